using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Levels.Ui;

/// <summary>
/// The quest panel's backdrop: reaches from the panel's top to just below the lowest target icon
/// shown, so a quest with one or two targets does not sit in a mostly empty box.
/// </summary>
public sealed class FitPanelToIcons : Component
{
    public UiRect? backdrop;
    public List<GameObject?> icons = [];
    public float padding = 14f;
    public float minHeight = 60f;

    private float _fitted = -1;

    protected override void LateUpdate()
    {
        if (backdrop == null) return;
        var panel = GetComponent<UiRect>();
        if (panel == null) return;
        float top = panel.ReferenceRect.Y, bottom = top + minHeight;
        foreach (var icon in icons)
        {
            if (icon == null || !icon.ActiveSelf) continue;
            var rect = icon.GetComponent<UiRect>();
            if (rect == null) continue;
            var r = rect.ReferenceRect;
            bottom = MathF.Max(bottom, r.Y + r.Height + padding);
        }
        float height = bottom - top;
        if (MathF.Abs(height - _fitted) < 0.5f) return;
        _fitted = height;
        backdrop.SizeDelta = new Vector2(backdrop.SizeDelta.X, height);
    }
}

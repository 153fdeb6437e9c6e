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
    private UiRect? _panel;
    // The icons' rects, found once: the panel is checked every frame.
    private readonly List<(GameObject Icon, UiRect Rect)> _iconRects = [];

    protected override void Start()
    {
        _panel = GetComponent<UiRect>();
        foreach (var icon in icons)
            if (icon?.GetComponent<UiRect>() is { } rect) _iconRects.Add((icon, rect));
    }

    protected override void LateUpdate()
    {
        if (backdrop == null || _panel == null) return;
        float top = _panel.ReferenceRect.Y, bottom = top + minHeight;
        foreach (var (icon, rect) in _iconRects)
        {
            if (!icon.ActiveSelf) continue;
            var r = rect.ReferenceRect;
            bottom = MathF.Max(bottom, r.Y + r.Height + padding);
        }
        float height = bottom - top;
        if (MathF.Abs(height - _fitted) < 0.5f) return;
        _fitted = height;
        backdrop.SizeDelta = new Vector2(backdrop.SizeDelta.X, height);
    }
}

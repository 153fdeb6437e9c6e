using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Platform.Rpg;

/// <summary>Shows an enemy-health display on a panel: the name, a bar, and the panel only while it is shown.</summary>
public sealed class EnemyHealthView : Component
{
    public EnemyHealthDisplay? display;
    public GameObject? panel;
    public UiText? nameText;
    public UiImage? bar;

    protected override void LateUpdate()
    {
        if (display == null || panel == null) return;
        bool visible = display.Visible;
        if (panel.ActiveSelf != visible) panel.SetActive(visible);
        if (!visible) return;
        if (nameText != null) nameText.Text = display.EnemyName;
        if (bar != null) bar.FillAmount = display.Fill;
    }
}

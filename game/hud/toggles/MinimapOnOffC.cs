using Hornwick.Engine.Core;
using Hornwick.Game.Platform.Input;

namespace Hornwick.Game.Hud.Toggles;

/// <summary>
/// Switches the minimap camera on and off, with the map key (M unless rebound) or a control. The choice is the
/// player's minimap setting, so it lasts beyond the level and the settings screen shows it.
/// </summary>
public sealed class MinimapOnOffC : Component
{
    public GameObject? minimapCam;

    protected override void Update()
    {
        if (ControlBindings.Of(World).Down(TouchInput.Minimap) && minimapCam != null) OnOffCamera();
        // The setting may change on the settings screen too: follow it at once.
        bool wanted = World.Settings.Graphics.Minimap;
        if (minimapCam != null && minimapCam.ActiveSelf != wanted) minimapCam.SetActive(wanted);
    }

    public void OnOffCamera()
    {
        if (minimapCam == null) return;
        World.Settings.Graphics.Minimap = !minimapCam.ActiveSelf;
        World.Settings.NotifyChanged();
        minimapCam.SetActive(World.Settings.Graphics.Minimap);
    }
}

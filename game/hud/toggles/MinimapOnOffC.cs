using Hornwick.Engine.Core;

namespace Hornwick.Game.Hud.Toggles;

/// <summary>
/// Switches the minimap camera on and off from a control; the choice is the player's minimap
/// setting, so it lasts beyond the level and the graphics settings show it (the map key opens the full map).
/// </summary>
public sealed class MinimapOnOffC : Component
{
    public GameObject? minimapCam;

    protected override void Update()
    {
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

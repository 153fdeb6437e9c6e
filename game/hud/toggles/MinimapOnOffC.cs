using Hornwick.Engine.Core;
using Hornwick.Game.Platform.Input;

namespace Hornwick.Game.Hud.Toggles;

/// <summary>Switches the minimap camera on and off, with the map key (M unless rebound) or a control.</summary>
public sealed class MinimapOnOffC : Component
{
    public GameObject? minimapCam;

    protected override void Update()
    {
        if (ControlBindings.Of(World).Down(TouchInput.Minimap) && minimapCam != null) OnOffCamera();
    }

    public void OnOffCamera() => minimapCam?.SetActive(!minimapCam.ActiveSelf);
}

using Hornwick.Engine.Core;
using Hornwick.Engine.Input;

namespace Hornwick.Game.Hud.Toggles;

/// <summary>Switches the minimap camera on and off, with the M key or a control.</summary>
public sealed class MinimapOnOffC : Component
{
    public GameObject? minimapCam;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.M) && minimapCam != null) OnOffCamera();
    }

    public void OnOffCamera() => minimapCam?.SetActive(!minimapCam.ActiveSelf);
}

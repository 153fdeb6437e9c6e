using Hornwick.Engine.Core;
using Hornwick.Game.Frontend.Progress;

namespace Hornwick.Game.Quests;

/// <summary>
/// The active-goat registry: shows the chosen goat and its mate, and tells the rest of the
/// level which objects are the player, the camera, the model and the on-screen controls.
/// </summary>
public sealed class dogsactive : Component
{
    public const float ControlsOffDelay = 0.5f;

    public GameObject? germanshepherds;
    public List<GameObject?> playerModels = [null, null, null];
    public List<GameObject?> MateModels = [null, null, null];
    public GameObject? joysticks;
    public GameObject? cams;

    private Routine? _controlsOff;

    protected override void Start()
    {
        Time.TimeScale = 1;
        for (int i = 0; i < SelectedGoat.Count; i++)
        {
            Model(playerModels, i)?.SetActive(false);
            Model(MateModels, i)?.SetActive(false);
        }
        int chosen = SelectedGoat.Of(World).count;
        Model(playerModels, chosen)?.SetActive(true);
        Model(MateModels, chosen)?.SetActive(true);
    }

    public GameObject? getActivePlayer() => germanshepherds;

    public GameObject? getActiveCamera() => cams;

    public GameObject? getActiveModel() => Model(playerModels, SelectedGoat.Of(World).count);

    public GameObject? getActiveJoystick() => joysticks;

    /// <summary>Show the on-screen controls; a switch-off still waiting from a moment ago is called off.</summary>
    public void enableComponents()
    {
        StopRoutine(_controlsOff);
        _controlsOff = null;
        joysticks?.SetActive(true);
    }

    /// <summary>Switch the on-screen controls off half a second of game time from now.</summary>
    public void disableComponents()
    {
        StopRoutine(_controlsOff);
        _controlsOff = StartRoutine(ControlsOffLater());
    }

    private IEnumerable<WaitFor> ControlsOffLater()
    {
        yield return WaitFor.GameSeconds(ControlsOffDelay);
        joysticks?.SetActive(false);
        _controlsOff = null;
    }

    private static GameObject? Model(List<GameObject?> list, int i) => i < list.Count ? list[i] : null;
}

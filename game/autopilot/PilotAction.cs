using Hornwick.Game.Platform.Input;

namespace Hornwick.Game.Autopilot;

/// <summary>What the autopilot asks of the controls, by name; <see cref="PilotControls"/> says what to press for it.</summary>
public enum PilotAction
{
    Forward,
    Back,
    TurnLeft,
    TurnRight,
    /// <summary>Held while travelling or chasing: the goat's fast gait, which costs stamina.</summary>
    Run,
    /// <summary>The roll key: back while walking back, else forward.</summary>
    Roll,
    Jump,
    Strike,
    Interact,
    Furious,
    Count,
}

/// <summary>The game's name in its control table for each of the autopilot's actions, one line each.</summary>
public static class PilotActions
{
    public static string ControlOf(PilotAction action) => action switch
    {
        PilotAction.Forward => ControlTable.Forward,
        PilotAction.Back => ControlTable.Back,
        PilotAction.TurnLeft => ControlTable.TurnLeft,
        PilotAction.TurnRight => ControlTable.TurnRight,
        PilotAction.Run => ControlTable.Run,
        PilotAction.Roll => ControlTable.Roll,
        PilotAction.Jump => TouchInput.Jump,
        PilotAction.Strike => TouchInput.Fire,
        PilotAction.Interact => TouchInput.Interact,
        PilotAction.Furious => TouchInput.Furious,
        _ => "",
    };
}

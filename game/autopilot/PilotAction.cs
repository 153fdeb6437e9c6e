using Hornwick.Engine.Input;

namespace Hornwick.Game.Autopilot;

/// <summary>What the autopilot asks of the controls, by name; <see cref="PilotKeys"/> says which key does it.</summary>
public enum PilotAction
{
    Forward,
    Back,
    TurnLeft,
    TurnRight,
    /// <summary>Held while travelling or chasing: the goat's fast gait.</summary>
    Run,
    Jump,
    Strike,
    Interact,
    Furious,
    Count,
}

/// <summary>The desktop keys behind each action, one line each, as a keyboard player presses them.</summary>
public static class PilotKeys
{
    public static Key KeyOf(PilotAction action) => action switch
    {
        PilotAction.Forward => Key.W,
        PilotAction.Back => Key.S,
        PilotAction.TurnLeft => Key.A,
        PilotAction.TurnRight => Key.D,
        PilotAction.Run => Key.LeftShift,
        PilotAction.Jump => Key.Space,
        PilotAction.Strike => Key.J,
        PilotAction.Interact => Key.E,
        PilotAction.Furious => Key.F,
        _ => Key.None,
    };
}

using Hornwick.Engine.Input;

namespace Hornwick.Game.Ui;

/// <summary>
/// The back key (Esc, or B on a pad), read as "held". It counts only after it has been up once
/// on this screen: a back press that just left the previous screen must not also act here,
/// or one press would run back through every screen.
/// </summary>
public sealed class BackKey
{
    private bool _armed;

    public static bool IsDown(InputState input) => input.GetKey(Key.Escape) || input.GetGamepadButton(GamepadButton.B);

    public bool Held(InputState input)
    {
        bool down = IsDown(input);
        if (!down) _armed = true;
        return _armed && down;
    }

    /// <summary>Wait for the key to come up again before it counts (after it has acted).</summary>
    public void Reset() => _armed = false;

    /// <summary>Went down this frame, and armed: for actions that should run once per press.</summary>
    public bool Pressed(InputState input) =>
        Held(input) && (input.GetKeyDown(Key.Escape) || input.GetGamepadButtonDown(GamepadButton.B));
}

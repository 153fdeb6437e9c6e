using Hornwick.Engine.Input;

namespace Hornwick.Game.Ui;

/// <summary>
/// The "choose" key: Enter, or A on a pad. Enter with Alt held is the window's fullscreen
/// switch and never also presses a control.
/// </summary>
public static class SubmitKey
{
    public static bool Pressed(InputState input) =>
        input.GetKeyDown(Key.Enter) && !AltHeld(input) || input.GetGamepadButtonDown(GamepadButton.A);

    public static bool AltHeld(InputState input) => input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt);
}

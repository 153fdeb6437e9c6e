/*
 * Builds two lookup tables, once when the type is first used, that turn an engine key or gamepad
 * button into the Raylib value to query. The engine enum's number is the array index, so a lookup
 * needs no search. InputCollector walks both tables up to the enums' Count when it polls presses
 * and again when it fills a step's frame.
 */
using Hornwick.Engine.Input;
using Raylib_cs;

namespace Hornwick.Desktop.Input;

/// <summary>The engine's keys and gamepad buttons as the window library names them.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Slot 0 is skipped by InputCollector, whose key loops start at 1.
    /// </summary>
    public static readonly KeyboardKey[] Keys = BuildKeys();

    public static readonly Raylib_cs.GamepadButton[] Buttons = BuildButtons();

    private static KeyboardKey[] BuildKeys()
    {
        // A key that no line below assigns stays at zero, KeyboardKey.Null, so a new engine key
        // needs its own entry here.
        var map = new KeyboardKey[(int)Key.Count];
        // Needs the letters in unbroken order in both enums: i = 2 pairs Key.A + 2 with
        // KeyboardKey.A + 2, which is C. Reordering the engine's letters would silently mismap
        // them.
        for (int i = 0; i < 26; i++) map[(int)Key.A + i] = KeyboardKey.A + i;
        for (int i = 0; i < 10; i++) map[(int)Key.Alpha0 + i] = KeyboardKey.Zero + i;
        for (int i = 0; i < 12; i++) map[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        (Key, KeyboardKey)[] rest =
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Delete, KeyboardKey.Delete), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown), (Key.Insert, KeyboardKey.Insert),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash),
        ];
        // Each pair is placed by its key's value, so the list's order is free; a repeated key
        // would take the later pair.
        foreach (var (k, r) in rest) map[(int)k] = r;
        return map;
    }

    private static Raylib_cs.GamepadButton[] BuildButtons()
    {
        var map = new Raylib_cs.GamepadButton[(int)Engine.Input.GamepadButton.Count];
        // Raylib names face buttons by position, so A is the bottom one.
        map[(int)Engine.Input.GamepadButton.A] = Raylib_cs.GamepadButton.RightFaceDown;
        map[(int)Engine.Input.GamepadButton.B] = Raylib_cs.GamepadButton.RightFaceRight;
        map[(int)Engine.Input.GamepadButton.X] = Raylib_cs.GamepadButton.RightFaceLeft;
        map[(int)Engine.Input.GamepadButton.Y] = Raylib_cs.GamepadButton.RightFaceUp;
        // Trigger1 is the bumper; the analogue triggers are read as axes in InputCollector.
        map[(int)Engine.Input.GamepadButton.LeftBumper] = Raylib_cs.GamepadButton.LeftTrigger1;
        map[(int)Engine.Input.GamepadButton.RightBumper] = Raylib_cs.GamepadButton.RightTrigger1;
        map[(int)Engine.Input.GamepadButton.Back] = Raylib_cs.GamepadButton.MiddleLeft;
        map[(int)Engine.Input.GamepadButton.Start] = Raylib_cs.GamepadButton.MiddleRight;
        map[(int)Engine.Input.GamepadButton.LeftStick] = Raylib_cs.GamepadButton.LeftThumb;
        map[(int)Engine.Input.GamepadButton.RightStick] = Raylib_cs.GamepadButton.RightThumb;
        map[(int)Engine.Input.GamepadButton.DpadUp] = Raylib_cs.GamepadButton.LeftFaceUp;
        map[(int)Engine.Input.GamepadButton.DpadDown] = Raylib_cs.GamepadButton.LeftFaceDown;
        map[(int)Engine.Input.GamepadButton.DpadLeft] = Raylib_cs.GamepadButton.LeftFaceLeft;
        map[(int)Engine.Input.GamepadButton.DpadRight] = Raylib_cs.GamepadButton.LeftFaceRight;
        return map;
    }
}

using Hornwick.Engine.Input;

namespace Hornwick.Game.Platform.Input;

/// <summary>
/// The one table of the game's controls: every action with its default key, second key and pad
/// button. The touch-control layer, the settings' Controls page, the HUD's prompts and hints all
/// read it (through <see cref="ControlBindings"/>, which adds the player's own choices).
/// </summary>
public static class ControlTable
{
    public const string Forward = "Forward";
    public const string Back = "Back";
    public const string TurnLeft = "TurnLeft";
    public const string TurnRight = "TurnRight";
    public const string Run = "Run";
    public const string Roll = "Roll";
    public const string Help = "Help";
    /// <summary>The goat's skill slots, in the order the status panel shows them.</summary>
    public static IReadOnlyList<string> Skills { get; } = ["Skill1", "Skill2", "Skill3"];

    private static InputBinding K(Key key) => InputBinding.Of(key);
    private static InputBinding P(GamepadButton button) => InputBinding.Of(button);
    private static readonly InputBinding None = InputBinding.None;

    public static IReadOnlyList<ControlRow> Rows { get; } = Numbered(
    [
        new(Forward, "Walk forward", K(Key.W), K(Key.Up), P(GamepadButton.DpadUp)),
        new(Back, "Walk back", K(Key.S), K(Key.Down), P(GamepadButton.DpadDown)),
        new(TurnLeft, "Turn left", K(Key.A), K(Key.Left), P(GamepadButton.DpadLeft)),
        new(TurnRight, "Turn right", K(Key.D), K(Key.Right), P(GamepadButton.DpadRight)),
        new(Run, "Run (hold)", K(Key.LeftShift), K(Key.RightShift), P(GamepadButton.LeftBumper)),
        new(Roll, "Dodge roll", K(Key.Q), None, P(GamepadButton.B)),
        new(TouchInput.Jump, "Jump", K(Key.Space), None, P(GamepadButton.A)),
        new(TouchInput.Fire, "Strike", InputBinding.Mouse(0), K(Key.J), P(GamepadButton.X)),
        new(TouchInput.Interact, "Eat, drink, pick up", K(Key.E), None, P(GamepadButton.Y)),
        new(TouchInput.Furious, "Furious attack", K(Key.F), None, P(GamepadButton.RightBumper)),
        // The map on the pad's view button, where pad players look for it; the camera steps on a click of the right stick that turns it.
        new(TouchInput.Camera, "Change camera", K(Key.C), None, P(GamepadButton.RightStick)),
        new(TouchInput.Minimap, "Full map", K(Key.M), None, P(GamepadButton.Back), play: false),
        new(Skills[0], "Skill 1", K(Key.Alpha1), None, None),
        new(Skills[1], "Skill 2", K(Key.Alpha2), None, None),
        new(Skills[2], "Skill 3", K(Key.Alpha3), None, None),
        new(Help, "Controls help", K(Key.H), K(Key.F1), None, play: false),
        new(TouchInput.Pause, "Pause", K(Key.Escape), None, P(GamepadButton.Start), fixedKeys: true, play: false),
    ]);

    private static readonly Dictionary<string, ControlRow> ByAction = Rows.ToDictionary(r => r.Action, StringComparer.Ordinal);

    private static ControlRow[] Numbered(ControlRow[] rows)
    {
        for (int i = 0; i < rows.Length; i++) rows[i].Index = i;
        return rows;
    }

    /// <summary>The row of an action; null for a name the table does not have.</summary>
    public static ControlRow? Row(string action) => ByAction.GetValueOrDefault(action);
}

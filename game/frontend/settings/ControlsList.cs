/*
 * Holds the fixed text pairs that describe the controls for keyboard and gamepad. They are display
 * text and bind no input, so a changed key has to be changed here by hand.
 */
namespace Hornwick.Game.Frontend.Settings;

/// <summary>The controls the settings screen lists: what to press, and what it does.</summary>
public static class ControlsList
{
    public static IReadOnlyList<(string Keys, string Action)> Keyboard { get; } =
    [
        ("W / S  or  Up / Down", "Walk forward, back"),
        ("A / D  or  Left / Right", "Turn"),
        ("Double tap a direction", "Dodge roll"),
        ("Space", "Jump"),
        ("Left mouse  or  J", "Strike"),
        ("E", "Eat, drink, pick up"),
        ("C  /  M  /  F", "Camera  /  map  /  furious"),
        ("Esc", "Pause, back"),
        ("F11  or  Alt+Enter", "Fullscreen"),
    ];

    /// <summary>
    /// Built once and returned on each read; the order written here is the order a reader gets.
    /// </summary>
    public static IReadOnlyList<(string Keys, string Action)> Gamepad { get; } =
    [
        ("Left stick", "Walk and turn"),
        ("A", "Jump, choose"),
        ("X", "Strike"),
        ("Y", "Interact"),
        ("RB", "Furious attack"),
        ("Start", "Pause"),
        ("B", "Back"),
    ];
}

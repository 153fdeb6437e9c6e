using Hornwick.Engine.Input;

namespace Hornwick.Game.Platform.Input;

/// <summary>
/// One action of the binding table: its name, what the player reads, its default key, second key
/// and pad button, whether the player may change it, and whether it drives the goat.
/// </summary>
public sealed class ControlRow
{
    private readonly InputBinding[] _defaults;
    private readonly string[] _slotIds;

    public ControlRow(string action, string label, InputBinding key, InputBinding alt, InputBinding pad, bool fixedKeys = false, bool play = true)
    {
        Action = action;
        Label = label;
        Fixed = fixedKeys;
        Play = play;
        _defaults = [key, alt, pad];
        _slotIds = [action, action + ".Alt", action + ".Pad"];
    }

    public string Action { get; }

    /// <summary>Where the row stands in <see cref="ControlTable.Rows"/>; -1 for a row outside the table.</summary>
    public int Index { get; internal set; } = -1;
    public string Label { get; }

    /// <summary>Kept as it is (Esc and Start also back out of every menu).</summary>
    public bool Fixed { get; }

    /// <summary>Drives the goat or its camera; false for the interface's own keys (pause, map, help), which a box over play never holds back.</summary>
    public bool Play { get; }

    public InputBinding Default(BindingSlot slot) => _defaults[(int)slot];

    /// <summary>The slot's name in the player's settings.</summary>
    public string SlotId(BindingSlot slot) => _slotIds[(int)slot];
}

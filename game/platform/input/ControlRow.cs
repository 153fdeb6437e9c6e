using Hornwick.Engine.Input;

namespace Hornwick.Game.Platform.Input;

/// <summary>
/// One action of the binding table: its name, what the player reads, its default key, second key
/// and pad button, and whether the player may change it.
/// </summary>
public sealed class ControlRow
{
    private readonly InputBinding[] _defaults;
    private readonly string[] _slotIds;

    public ControlRow(string action, string label, InputBinding key, InputBinding alt, InputBinding pad, bool fixedKeys = false)
    {
        Action = action;
        Label = label;
        Fixed = fixedKeys;
        _defaults = [key, alt, pad];
        _slotIds = [action, action + ".Alt", action + ".Pad"];
    }

    public string Action { get; }
    public string Label { get; }

    /// <summary>Kept as it is (Esc and Start also back out of every menu).</summary>
    public bool Fixed { get; }

    public InputBinding Default(BindingSlot slot) => _defaults[(int)slot];

    /// <summary>The slot's name in the player's settings.</summary>
    public string SlotId(BindingSlot slot) => _slotIds[(int)slot];
}

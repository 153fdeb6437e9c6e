using Hornwick.Engine.Core;
using Hornwick.Engine.Input;

namespace Hornwick.Game.Platform.Input;

/// <summary>A binding that moved to make room: <see cref="Action"/>'s <see cref="Slot"/> now holds <see cref="Binding"/>.</summary>
public readonly record struct BindingSwap(ControlRow Row, BindingSlot Slot, InputBinding Binding);

/// <summary>
/// The binding table as this player has it: the defaults of <see cref="ControlTable"/> with the
/// player's own choices from the user settings laid over them. Reads actions from the devices
/// (keys, mouse buttons, pad buttons; never the on-screen controls) and rebinds them. One per runtime.
/// </summary>
public sealed class ControlBindings
{
    private static readonly BindingSlot[] Slots = [BindingSlot.Key, BindingSlot.Alt, BindingSlot.Pad];

    private World _world = null!;

    // Every row's binding in every slot, the player's choices laid over the defaults, worked out again only when
    // the player's bindings change: reading an action is then an array index, not three look-ups by slot name.
    private readonly InputBinding[] _resolved = new InputBinding[ControlTable.Rows.Count * Slots.Length];
    private BindingOverrides? _resolvedFrom;
    private int _resolvedVersion;

    public static ControlBindings Of(World world)
    {
        var b = world.Session.Get<ControlBindings>();
        b._world = world;
        return b;
    }

    private UserSettings Settings => _world.Settings;

    public InputBinding Get(ControlRow row, BindingSlot slot)
    {
        if (row.Index < 0) return Lookup(row, slot);
        var overrides = Settings.Bindings;
        if (overrides != _resolvedFrom || overrides.Version != _resolvedVersion) Resolve(overrides);
        return _resolved[row.Index * Slots.Length + (int)slot];
    }

    private InputBinding Lookup(ControlRow row, BindingSlot slot) =>
        !row.Fixed && Settings.Bindings.TryGetValue(row.SlotId(slot), out var b) ? b : row.Default(slot);

    private void Resolve(BindingOverrides overrides)
    {
        var rows = ControlTable.Rows;
        for (int r = 0; r < rows.Count; r++)
            foreach (var slot in Slots)
                _resolved[r * Slots.Length + (int)slot] = Lookup(rows[r], slot);
        (_resolvedFrom, _resolvedVersion) = (overrides, overrides.Version);
    }

    public InputBinding Get(string action, BindingSlot slot) => ControlTable.Row(action) is { } row ? Get(row, slot) : InputBinding.None;

    /// <summary>Held on any of the action's devices.</summary>
    public bool Held(string action) => ControlTable.Row(action) is { } row && Read(row, keys: true, pad: true, Reading.Held);

    /// <summary>Pressed this frame on any of its devices.</summary>
    public bool Down(string action) => ControlTable.Row(action) is { } row && Read(row, keys: true, pad: true, Reading.Down);

    /// <summary>Held on the keyboard and mouse slots, or on the pad slot, now or in the previous frame.</summary>
    public bool Held(string action, bool keys, bool pad, bool before = false) =>
        ControlTable.Row(action) is { } row && Read(row, keys, pad, before ? Reading.Before : Reading.Held);

    /// <summary>Held on the keyboard and mouse slots, or on the pad slot, for a row already in hand.</summary>
    public bool Held(ControlRow row, bool keys, bool pad) => Read(row, keys, pad, Reading.Held);

    /// <summary>The first thing to press for an action: its key, else its second key, else (with <paramref name="pad"/>) its pad button.</summary>
    public InputBinding First(string action, bool pad = true)
    {
        foreach (var slot in Slots)
            if ((pad || slot != BindingSlot.Pad) && Get(action, slot) is { IsNone: false } b) return b;
        return InputBinding.None;
    }

    /// <summary>
    /// Bind the action's slot. A binding another slot already holds moves there from this one (the
    /// two swap), so no press ever does two things; the swap is returned so it can be shown.
    /// </summary>
    public BindingSwap? Assign(ControlRow row, BindingSlot slot, InputBinding binding)
    {
        if (row.Fixed) return null;
        var before = Get(row, slot);
        if (before == binding) return null;
        BindingSwap? swap = null;
        if (!binding.IsNone && Holder(binding, row, slot) is var (other, otherSlot))
        {
            Put(other, otherSlot, before);
            swap = new BindingSwap(other, otherSlot, before);
        }
        Put(row, slot, binding);
        Settings.NotifyChanged();
        return swap;
    }

    /// <summary>Every action back to its default.</summary>
    public void ResetAll()
    {
        if (Settings.Bindings.Count == 0) return;
        Settings.Bindings.Clear();
        Settings.NotifyChanged();
    }

    /// <summary>The other slot that holds this binding, if any.</summary>
    public (ControlRow Row, BindingSlot Slot)? Holder(InputBinding binding, ControlRow except, BindingSlot exceptSlot)
    {
        foreach (var row in ControlTable.Rows)
            foreach (var slot in Slots)
                if ((row != except || slot != exceptSlot) && Get(row, slot) == binding) return (row, slot);
        return null;
    }

    // Only what differs from the default is kept, so the file stays short and later defaults still reach the player.
    private void Put(ControlRow row, BindingSlot slot, InputBinding binding)
    {
        if (binding == row.Default(slot)) Settings.Bindings.Remove(row.SlotId(slot));
        else Settings.Bindings[row.SlotId(slot)] = binding;
    }

    private enum Reading { Held, Down, Before }

    private bool Read(ControlRow row, bool keys, bool pad, Reading reading)
    {
        var input = _world.Input;
        var claims = row.Play ? PressClaims.Of(_world) : null;
        foreach (var slot in Slots)
        {
            if (slot == BindingSlot.Pad ? !pad : !keys) continue;
            var b = Get(row, slot);
            if (b.IsNone) continue;
            // A press on the interface is that control's, not the action's.
            if (b.Device == BindingDevice.Mouse && _world.Ui.PointerOverUi) continue;
            // A press a box or window answers (or answered, and is still held) is not the goat's.
            if (claims != null && claims.Owns(b)) continue;
            bool on = reading switch
            {
                Reading.Down => b.Down(input),
                Reading.Before => b.HeldBefore(input),
                _ => b.Held(input),
            };
            if (on) return true;
        }
        return false;
    }
}

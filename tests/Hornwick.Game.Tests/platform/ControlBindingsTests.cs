/*
 * Checks the path from a pressed key to an action: ControlTable gives the defaults, the settings'
 * overrides hold the player's changes, and ControlBindings and TouchInput answer from both. Most
 * tests hold a key, step a frame and read the action, then change the binding and read again. The
 * rules at stake are that a change counts at once, that two actions don't end up on one key, and
 * that only departures from the defaults are stored.
 */
using Hornwick.Engine.Input;
using Hornwick.Game.Platform.Input;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Platform;

public sealed class ControlBindingsTests
{
    /// <summary>
    /// A world with nothing in it is enough, as bindings hang on the world and its settings and not
    /// on a level.
    /// </summary>
    private static TestWorld Empty() => TestWorld.Inline(_ => { });

    private static ControlRow Row(string action) => ControlTable.Row(action)!;

    [Fact]
    public void No_two_actions_share_a_default_key_mouse_or_pad_button()
    {
        // Maps each binding to the first action that uses it, so a clash can name both sides.
        var seen = new Dictionary<InputBinding, string>();
        foreach (var row in ControlTable.Rows)
            foreach (var slot in Enum.GetValues<BindingSlot>())
            {
                var b = row.Default(slot);
                // Empty slots are equal to one another and would count as a clash, so they are
                // left out.
                if (b.IsNone) continue;
                Assert.True(seen.TryAdd(b, row.Action), $"{b} is both {seen.GetValueOrDefault(b)} and {row.Action}");
                // Pad bindings belong in the pad slot and nowhere else, in both directions.
                Assert.Equal(slot == BindingSlot.Pad, b.IsPad);
            }
    }

    [Fact]
    public void A_rebound_axis_walks_with_the_new_key_and_no_longer_with_the_old_one()
    {
        var w = Empty();
        var touch = TouchInput.Of(w.World);
        ControlBindings.Of(w.World).Assign(Row(ControlTable.Forward), BindingSlot.Key, InputBinding.Of(Key.I));

        w.Hold(Key.W).Step();
        Assert.Equal(0f, touch.GetAxis(TouchInput.Vertical));
        w.Release(Key.W).Hold(Key.I).Step();
        Assert.Equal(1f, touch.GetAxis(TouchInput.Vertical));
        // The press is reported as new in the first frame the key is held.
        Assert.True(touch.GetButtonDown(TouchInput.Vertical));
        w.Release(Key.I).Hold(Key.Up).Step();
        Assert.Equal(1f, touch.GetAxis(TouchInput.Vertical)); // the second key stays
    }

    /// <summary>
    /// The bindings can change behind the binding table's back (settings loaded, a recording's header, the Controls
    /// page): an action read before the change reads the player's new choice at once, not what it read last.
    /// </summary>
    [Theory]
    [InlineData("set in the settings", true)]
    [InlineData("set from a settings line", true)]
    [InlineData("set, then taken out again", false)]
    [InlineData("set, then all cleared", false)]
    [InlineData("set, then reset through the table", false)]
    public void A_change_to_the_players_bindings_is_read_at_once(string change, bool newKeyJumps)
    {
        var w = Empty();
        var bindings = ControlBindings.Of(w.World);
        var overrides = w.World.Settings.Bindings;
        var slot = Row(TouchInput.Jump).SlotId(BindingSlot.Key);
        w.Hold(Key.G).Step();
        // This read matters beyond its result: it makes the table answer for Jump once with the
        // old binding, so a remembered answer would show up below.
        Assert.False(bindings.Held(TouchInput.Jump));

        if (change == "set from a settings line") overrides.SetText($"{slot}={InputBinding.Of(Key.G)}");
        else overrides[slot] = InputBinding.Of(Key.G);
        // The left side reads the new binding before the right side removes it, so the removal too
        // must undo an answer already given.
        if (change == "set, then taken out again") Assert.True(bindings.Held(TouchInput.Jump) && overrides.Remove(slot));
        if (change == "set, then all cleared") Assert.True(bindings.Held(TouchInput.Jump) && ClearAll(overrides));
        if (change == "set, then reset through the table")
        {
            Assert.True(bindings.Held(TouchInput.Jump));
            bindings.ResetAll();
        }

        // No frame is stepped after the change. G has been down all along, so the answer can
        // differ only because the binding is read anew.
        Assert.Equal(newKeyJumps, bindings.Held(TouchInput.Jump));
        Assert.Equal(newKeyJumps ? InputBinding.Of(Key.G) : InputBinding.Of(Key.Space), bindings.Get(TouchInput.Jump, BindingSlot.Key));
        w.Release(Key.G).Hold(Key.Space).Step();
        // Space is Jump's default: it works again when the change was undone and is dead while G
        // stands in its place.
        Assert.Equal(!newKeyJumps, bindings.Held(TouchInput.Jump));
    }

    /// <summary>
    /// Clear returns nothing, so this wrapper gives it a value that can stand after &amp;&amp; in
    /// the assertion.
    /// </summary>
    private static bool ClearAll(BindingOverrides overrides)
    {
        overrides.Clear();
        return true;
    }

    [Theory]
    [InlineData(TouchInput.Camera, Key.C, Key.V)]
    [InlineData(TouchInput.Minimap, Key.M, Key.N)]
    [InlineData(ControlTable.Run, Key.LeftShift, Key.LeftControl)]
    public void Every_action_reads_its_binding_from_the_table(string action, Key before, Key after)
    {
        var w = Empty();
        var bindings = ControlBindings.Of(w.World);
        w.Hold(before).Step();
        Assert.True(bindings.Down(action));
        // A step with the key up lets the next hold be read on its own.
        w.Release(before).Step();

        bindings.Assign(Row(action), BindingSlot.Key, InputBinding.Of(after));
        w.Hold(before).Step();
        Assert.False(bindings.Held(action));
        w.Release(before).Hold(after).Step();
        Assert.True(bindings.Down(action));
    }

    [Fact]
    public void Binding_a_key_that_another_action_has_swaps_the_two_and_keeps_only_what_differs_from_the_defaults()
    {
        var w = Empty();
        var bindings = ControlBindings.Of(w.World);

        // Jump starts on Space and Interact on E. Taking E for Jump hands Space to Interact, and
        // the returned swap names the other row, its slot and the key it received.
        var swap = bindings.Assign(Row(TouchInput.Jump), BindingSlot.Key, InputBinding.Of(Key.E));
        Assert.Equal(new BindingSwap(Row(TouchInput.Interact), BindingSlot.Key, InputBinding.Of(Key.Space)), swap);
        Assert.Equal(InputBinding.Of(Key.Space), bindings.Get(TouchInput.Interact, BindingSlot.Key));
        // One entry for each action, since both now differ from their defaults.
        Assert.Equal(2, w.World.Settings.Bindings.Count);

        bindings.Assign(Row(TouchInput.Jump), BindingSlot.Key, InputBinding.Of(Key.Space));
        Assert.Empty(w.World.Settings.Bindings); // swapped back: both at their defaults again
    }
}

/*
 * Drives a PilotInput by hand, with one Begin, some requests and one End per step, and reads the
 * keys, buttons and pointer left in a reused InputFrame. The tests pass the time to End
 * themselves, so the gap between two presses is exact. Each test builds its own World, because the
 * double-tap setting and the key bindings are taken from it.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Game.Autopilot;
using Hornwick.Game.Platform.Input;

namespace Hornwick.Game.Tests.AutopilotTests;

/// <summary>The frames the autopilot writes: fresh presses, whole clicks, no roll it did not mean.</summary>
public sealed class PilotInputTests
{
    private const float Step = 1f / 60f;

    [Fact]
    public void A_tap_asked_every_step_presses_every_other_step()
    {
        var input = new PilotInput(new PilotControls(new World()));
        var frame = new InputFrame();
        var pressed = new List<bool>();
        for (int i = 0; i < 6; i++)
        {
            input.Begin(frame);
            input.Tap(PilotAction.Strike);
            input.End(i * Step);
            pressed.Add(frame.Keys[(int)Key.J]);
        }

        // A key that stays down is one long press, so the step after a tap has to let go: six
        // requests give three presses, on steps 0, 2 and 4.
        Assert.Equal([true, false, true, false, true, false], pressed);
    }

    [Fact]
    public void A_click_presses_at_the_point_then_releases_there_and_nothing_else_clicks_meanwhile()
    {
        var input = new PilotInput(new PilotControls(new World()));
        var frame = new InputFrame();
        input.Begin(frame);
        input.Click(new Vector2(300, 200));
        input.End(0);
        Assert.True(frame.PointerButtons[0]);

        // This step is the release half of the click, so the request for (10, 10) is dropped and
        // the button comes up at (300, 200).
        input.Begin(frame);
        Assert.True(input.Clicking);
        input.Click(new Vector2(10, 10));
        input.End(Step);
        Assert.False(frame.PointerButtons[0]);
        Assert.Equal(new Vector2(300, 200), frame.PointerPosition);

        input.Begin(frame);
        Assert.False(input.Clicking);
    }

    // the first press, the second, steps between them, whether the second step also names a companion key
    [Theory]
    [InlineData(PilotAction.Forward, PilotAction.Forward, 12, true)]     // 0.2 s: would roll forward
    [InlineData(PilotAction.TurnRight, PilotAction.Forward, 12, true)]   // the window is shared by every way
    [InlineData(PilotAction.TurnLeft, PilotAction.TurnLeft, 12, true)]
    [InlineData(PilotAction.Forward, PilotAction.Forward, 30, false)]    // 0.5 s: past the window, a plain press
    public void Where_double_taps_roll_a_second_press_that_would_roll_gets_a_companion_key(PilotAction first, PilotAction second, int stepsBetween, bool companion)
    {
        var world = new World();
        world.Settings.KeyDoubleTapRoll = true;
        var input = new PilotInput(new PilotControls(world));
        var frame = new InputFrame();
        float t = 0;
        // Plays one step with at most one action held; null leaves the keys up, so that the next
        // hold is a fresh press. The time moves on after End: the first press falls at 0 and, with
        // 12 steps between, the second at 12/60 = 0.2 s.
        void Run(PilotAction? held)
        {
            input.Begin(frame);
            if (held is { } a) input.Hold(a);
            input.End(t);
            t += Step;
        }
        Run(first);
        for (int i = 1; i < stepsBetween; i++) Run(null);
        Run(second);

        // Two keys down are the action's own and its companion; which key serves as companion is
        // left open.
        Assert.Equal(companion ? 2 : 1, frame.Keys.Count(k => k));
    }

    [Fact]
    public void Where_double_taps_do_not_roll_a_quick_second_press_goes_out_alone()
    {
        var input = new PilotInput(new PilotControls(new World()));
        var frame = new InputFrame();
        // The presses fall on steps 0 and 12, the same 0.2 s that earns a companion key when the
        // setting is on.
        for (int i = 0; i <= 12; i++)
        {
            input.Begin(frame);
            if (i == 0 || i == 12) input.Hold(PilotAction.Forward);
            input.End(i * Step);
        }

        Assert.Equal(1, frame.Keys.Count(k => k));
        Assert.True(frame.Keys[(int)Key.W]);
    }

    [Fact]
    public void Each_action_is_pressed_with_the_players_own_binding_as_soon_as_it_changes()
    {
        var world = new World();
        var input = new PilotInput(new PilotControls(world));
        var frame = new InputFrame();
        input.Begin(frame);
        input.Hold(PilotAction.Forward);
        input.Hold(PilotAction.Strike);
        input.End(0);
        Assert.True(frame.Keys[(int)Key.W]);
        Assert.True(frame.Keys[(int)Key.J]); // a key rather than the left button, which stays free for clicks
        Assert.False(frame.PointerButtons[0]);

        // Rebinding happens between two steps of one PilotInput, so the key must be looked up
        // afresh, and W must come up although Forward is still held.
        ControlBindings.Of(world).Assign(ControlTable.Row(ControlTable.Forward)!, BindingSlot.Key, InputBinding.Of(Key.I));
        input.Begin(frame);
        input.Hold(PilotAction.Forward);
        input.End(Step);

        Assert.True(frame.Keys[(int)Key.I]);
        Assert.False(frame.Keys[(int)Key.W]);
    }
}

/*
 * Checks which inputs start a roll, what it costs, where it goes and when it is refused. Each test
 * builds its own goat, feeds keys or pad input frame by frame, and reads the controller's dodging
 * flag and stamina. A roll takes 25 from the full 100, so 75 proves that one roll was paid for
 * even after dodging has ended. Timing matters: presses last one step unless the test is about
 * holding.
 */
using System.Numerics;
using Hornwick.Engine.Input;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Player;

/// <summary>The roll on a desktop: a key of its own; double taps only from sticks, or from keys when the settings ask.</summary>
public sealed class RollTests
{
    /// <summary>
    /// Taps the key for one step at a time, with gapSeconds measured from press to press.
    /// </summary>
    private static void Taps(TestWorld w, Key key, int taps, double gapSeconds)
    {
        for (int i = 0; i < taps; i++)
        {
            // The tap itself takes one frame, so that frame is taken off the wait; a gap of 0.25
            // then puts the presses 0.25 seconds apart.
            if (i > 0) w.StepSeconds(gapSeconds - TestWorld.Frame);
            w.Hold(key).Step().Release(key);
        }
    }

    [Theory]
    [InlineData(Key.W, 2, 0.25)]
    [InlineData(Key.W, 2, 0.15)]
    [InlineData(Key.W, 4, 0.2)]
    [InlineData(Key.Up, 2, 0.25)]
    [InlineData(Key.S, 2, 0.25)]
    [InlineData(Key.A, 2, 0.2)]
    [InlineData(Key.D, 2, 0.2)]
    public void Short_taps_of_a_walking_key_never_roll_unless_the_settings_ask(Key key, int taps, double gap)
    {
        var f = GoatFixture.Build();
        bool rolled = false;
        for (int i = 0; i < taps; i++)
        {
            if (i > 0) f.World.StepSeconds(gap - TestWorld.Frame);
            f.World.Hold(key).Step().Release(key);
            // Sampled after each tap, because a roll begun early in a series of four could be over
            // by the end.
            rolled |= f.Controller.dodging;
        }
        Assert.False(rolled);
        Assert.Equal(100f, f.Controller.stamina);

        // A pause before the setting changes, so that the earlier taps cannot pair up with the new
        // ones.
        f.World.StepSeconds(1);
        f.World.World.Settings.KeyDoubleTapRoll = true;
        Taps(f.World, key, taps, gap);
        f.World.Step();
        // Either sign will do: the goat is still rolling, or the roll has ended and left its cost
        // behind.
        Assert.True(f.Controller.dodging || f.Controller.stamina == 75f, "with the setting on the same taps roll");
    }

    [Fact]
    public void A_double_push_of_the_pads_stick_rolls_as_the_on_screen_stick_does()
    {
        var f = GoatFixture.Build();
        // The first push lasts one step and the second comes 0.25 seconds after it, the same
        // spacing as the slowest key taps above.
        f.World.SetGamepadAxis(GamepadAxis.LeftY, 1f).Step().SetGamepadAxis(GamepadAxis.LeftY, 0f).StepSeconds(0.25 - TestWorld.Frame);
        f.World.SetGamepadAxis(GamepadAxis.LeftY, 1f).Step();

        Assert.True(f.Controller.dodging);
        Assert.Equal(75f, f.Controller.stamina);
    }

    [Theory]
    [InlineData(null, 0f, 1f)]          // standing or walking forward: forward
    [InlineData(Key.W, 0f, 1f)]
    [InlineData(Key.S, 0f, -1f)]        // walking back: back
    [InlineData(Key.A, -1f, 0f)]        // only turning: to that side
    [InlineData(Key.D, 1f, 0f)]
    public void The_roll_key_rolls_about_four_units_the_way_the_goat_is_going(Key? held, float dx, float dz)
    {
        var f = GoatFixture.Build();
        if (held is { } k) f.World.Hold(k).Step(2);
        // Position and axes are taken after the held key has acted but before the roll, since A
        // and D turn the goat and the expected direction is relative to its heading at that
        // moment.
        var start = f.Goat.Transform.Position;
        var right = f.Goat.Transform.TransformDirection(Vector3.UnitX);
        var ahead = f.Goat.Transform.TransformDirection(Vector3.UnitZ);

        f.World.Hold(Key.Q).Step();
        Assert.True(f.Controller.dodging);
        Assert.True(f.Status.dodge, "a rolling goat evades");
        Assert.Equal(75f, f.Controller.stamina);
        f.World.Release(Key.Q);
        if (held is { } h) f.World.Release(h);
        f.World.RunUntil(() => !f.Controller.dodging, 60, "the roll's end");

        var moved = f.Goat.Transform.Position - start;
        // Projects the movement on the expected direction: for A that is minus right, so a roll
        // forward would give about 0 and a roll to the right a negative number, both outside the
        // range.
        float along = Vector3.Dot(moved, right * dx + ahead * dz);
        Assert.InRange(along, 3.5f, 4.6f);
    }

    [Fact]
    public void The_pads_b_button_rolls_and_holding_the_roll_key_rolls_once()
    {
        var f = GoatFixture.Build();
        // B is not released in this test, so the ten steps after the first roll would show a
        // second one if holding repeated it.
        f.World.SetGamepadButton(GamepadButton.B, true).Step();
        Assert.True(f.Controller.dodging);
        f.World.RunUntil(() => !f.Controller.dodging, 60, "the roll's end");
        f.World.Step(10);
        Assert.False(f.Controller.dodging, "a held button is one roll");
        Assert.Equal(75f, f.Controller.stamina);
    }

    /// <summary>
    /// The two rows sit on either side of the limit: exactly 25 is enough, 24 is not.
    /// </summary>
    [Theory]
    [InlineData(24f, false)]
    [InlineData(25f, true)]
    public void The_roll_key_needs_twenty_five_stamina(float stamina, bool rolls)
    {
        var f = GoatFixture.Build();
        f.Controller.stamina = stamina;
        f.World.Hold(Key.Q).Step();
        Assert.Equal(rolls, f.Controller.dodging);
    }

    [Fact]
    public void The_roll_key_in_the_air_does_not_roll()
    {
        var f = GoatFixture.Build();
        // Six steps after the start of the jump the goat is still off the ground when Q is
        // pressed.
        f.World.Hold(Key.Space).Step(2).Release(Key.Space).Step(4);
        f.World.Hold(Key.Q).Step();
        Assert.False(f.Controller.dodging);
    }
}

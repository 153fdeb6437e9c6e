/*
 * Drives the goat from GoatFixture with simulated keys and a gamepad to pin down walking, turning,
 * jumping and the dodge roll with its stamina rules. Tests change the world only through input,
 * stamina, freeze or time scale, then step it and read the controller, motor, status and position.
 * Rolls go through DoubleTap, whose timing has to fall inside the controller's double-tap window.
 */
using System.Numerics;
using Hornwick.Engine.Input;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Player;

public sealed class PlayerControllerTests
{
    /// <summary>Two taps of a key, the second this long after the first, with keyboard double taps switched on in the settings.</summary>
    private static void DoubleTap(TestWorld w, Key key, double gapSeconds)
    {
        w.World.Settings.KeyDoubleTapRoll = true;
        w.Hold(key).Step().Release(key);
        // The first tap's own step is already part of the gap, so one frame is taken off the wait.
        w.StepSeconds(gapSeconds - TestWorld.Frame);
        w.Hold(key).Step().Release(key);
    }

    [Fact]
    public void The_goat_walks_forward_with_w_turns_with_a_and_d_and_stays_on_the_ground()
    {
        var f = GoatFixture.Build();

        // The extra half second lets the goat come to rest before it is measured.
        f.World.Hold(Key.W).StepSeconds(1).Release(Key.W).StepSeconds(0.5);
        var p = f.Goat.Transform.Position;
        Assert.InRange(p.Z, 4f, 7f);
        Assert.InRange(p.Y, -0.05f, 0.05f);

        f.World.Hold(Key.D).StepSeconds(0.5).Release(Key.D);
        Assert.InRange(f.Goat.Transform.EulerAngles.Y, 60f, 80f);
    }

    [Fact]
    public void Jumping_leaves_the_ground_and_lands_again()
    {
        var f = GoatFixture.Build();
        float top = 0;

        f.World.Hold(Key.Space).Step(3).Release(Key.Space);
        // Ninety frames cover the whole jump; the highest point is kept along the way because the
        // goat is back on the ground at the end.
        for (int i = 0; i < 90; i++)
        {
            f.World.Step();
            top = MathF.Max(top, f.Goat.Transform.Position.Y);
        }

        Assert.InRange(top, 0.9f, 1.4f);
        Assert.InRange(f.Goat.Transform.Position.Y, -0.05f, 0.05f);
    }

    [Theory]
    [InlineData(Key.W, 0.25, 90f, 1f, 0f)]    // forward in the goat's frame: +X when it faces +X
    [InlineData(Key.S, 0.25, 90f, -1f, 0f)]
    [InlineData(Key.A, 0.2, 0f, -1f, 0f)]
    [InlineData(Key.D, 0.2, 0f, 1f, 0f)]
    public void A_double_tap_rolls_about_four_units_along_its_direction_and_costs_stamina(Key key, double gap, float yaw, float dx, float dz)
    {
        var f = GoatFixture.Build(yaw: yaw);

        DoubleTap(f.World, key, gap);
        Assert.True(f.Controller.dodging);
        Assert.True(f.Status.dodge);
        Assert.Equal(75f, f.Controller.stamina);
        // Read once the second tap has started the roll, so the distance covers the roll and not
        // the taps before it.
        var start = f.Goat.Transform.Position;
        f.World.RunUntil(() => !f.Controller.dodging, 60, "the roll's end");
        var moved = f.Goat.Transform.Position - start;

        // Projects the move onto the expected direction. For S at yaw 90, a move of -4 along X
        // times -1 gives 4.
        Assert.InRange(moved.X * dx + moved.Z * dz, 3.6f, 4.4f);
        Assert.False(f.Status.dodge);
        Assert.True(f.Controller.recover);
    }

    [Fact]
    public void While_rolling_every_hit_is_evaded_and_the_stick_is_ignored()
    {
        var f = GoatFixture.Build();
        DoubleTap(f.World, Key.W, 0.25);

        // A normally turns the goat, so a yaw still at 0 shows that input is ignored during the
        // roll.
        f.World.Hold(Key.A).Step(5);

        Assert.Equal("Evaded", f.Status.OnDamage(50, 0));
        Assert.Equal(100, f.Status.health);
        Assert.Equal(0f, f.Goat.Transform.EulerAngles.Y, 1);
    }

    /// <summary>
    /// The limit is inclusive: 25 allows a roll and leaves 0, while 24 refuses it and costs
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(24f, false, 24f)]
    [InlineData(25f, true, 0f)]
    public void A_roll_needs_twenty_five_stamina(float stamina, bool rolls, float after)
    {
        var f = GoatFixture.Build();
        f.Controller.stamina = stamina;

        DoubleTap(f.World, Key.W, 0.25);

        Assert.Equal(rolls, f.Controller.dodging);
        Assert.Equal(after, f.Controller.stamina);
    }

    [Fact]
    public void Recovery_brings_the_first_point_back_one_point_four_seconds_after_the_roll_then_fills_quickly()
    {
        var f = GoatFixture.Build();
        // Exactly one roll's worth, so the roll ends at 0 and the first regained point is easy to
        // see.
        f.Controller.stamina = 25;
        DoubleTap(f.World, Key.W, 0.25);
        f.World.RunUntil(() => !f.Controller.dodging, 60, "the roll's end");

        // Stops just short of 1.4 seconds, where stamina must still be 0; the next 0.1 seconds
        // crosses that point.
        f.World.StepSeconds(1.35);
        Assert.Equal(0f, f.Controller.stamina);
        f.World.StepSeconds(0.1);
        Assert.InRange(f.Controller.stamina, 1f, 3f);
        f.World.StepSeconds(5.2); // then a point every third frame at 60 frames a second
        // At 20 points a second the remaining 99 take 4.95 seconds at most, so 5.2 is enough to
        // fill up and end recovery.
        Assert.Equal(100f, f.Controller.stamina);
        Assert.False(f.Controller.recover);
    }

    [Fact]
    public void A_double_tap_in_the_air_does_not_roll()
    {
        var f = GoatFixture.Build();

        f.World.Hold(Key.Space).Step(2).Release(Key.Space).Step(4);
        DoubleTap(f.World, Key.W, 0.2);

        Assert.False(f.Controller.dodging);
    }

    [Fact]
    public void A_frozen_goat_does_not_move_even_mid_roll_and_its_motor_gets_no_direction()
    {
        var f = GoatFixture.Build();
        DoubleTap(f.World, Key.W, 0.25);
        f.World.Step(3);
        // Set three frames into the roll, so the freeze has to stop a movement already under way.
        f.Status.freeze = true;
        var at = f.Goat.Transform.Position;

        // A second of W would normally carry the goat at least 4 units; here it may drift 0.2 at
        // most.
        f.World.Hold(Key.W).StepSeconds(1);

        Assert.Equal(Vector3.Zero, f.Motor.inputMoveDirection);
        Assert.InRange(Vector3.Distance(at, f.Goat.Transform.Position), 0f, 0.2f);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.02f, true)]
    public void The_controller_stops_only_at_a_time_scale_of_exactly_zero(float scale, bool runs)
    {
        var f = GoatFixture.Build();
        // Changed only after Build, whose settling frames need time to pass.
        f.World.World.Time.TimeScale = scale;

        f.World.Hold(Key.W).Step(3);

        Assert.Equal(runs, f.Motor.inputMoveDirection != Vector3.Zero);
    }

    [Fact]
    public void Walking_input_has_a_soft_response_near_the_centre()
    {
        var f = GoatFixture.Build();

        f.World.SetGamepadAxis(GamepadAxis.LeftY, 0.6f).Step(); // 0.5 past the dead zone

        // Half of the range gives a quarter of the speed, which fits squaring the input: 0.5 times
        // 0.5 is 0.25.
        Assert.Equal(0.25f, f.Motor.inputMoveDirection.Z, 3);
    }
}

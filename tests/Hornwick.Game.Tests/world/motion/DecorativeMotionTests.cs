/*
 * Checks the small components that spin, drift and sweep scenery, each on a bare object in an
 * inline world with no level around it. Most tests build that world through With, step it by
 * frames or seconds and compare the object's pose with one worked out from the rates. The later
 * tests cover a recycled object and a world whose time is stopped.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Game.Ambience.Motion;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.AmbienceTests.Motion;

public sealed class DecorativeMotionTests
{
    /// <summary>
    /// Builds a world holding one object with a T on it. The pose is set before the component is
    /// added, so the component starts from it, and setup fills in its fields. The object is created
    /// inside the scene callback, which has run by the time Inline returns.
    /// </summary>
    private static (TestWorld World, GameObject Thing) With<T>(Action<T>? setup = null, Vector3 at = default, float yaw = 0)
        where T : Component, new()
    {
        GameObject? thing = null;
        var w = TestWorld.Inline(scene =>
        {
            thing = scene.CreateObject("Thing");
            thing.Transform.Position = at;
            thing.Transform.Rotation = GameMath.Euler(0, yaw, 0);
            thing.Add<T>(c => setup?.Invoke(c));
        });
        return (w, thing!);
    }

    /// <summary>
    /// Wrapping keeps the angle in one turn, so a heading cannot show up as its negative equal,
    /// such as -330 for 30.
    /// </summary>
    private static float Yaw(GameObject go) => GameMath.Wrap360(go.Transform.EulerAngles.Y);

    [Fact]
    public void The_slow_spin_turns_seven_degrees_a_second_about_the_objects_own_up_axis()
    {
        var (w, thing) = With<RotateObject>(yaw: 30);
        float start = Yaw(thing);
        w.StepSeconds(2);
        // Two seconds at 7 degrees are 14, so the heading goes from 30 to 44.
        Assert.Equal(start + 14f, Yaw(thing), 1);
        Assert.Equal(new Vector3(0, 0, 0), thing.Transform.Position);
    }

    [Fact]
    public void The_slow_spin_with_its_switch_cleared_stands_still()
    {
        var (w, thing) = With<RotateObject>();
        thing.GetComponent<RotateObject>()!.rotate = false;
        var before = thing.Transform.Rotation;
        w.StepSeconds(3);
        Assert.Equal(before, thing.Transform.Rotation);
    }

    // rotateX, rotateY, rotateZ -> the axis (in the object's own frame) and the angle after 2 s
    [Theory]
    [InlineData(0f, 5f, 0f, 0f, 1f, 0f, 10f)]
    [InlineData(30f, 0f, 0f, 1f, 0f, 0f, 60f)]
    [InlineData(0f, 0f, -45f, 0f, 0f, -1f, 90f)]
    public void The_set_rate_spin_turns_by_its_rates_about_the_objects_own_axes(float x, float y, float z, float ax, float ay, float az, float degrees)
    {
        // Turned 90° first, so a spin about the world's axes would show as a different axis.
        var (w, thing) = With<RotateObjectC>(r => { r.rotateX = x; r.rotateY = y; r.rotateZ = z; }, yaw: 90);
        var start = thing.Transform.Rotation;
        w.StepSeconds(2);
        // The rotation now is start * turn, so putting the inverse of start on the left leaves the
        // turn alone. With the factors swapped it would come out in the world's frame.
        var turn = Quaternion.Inverse(start) * thing.Transform.Rotation; // the turn in the object's own frame
        var expected = Quaternion.CreateFromAxisAngle(new Vector3(ax, ay, az), degrees * GameMath.Deg2Rad);
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // above 0.9999 allows an error of about 1.6 degrees. In the last row -45 a second for 2 s
        // is -90 about +z, which is 90 about -z.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, expected)) > 0.9999f, $"turned {turn}, expected {expected}");
    }

    /// <summary>
    /// The spin keeps one step's turn while its rates and the step stay the same; after any change it must turn
    /// exactly as working the turn out afresh every step would, bit for bit.
    /// </summary>
    [Theory]
    [InlineData("steady")]
    [InlineData("the rates change on the way")]
    [InlineData("a rate is set to nothing")]
    [InlineData("the time scale changes on the way")]
    [InlineData("time stops for a while")]
    public void The_set_rate_spin_turns_exactly_as_a_turn_worked_out_every_step(string change)
    {
        var (w, thing) = With<RotateObjectC>(r => { r.rotateX = 12f; r.rotateY = -40f; r.rotateZ = 3.5f; }, yaw: 20);
        var spin = thing.GetComponent<RotateObjectC>()!;
        // Taken after the world is built, so a turn already made by then is part of the starting
        // point.
        var reference = thing.Transform.LocalRotation;
        for (int f = 0; f < 240; f++)
        {
            // By frame 100 the spin has long held on to one step's turn, so a turn not worked out
            // again after the change shows up at once.
            if (f == 100)
            {
                switch (change)
                {
                    case "the rates change on the way": (spin.rotateX, spin.rotateY) = (-7f, 90f); break;
                    case "a rate is set to nothing": spin.rotateX = 0f; break;
                    case "the time scale changes on the way": w.World.Time.TimeScale = 0.37f; break;
                    case "time stops for a while": w.World.Time.TimeScale = 0f; break;
                }
            }
            // Time stands still for 60 frames and then runs at its old rate, so the spin must pick
            // up the right turn again after steps of zero length.
            if (f == 160 && change == "time stops for a while") w.World.Time.TimeScale = 1f;
            w.Step();
            float t = w.World.Time.DeltaTime;
            // The product is formed and normalized in a set order because the comparison has no
            // tolerance. A step of zero length is skipped, since even normalizing an unchanged
            // rotation could alter its last bits.
            if (t != 0) reference = Quaternion.Normalize(reference * GameMath.Euler(new Vector3(spin.rotateX * t, spin.rotateY * t, spin.rotateZ * t)));
            Assert.Equal(reference, thing.Transform.LocalRotation);
        }
    }

    [Fact]
    public void The_drift_with_its_defaults_comes_back_to_its_starting_height_every_cycle()
    {
        var (w, thing) = With<UpDownObjectC>(at: new Vector3(3, 10, -2));
        float highest = 10;
        // One cycle is two intervals plus the two reversing frames that do not count.
        int cycle = 2 * (60 + 1) + 2;
        // Four cycles of 124 frames each would let a small error per cycle add up. The 0.2 allowed
        // is a little over two frames of travel at 5 units a second.
        for (int c = 0; c < 4; c++)
        {
            for (int f = 0; f < cycle; f++)
            {
                w.Step();
                highest = MathF.Max(highest, thing.Transform.Position.Y);
            }
            Assert.Equal(10f, thing.Transform.Position.Y, 0.2f);
        }
        Assert.InRange(highest, 14.7f, 15.4f); // 5 units a second for a second
        Assert.Equal(3f, thing.Transform.Position.X, 4);
        Assert.Equal(-2f, thing.Transform.Position.Z, 4);
    }

    [Fact]
    public void The_drift_reverses_on_the_frame_its_wait_reaches_the_duration_after_moving_and_that_frame_does_not_count()
    {
        var (w, thing) = With<UpDownObjectC>(d => { d.moveY = 0; d.moveX = 6; d.duration = 0.5f; });
        var drift = thing.GetComponent<UpDownObjectC>()!;
        // The component flips the sign of its own moveX when it reverses, so a negative value
        // marks the turning frame.
        w.RunUntil(() => drift.moveX < 0, 120, "the first reversal");
        Assert.Equal(0f, drift.Wait);
        float turnedAt = thing.Transform.Position.X;
        w.Step();
        Assert.True(thing.Transform.Position.X < turnedAt, "after the reversal it comes back");
        // The turning frame left Wait at 0, so one step later it holds exactly one frame's time.
        Assert.Equal(TestWorld.Frame, drift.Wait, 5);
    }

    [Fact]
    public void A_drift_handed_out_again_moves_as_built_from_the_start_of_an_interval()
    {
        var drifting = new Template("Drifting", go => go.Add<UpDownObjectC>(d => { d.moveY = 0; d.moveX = 6; d.duration = 0.5f; })) { Recycles = true };
        var w = TestWorld.Inline(_ => { });
        var first = w.World.Instantiate(drifting, Vector3.Zero, Quaternion.Identity);
        var drift = first.GetComponent<UpDownObjectC>()!;
        // The object is given up with its speed reversed and its wait part way through, so both
        // have to be put back before it can pass for new.
        w.RunUntil(() => drift.moveX < 0 && drift.Wait > 0.2f, 120, "a reversal and a while after it");
        w.World.Destroy(first);
        w.Step();

        var again = w.World.Instantiate(drifting, Vector3.Zero, Quaternion.Identity);

        // Without this the test would prove nothing, as a newly built object has the right values
        // anyway.
        Assert.Same(first, again);
        Assert.Equal((6f, 0f, 0f), (drift.moveX, drift.moveY, drift.Wait));
        w.StepSeconds(0.25);
        // A quarter second at 6 units a second is 1.5 units, and the first reversal is not due
        // until half a second.
        Assert.True(again.Transform.Position.X > 1f, $"it drifts out as at first, at {again.Transform.Position.X}");
    }

    [Fact]
    public void The_drift_moves_along_its_own_axes()
    {
        // The duration of 10 s keeps the reversal out of the one second measured.
        var (w, thing) = With<UpDownObjectC>(d => { d.moveY = 0; d.moveZ = 2; d.duration = 10; }, yaw: 90);
        w.StepSeconds(1);
        // Turned 90° about y, its forward is the world's +x.
        Assert.Equal(2f, thing.Transform.Position.X, 0.1f);
        Assert.Equal(0f, thing.Transform.Position.Z, 3);
    }

    [Theory]
    [InlineData(120f)]
    [InlineData(-55f)]
    [InlineData(0f)]
    public void The_sweep_snaps_its_x_into_the_sweep_on_the_first_frame_wherever_it_was_put(float x)
    {
        var (w, thing) = With<TranslateObject>(at: new Vector3(x, 4, 9));
        // No step is taken here: the first frame's move has already been made when With returns.
        var p = thing.Transform.Position;
        Assert.InRange(p.X, -7f, 7f);
        // The x follows from the world's time alone, so the place the object was put does not
        // enter into it, while y and z are kept.
        Assert.Equal(TranslateObject.SweepX(w.World.Time.Time), p.X, 4);
        Assert.Equal(4f, p.Y);
        Assert.Equal(9f, p.Z);
    }

    [Fact]
    public void The_sweep_goes_between_minus_seven_and_seven_at_two_units_a_second()
    {
        var (w, thing) = With<TranslateObject>();
        float low = float.MaxValue, high = float.MinValue, previous = thing.Transform.Position.X;
        float fastest = 0;
        // One way is 14 units, 7 s at 2 units a second. Sixteen seconds therefore cover a full way
        // there and back, and both ends are reached.
        for (int f = 0; f < 60 * 16; f++)
        {
            w.Step();
            float x = thing.Transform.Position.X;
            low = MathF.Min(low, x);
            high = MathF.Max(high, x);
            fastest = MathF.Max(fastest, MathF.Abs(x - previous) / TestWorld.Frame);
            previous = x;
        }
        Assert.Equal(-7f, low, 0.1f);
        Assert.Equal(7f, high, 0.1f);
        Assert.Equal(2f, fastest, 0.05f);
    }

    [Fact]
    public void Every_motion_stops_while_the_world_is_stopped()
    {
        GameObject? spin = null, drift = null, sweep = null;
        var w = TestWorld.Inline(scene =>
        {
            spin = scene.CreateObject("Spin");
            spin.AddComponent<RotateObject>();
            spin.Add<RotateObjectC>(r => r.rotateX = 20);
            drift = scene.CreateObject("Drift");
            drift.AddComponent<UpDownObjectC>();
            sweep = scene.CreateObject("Sweep");
            sweep.AddComponent<TranslateObject>();
        });
        // The motions get 0.3 s to move first, so the poses held afterwards are not simply the
        // starting ones.
        w.StepSeconds(0.3);
        w.World.Time.TimeScale = 0;
        var rotation = spin!.Transform.Rotation;
        var height = drift!.Transform.Position.Y;
        var x = sweep!.Transform.Position.X;
        w.StepSeconds(2);
        Assert.Equal(rotation, spin.Transform.Rotation);
        Assert.Equal(height, drift.Transform.Position.Y);
        Assert.Equal(x, sweep.Transform.Position.X);
    }
}

/*
 * Checks how water depth changes the goat's movement: its state, height, speed, jumping and
 * stamina. WalkTo builds a fresh PoolFixture world and walks the goat north until it reaches a
 * given z, which selects the depth. It returns with W still held, so tests that measure speed
 * carry straight on, while those that need a resting goat must release the key and wait first.
 */
using Hornwick.Engine.Input;
using Hornwick.Game.Player;

namespace Hornwick.Game.Tests.Player;

public sealed class SwimmingTests
{
    private static GoatFixture WalkTo(float z)
    {
        var f = PoolFixture.Goat();
        f.World.Hold(Key.W);
        f.World.RunUntil(() => f.Goat.Transform.Position.Z >= z, 60 * 30, $"the goat at z {z}");
        return f;
    }

    /// <summary>
    /// PoolFixture.Rules wades from 0.3 and swims from 0.8. At z 9 the ground lies at -0.7 and the
    /// surface at -0.2, so the depth of 0.5 falls between the two.
    /// </summary>
    [Theory]
    [InlineData(3f, WaterState.Dry)]        // the dry bank
    [InlineData(9f, WaterState.Wading)]     // half a unit of water: on its feet
    [InlineData(20f, WaterState.Swimming)]  // 2.3 units deep
    [InlineData(36f, WaterState.Dry)]       // out on the far bank
    public void The_depth_where_the_goat_is_decides_whether_it_walks_wades_or_swims(float z, WaterState expected)
    {
        var f = WalkTo(z);
        // One more step lets the state catch up with the position that ended the walk.
        f.World.Step();

        Assert.Equal(expected, f.Goat.GetComponent<Swimming>()!.State);
    }

    [Fact]
    public void In_deep_water_the_goat_floats_with_its_back_at_the_surface_instead_of_walking_on_the_bottom()
    {
        var f = WalkTo(16f);
        float lowest = float.MaxValue, highest = float.MinValue;
        f.World.RunUntil(() =>
        {
            float y = f.Goat.Transform.Position.Y;
            // Sampling runs from z 18 to z 26, inside the flat deep stretch from 16 to 28, so
            // sinking in at the near slope and climbing out at the far one do not count.
            if (f.Goat.Transform.Position.Z > 18f) { lowest = MathF.Min(lowest, y); highest = MathF.Max(highest, y); }
            return f.Goat.Transform.Position.Z >= 26f;
        }, 60 * 20, "the far side of the pool");

        // -0.2 - 0.8 gives -1.0, while the bottom is at -2.5; a goat walking on the bottom would
        // miss the range by far.
        float floatsAt = PoolFixture.Surface - PoolFixture.Rules.SwimDepth;
        Assert.InRange(lowest, floatsAt - 0.1f, floatsAt + 0.1f);
        Assert.InRange(highest, floatsAt - 0.1f, floatsAt + 0.1f);
        Assert.True(highest > PoolFixture.Ground(0, 20) + 1.3f, "far above the bottom");
    }

    [Theory]
    [InlineData(2f, 1f)]        // dry: the full walk
    [InlineData(8.5f, 0.75f)]   // wading
    [InlineData(20f, 0.45f)]    // swimming
    public void Wading_and_swimming_are_slower_than_walking(float z, float factor)
    {
        // Starts 1.5 short of z so that the quarter second of measuring stays within one kind of
        // water.
        var f = WalkTo(z - 1.5f);
        float from = f.Goat.Transform.Position.Z;
        f.World.StepSeconds(0.25);

        float speed = (f.Goat.Transform.Position.Z - from) / 0.25f;
        float walk = f.Motor.movement.maxForwardSpeed;
        // The tolerance is narrow enough to keep the three cases apart: swimming ends at 0.4725 of
        // the walk, wading covers 0.6375 to 0.7875, and dry ground starts at 0.85.
        Assert.InRange(speed, walk * factor * 0.85f, walk * factor * 1.05f);
    }

    [Fact]
    public void A_swimming_goat_cannot_jump_and_a_wading_one_can()
    {
        var f = WalkTo(20f);
        // Lets the goat come to rest, so that a change in height can be blamed on the jump key.
        f.World.Release(Key.W).StepSeconds(0.5);
        float before = f.Goat.Transform.Position.Y;
        f.World.Hold(Key.Space).StepSeconds(0.4).Release(Key.Space);
        Assert.InRange(f.Goat.Transform.Position.Y, before - 0.05f, before + 0.05f);

        var wading = WalkTo(8f);
        wading.World.Release(Key.W).StepSeconds(0.5);
        float ground = wading.Goat.Transform.Position.Y;
        // Measured just 0.2 seconds after the press, while the goat is still in the air.
        wading.World.Hold(Key.Space).StepSeconds(0.2).Release(Key.Space);
        Assert.True(wading.Goat.Transform.Position.Y > ground + 0.4f, "the wading goat jumps");
    }

    [Fact]
    public void Swimming_drains_stamina_a_tired_goat_swims_slower_and_stamina_comes_back_on_the_far_bank()
    {
        var f = WalkTo(17f);
        float start = f.Controller.stamina;
        f.World.StepSeconds(1);
        float drained = start - f.Controller.stamina;
        Assert.InRange(drained, PoolFixture.Rules.StaminaDrain * 0.8f, PoolFixture.Rules.StaminaDrain * 1.2f);

        // Emptying the stamina by hand selects the tired speed, 0.3 of the walk. The range of 0.25
        // to 0.33 shuts out the ordinary swimming factor of 0.45.
        f.Controller.stamina = 0;
        f.World.Step();
        float from = f.Goat.Transform.Position.Z;
        f.World.StepSeconds(0.5);
        float tired = (f.Goat.Transform.Position.Z - from) / 0.5f;
        Assert.InRange(tired, f.Motor.movement.maxForwardSpeed * 0.25f, f.Motor.movement.maxForwardSpeed * 0.33f);

        f.World.RunUntil(() => f.Goat.Transform.Position.Z >= 36f, 60 * 40, "the far bank");
        f.World.Release(Key.W).StepSeconds(3);
        Assert.True(f.Controller.stamina > 10f, $"stamina {f.Controller.stamina} recovers out of the water");
    }

    [Fact]
    public void No_roll_starts_while_swimming()
    {
        var f = WalkTo(20f);
        f.World.Release(Key.W).StepSeconds(0.3);
        f.World.Hold(Key.W).Step().Release(Key.W).StepSeconds(0.2).Hold(Key.W).Step().Release(Key.W);
        f.World.Step(3);

        Assert.False(f.Controller.dodging);
    }
}

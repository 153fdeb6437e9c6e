using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.Physics;
using Hornwick.Game.Combat;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

public sealed class StrikeArcTests
{
    /// <summary>The level's goat (its table numbers, combo and strike) facing +Z, and a wolf that only stands there.</summary>
    private static (TestWorld World, Transform Goat, StatusC Wolf) Build(Vector3 wolfAt)
    {
        GameObject goat = null!;
        StatusC wolf = null!;
        var w = TestWorld.Inline(scene =>
        {
            goat = Arena.Goat(scene);
            var prey = scene.CreateObject("Wolf");
            prey.Tag = "Enemy";
            prey.Transform.Position = wolfAt;
            prey.Add<CharacterController>(c => { c.Radius = 0.45f; c.Height = 1.1f; c.Center = new Vector3(0, 0.55f, 0); });
            wolf = prey.Add<StatusC>(s => s.maxHealth = s.health = 500);
        });
        return (w, goat.Transform, wolf);
    }

    [Theory]
    [InlineData(0f, 1.7f, true)]     // straight ahead
    [InlineData(1.0f, 1.5f, true)]   // ahead and to the right, inside the arc
    [InlineData(1.3f, 0.2f, false)]  // beside the goat's shoulder
    [InlineData(-1.2f, 0.4f, false)] // beside, on the left
    [InlineData(0.3f, -1.5f, false)] // behind
    public void A_strike_lands_only_in_the_arc_in_front_of_the_goat(float x, float z, bool hit)
    {
        var (w, _, wolf) = Build(new Vector3(x, 0, z));

        w.Tap(Key.J).StepSeconds(0.5);

        Assert.Equal(hit, wolf.health < wolf.maxHealth);
    }

    [Theory]
    [InlineData(1.0f, 1.5f)]
    [InlineData(-1.3f, 1.4f)]
    public void A_strike_turns_the_goat_to_the_enemy_in_its_arc(float x, float z)
    {
        var (w, goat, wolf) = Build(new Vector3(x, 0, z));

        w.Tap(Key.J).StepSeconds(0.5);

        float bearing = MathF.Atan2(x, z) * 180f / MathF.PI;
        Assert.InRange(AttackArc.SignedAngle(goat.Forward, wolf.Transform.Position - goat.Position), -3f, 3f);
        Assert.InRange(MathF.Abs(bearing), 30f, 45f); // the row is a real turn, not one the goat needs none for
        Assert.True(wolf.health < wolf.maxHealth);
    }

    [Fact]
    public void A_strike_does_not_turn_the_goat_to_an_enemy_beside_or_behind_it()
    {
        var (w, goat, _) = Build(new Vector3(1.3f, 0, 0.2f));
        var before = goat.Forward;

        w.Tap(Key.J).StepSeconds(0.5);

        Assert.True(Vector3.Dot(before, goat.Forward) > 0.9999f);
    }

    [Fact]
    public void Holding_the_strike_key_strikes_again_and_again()
    {
        var (w, _, wolf) = Build(new Vector3(0, 0, 1.7f));
        var hits = new List<int>();

        w.Hold(Key.J);
        for (int i = 0; i < 150; i++)
        {
            int before = wolf.health;
            w.Step();
            if (wolf.health < before) hits.Add(i);
        }

        Assert.InRange(hits.Count, 5, 6); // one strike every wind-up and recovery (0.45 s) for 2.5 s
    }
}

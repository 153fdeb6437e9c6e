/*
 * Walks the goat through the level with the forward key held and checks it against the solid
 * colliders. One test goes out from home on sixteen headings and probes the goat and its family
 * after each frame with Inside; the other sets the goat south of a lone trunk and walks it
 * straight north. Both drive the real key input and physics, so they cover movement and colliders
 * together.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.Physics;
using Hornwick.Game.Ambience.Solids;

namespace Hornwick.Game.Tests.LevelTests;

/// <summary>Walls, trunks and rocks block the goat and its family: a walk across the level never ends inside one.</summary>
public sealed class SolidWorldTests
{
    /// <summary>
    /// Sixteen headings 22.5 degrees apart, from 0 to 337.5.
    /// </summary>
    public static TheoryData<float> Headings => new(Enumerable.Range(0, 16).Select(i => i * 22.5f));

    /// <summary>What solid a character's capsule sits inside (beyond the contact skin), or null.</summary>
    private static string? Inside(PhysicsWorld physics, GameObject who, List<Collider> found)
    {
        var cc = who.GetComponent<CharacterController>()!;
        var c = who.Transform.Position + cc.Center;
        // half is the distance from the capsule's middle to the centre of each end sphere: height
        // 1.2 and radius 0.5 give 0.1. A capsule no taller than it is wide gives 0, and the three
        // probes fall together. Taking 0.06 off the radius keeps mere touching from counting as
        // inside.
        float half = MathF.Max(0, cc.Height / 2 - cc.Radius), r = cc.Radius - 0.06f;
        foreach (float dy in new[] { -half, 0, half })
            if (physics.OverlapSphere(c + new Vector3(0, dy, 0), r, WorldLayers.Solids, found, hitTriggers: false) > 0)
                return $"{who.Name} at {who.Transform.Position} is inside {found[0].GameObject.Name}";
        return null;
    }

    [Theory]
    [MemberData(nameof(Headings))]
    public void Walking_from_home_in_any_direction_never_puts_the_goat_or_its_family_inside_a_solid(float heading)
    {
        var w = Level.Start(4).CloseIntro().Step(2);
        var goat = w.Find("Player");
        goat.Transform.Rotation = GameMath.Euler(0, heading, 0);
        var family = new[] { w.Find("Mate"), w.Find("Kid1") };
        var physics = w.World.Physics;
        var found = new List<Collider>();
        var start = goat.Transform.Position;

        w.Hold(Key.W);
        // Checking after each of the 2400 frames catches a body that enters a solid and comes out
        // again before the walk ends.
        for (int f = 0; f < 40 * 60; f++)
        {
            w.Step();
            Assert.Null(Inside(physics, goat, found));
            foreach (var member in family.Where(m => m.ActiveInHierarchy)) Assert.Null(Inside(physics, member, found));
        }
        w.Release(Key.W).Step();

        // Without this a goat stuck at its start would pass, having met nothing.
        Assert.True(Vector3.Distance(start, goat.Transform.Position) > 10f, $"the goat got no farther than {goat.Transform.Position}");
    }

    [Fact]
    public void A_trunk_in_the_way_stops_the_goat_walking_straight_at_it()
    {
        var w = Level.Start(4).CloseIntro().Step(2);
        var goat = w.Find("Player");
        var water = w.Get<Ambience.Water.WaterMap>();
        var trunks = new List<CapsuleCollider>();
        foreach (var holder in w.Scene.Objects.Where(o => o.Name == "Trunks")) holder.GetComponents(trunks);
        var solids = new List<Collider>();
        // A trunk standing alone on dry land, with open ground ten metres south of it.
        var trunk = trunks.First(c =>
        {
            var p = c.Center;
            return MathF.Abs(p.X) < 150 && MathF.Abs(p.Z) < 150 && water.Depth(p.X, p.Z - 10) <= 0 &&
                w.World.Physics.OverlapSphere(new Vector3(p.X, p.Y, p.Z - 5.5f), 5f, WorldLayers.Solids, solids, hitTriggers: false) == 0;
        });
        var t = trunk.Center;
        // Set down 0.2 m above the ground, ten metres south of the trunk; the 30 frames below let
        // it settle before the key goes down.
        goat.Transform.Position = new Vector3(t.X, water.ground!(t.X, t.Z - 10) + 0.2f, t.Z - 10);
        goat.Transform.Rotation = GameMath.Euler(0, 0, 0);
        w.Step(30);

        w.Hold(Key.W).Step(6 * 60).Release(Key.W).Step();

        var at = goat.Transform.Position;
        // Heading 0 walks towards greater Z, so the goat must still be south of the trunk's
        // middle. Slipping round the side and on past it fails too.
        Assert.True(at.Z < t.Z, $"the goat walked through the trunk at {t} to {at}");
        // Measured on the flat from the trunk's axis: a trunk of radius 0.4 needs the goat's
        // centre at least 0.7 m away.
        Assert.True(new Vector2(at.X - t.X, at.Z - t.Z).Length() >= trunk.Radius + 0.3f, $"the goat stands at {at}, in the trunk at {t}");
    }
}

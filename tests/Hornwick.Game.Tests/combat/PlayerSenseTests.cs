using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Ambience.Solids;
using Hornwick.Game.Combat;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.CombatTests;

/// <summary>
/// An animal's look round for the goat answers as a sphere query on the character layer, filtered to objects
/// tagged "Player", would: the nearest such collider touching the sphere, whatever changed since the last look
/// (the goat switched off and on, retagged, a second goat, its collider made a trigger or moved to another layer).
/// </summary>
public sealed class PlayerSenseTests
{
    private sealed class Eyes : Component;

    private static (TestWorld World, Eyes Animal, GameObject Goat) Field()
    {
        Eyes animal = null!;
        GameObject goat = null!;
        var w = TestWorld.Inline(s =>
        {
            animal = s.CreateObject("Animal").AddComponent<Eyes>();
            goat = s.CreateObject("Goat");
            goat.Tag = "Player";
            goat.Add<CharacterController>(c => { c.Radius = 0.4f; c.Height = 1.2f; c.Center = new Vector3(0, 0.6f, 0); });
            // Things that are not the goat: a neighbour animal and a trunk close by.
            s.CreateObject("Neighbour").Add<CharacterController>(_ => { });
            var trunk = s.CreateObject("Trunk");
            trunk.Layer = WorldLayers.Obstacle;
            trunk.Transform.Position = new Vector3(1, 0, 0);
            trunk.Add<CapsuleCollider>(_ => { });
        });
        return (w, animal, goat);
    }

    /// <summary>What the sphere query finds: the nearest Player-tagged character collider touching the sphere.</summary>
    private static Transform? BySphere(PhysicsWorld physics, Vector3 at, float radius)
    {
        var found = new List<Collider>();
        physics.OverlapSphere(at, radius, WorldLayers.Characters, found, hitTriggers: false);
        return found.Where(c => c.GameObject.CompareTag("Player"))
            .OrderBy(c => Vector3.DistanceSquared(c.Transform.Position, at)).FirstOrDefault()?.Transform;
    }

    [Fact]
    public void The_look_round_finds_what_the_sphere_finds_wherever_the_goat_stands()
    {
        var (w, animal, goat) = Field();
        var sense = new PlayerSense();
        var rng = new Random(3);
        int seen = 0;
        for (int i = 0; i < 400; i++)
        {
            goat.Transform.Position = new Vector3(rng.NextSingle() * 40 - 20, rng.NextSingle() * 12 - 6, rng.NextSingle() * 40 - 20);
            w.World.Physics.SyncTransforms();
            var at = new Vector3(rng.NextSingle() * 4, 0, rng.NextSingle() * 4);
            float radius = i % 2 == 0 ? 15f : 5f;
            var sensed = sense.Nearest(animal, at, radius);
            Assert.Same(BySphere(w.World.Physics, at, radius), sensed);
            if (sensed != null) seen++;
        }
        Assert.InRange(seen, 40, 360); // both answers came up many times
    }

    [Fact]
    public void The_capsule_s_edge_counts_not_its_centre()
    {
        var (w, animal, goat) = Field();
        var sense = new PlayerSense();
        // Capsule radius 0.4: its side is 0.4 nearer than its centre.
        goat.Transform.Position = new Vector3(15.3f, 0, 0);
        w.World.Physics.SyncTransforms();
        Assert.Same(goat.Transform, sense.Nearest(animal, new Vector3(0, 0.6f, 0), 15f));
        goat.Transform.Position = new Vector3(15.5f, 0, 0);
        w.World.Physics.SyncTransforms();
        Assert.Null(sense.Nearest(animal, new Vector3(0, 0.6f, 0), 15f));
    }

    public static TheoryData<string, Action<GameObject, Scene>, bool> Changes => new()
    {
        // what changed since the last look, and whether the goat is sensed after it
        { "nothing", (_, _) => { }, true },
        { "switched off", (g, _) => g.SetActive(false), false },
        { "switched off and on", (g, _) => { g.SetActive(false); g.SetActive(true); }, true },
        { "retagged", (g, _) => g.Tag = "Untagged", false },
        { "collider made a trigger", (g, _) => g.GetComponent<CharacterController>()!.IsTrigger = true, false },
        { "on the terrain layer", (g, _) => g.Layer = WorldLayers.Terrain, false },
        { "collider switched off", (g, _) => g.GetComponent<CharacterController>()!.Enabled = false, false },
        { "collider destroyed", (g, s) => s.World.Destroy(g.GetComponent<CharacterController>()), false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_the_goat_shows_in_the_next_look(string change, Action<GameObject, Scene> apply, bool sensed)
    {
        _ = change;
        var (w, animal, goat) = Field();
        var sense = new PlayerSense();
        goat.Transform.Position = new Vector3(5, 0, 0);
        w.Step();
        Assert.Same(goat.Transform, sense.Nearest(animal, Vector3.Zero, 15f));

        apply(goat, w.Scene);
        w.Step();
        Assert.Equal(sensed, sense.Nearest(animal, Vector3.Zero, 15f) != null);
    }

    [Fact]
    public void A_second_goat_that_arrives_later_is_sensed_and_the_nearer_one_wins()
    {
        var (w, animal, goat) = Field();
        var sense = new PlayerSense();
        goat.Transform.Position = new Vector3(10, 0, 0);
        w.Step();
        Assert.Same(goat.Transform, sense.Nearest(animal, Vector3.Zero, 15f));

        var second = w.Scene.CreateObject("Second goat");
        second.Transform.Position = new Vector3(0, 0, 4);
        second.Add<CharacterController>(_ => { });
        w.Step();
        Assert.Same(goat.Transform, sense.Nearest(animal, Vector3.Zero, 15f)); // not tagged yet
        second.Tag = "Player";
        Assert.Same(second.Transform, sense.Nearest(animal, Vector3.Zero, 15f));
    }
}

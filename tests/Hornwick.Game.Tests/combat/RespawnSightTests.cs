/*
 * Checks that RespawnMonsterC asks the level's ISpawnSight before placing its creature. Build lays
 * out tagged spawn points, an optional sight that sees the west, a herd to put the copy in and the
 * respawner. The tests cover a mix of seen and unseen points, points that are all seen, and a
 * level with no sight.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Game.Combat;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

/// <summary>A respawner where the level says what the player sees: its creature never appears in sight.</summary>
public sealed class RespawnSightTests
{
    /// <summary>Sees every point west of x = 0.</summary>
    private sealed class WestIsSeen : Component, ISpawnSight
    {
        public bool Sees(Vector3 point) => point.X < 0;
    }

    /// <summary>
    /// The copy lands up to 10 units beyond its point in x, so these squares cover -50 to -40, -30
    /// to -20 and 40 to 50. Each lies wholly on one side of x = 0, and the random offset cannot
    /// change whether it is seen.
    /// </summary>
    private static readonly Vector3[] Points = [new(-50, 0, 0), new(-30, 0, 20), new(40, 0, 0)];

    private static (TestWorld World, RespawnMonsterC Respawner, GameObject Herd) Build(ulong seed, bool sight = true, Vector3[]? points = null)
    {
        RespawnMonsterC respawner = null!;
        GameObject herd = null!;
        var w = TestWorld.Inline(scene =>
        {
            foreach (var p in points ?? Points)
            {
                var o = scene.CreateObject("Spawn");
                o.Tag = "SpawnPoint";
                o.Transform.Position = p;
            }
            if (sight) scene.CreateObject("Sight").AddComponent<WestIsSeen>();
            herd = scene.CreateObject("Herd");
            respawner = scene.CreateObject("Respawner").Add<RespawnMonsterC>(r =>
            {
                r.enemy = new Template("Deer", go => go.AddComponent<StatusC>());
                r.into = herd.Transform;
            });
        }, new WorldOptions { Seed = seed });
        return (w, respawner, herd);
    }

    [Fact]
    public void Over_many_seeds_the_copy_comes_only_to_the_square_out_of_sight_inside_its_herd_and_named_as_its_kind()
    {
        int retried = 0;
        for (ulong seed = 1; seed <= 20; seed++)
        {
            var (w, respawner, herd) = Build(seed);
            // The limit of 3600 frames is a minute, which leaves room for the delay and for many
            // retries.
            w.RunUntil(() => respawner.Done, 60 * 60, "the copy");

            var copy = respawner.Spawned!;
            Assert.Equal("Deer", copy.Name);
            Assert.InRange(copy.Transform.Position.X, 40f, 50f);
            Assert.Same(herd.Transform, copy.Transform.Parent);
            retried += respawner.Retries;
        }
        // Two of the three points are seen, so retries should be common. Without this check the
        // test would also pass if the first pick always happened to be the unseen one.
        Assert.True(retried > 10, $"only {retried} squares in sight were passed over in 20 runs");
    }

    [Fact]
    public void With_every_square_in_sight_it_waits_and_brings_nothing_until_one_is_out_of_sight()
    {
        var (w, respawner, _) = Build(3, points: [new(-50, 0, 0), new(-30, 0, 20)]);
        // A minute is far beyond the three-second delay, so an empty result means the respawner is
        // holding back and not merely still counting down.
        w.StepSeconds(60);
        Assert.Null(respawner.Spawned);
        Assert.False(respawner.Done);
        Assert.DoesNotContain(w.Scene.Objects, o => o.Name == "Deer");
    }

    [Fact]
    public void Without_a_sight_in_the_level_it_brings_its_copy_as_written()
    {
        var (w, respawner, _) = Build(3, sight: false, points: [new(-50, 0, 0)]);
        w.StepSeconds(3.1);
        // The square at -50 would be refused by WestIsSeen; with no sight in the level it is used
        // at the first try.
        Assert.InRange(respawner.Spawned!.Transform.Position.X, -50f, -40f);
        Assert.Equal(0, respawner.Retries);
    }
}

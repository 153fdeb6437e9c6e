/*
 * Checks the pair of caves that carry the goat from one to the other within the main level. The
 * first test walks into the yard cave and follows the goat through the fade to the hill cave's
 * exit; the second reads both teleporters and compares their target names and volumes with the
 * exits.
 */
using System.Numerics;
using Hornwick.Game.Levels.MainScene.Decor;
using Hornwick.Game.Player.Presence;
using Hornwick.Game.Tests.Player.Furious;

namespace Hornwick.Game.Tests.LevelTests.Decor;

public sealed class CaveTests
{
    [Fact]
    public void Walking_into_the_yard_cave_brings_the_goat_out_of_the_hill_cave_facing_away_from_it()
    {
        var w = Level.Start(2).CloseIntro();
        var goat = w.Find("Player");
        var exit = w.Find("CaveHill" + CaveBuilder.ExitSuffix).Transform;
        var mate = w.Find("Mate");
        w.WalkWithin(w.Find("CaveYardWay"), 0.5f);
        w.RunUntil(() => Vector3.Distance(goat.Transform.Position, exit.Position) < 1f, 120, "the goat out of the hill cave");
        // Read on the very frame the goat is found at the exit, while the screen must still be
        // more than half dark.
        Assert.True(w.Get<ScreenFade>().Darkness > 0.5f, "it happens behind the fade");
        Assert.True(Vector3.Distance(mate.Transform.Position, exit.Position) > 100f, "the cave moved only the goat");
        w.StepSeconds(1);
        Assert.Equal(0f, w.Get<ScreenFade>().Darkness);
        Assert.True(Vector3.Distance(goat.Transform.Position, exit.Position) < 1.5f, "it stays out, clear of the hill cave's own way");
        var away = exit.Position - w.Find("CaveHill").Transform.Position;
        // A dot product above 0.9 allows about 26 degrees off the line from the cave to its exit.
        Assert.True(Vector3.Dot(goat.Transform.Forward, Vector3.Normalize(away with { Y = 0 })) > 0.9f, "facing out of the cave");
    }

    [Fact]
    public void Each_cave_leads_to_the_other_and_its_exit_lies_outside_both_ways()
    {
        var w = Level.Start(0);
        foreach (var (from, to) in new[] { ("CaveYard", "CaveHill"), ("CaveHill", "CaveYard") })
        {
            var way = w.Find(from + "Way").GetComponent<TeleporterC>()!;
            Assert.Equal("MainScene", way.teleportToMap);
            Assert.Equal(to + CaveBuilder.ExitSuffix, way.spawnPointName);
            var exit = w.Find(way.spawnPointName).Transform.Position;
            foreach (var cave in new[] { "CaveYardWay", "CaveHillWay" })
            {
                var volume = w.Find(cave).GetComponent<Engine.Physics.BoxCollider>()!;
                // Each exit is tested against both volumes, since an exit inside either one would
                // put the arriving goat in a teleporter again.
                Assert.False(volume.Bounds.Contains(exit), $"{way.spawnPointName} inside {cave}");
            }
        }
    }
}

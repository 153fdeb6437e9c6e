using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Ambience.Zones;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.AmbienceTests.Zones;

/// <summary>The area spawner on a goat walking into zone volumes laid side by side along +x, 20 m apart.</summary>
public sealed class AreaSpawnerTests
{
    private static readonly string[] Volumes = [AreaSpawner.Farm, AreaSpawner.Jungle, AreaSpawner.Jungle2, AreaSpawner.Hill, AreaSpawner.Water, "Meadow Collider"];
    private static readonly string[] Groups = ["farm", "jungle", "jungle2", "hill", "water"];

    private sealed record Valley(TestWorld World, GameObject Goat, Dictionary<string, GameObject> Groups);

    private static Valley Build()
    {
        GameObject goat = null!;
        var groups = new Dictionary<string, GameObject>();
        var w = TestWorld.Inline(scene =>
        {
            for (int i = 0; i < Volumes.Length; i++)
            {
                var v = scene.CreateObject(Volumes[i]);
                v.Transform.Position = new Vector3(20 * (i + 1), 0, 0);
                v.Add<BoxCollider>(b => { b.Size = new Vector3(10, 10, 10); b.IsTrigger = true; });
            }
            foreach (var g in Groups) groups[g] = scene.CreateObject(g + "Animals");
            goat = scene.CreateObject("Player");
            goat.Add<CharacterController>(c => c.Radius = 0.4f);
            goat.Add<AreaSpawner>(a =>
            {
                a.farmAnimals = groups["farm"];
                a.jungleAnimals = groups["jungle"];
                a.jungle2Animals = groups["jungle2"];
                a.hillAnimals = groups["hill"];
                a.waterAnimals = groups["water"];
            });
        });
        return new Valley(w, goat, groups);
    }

    private static void Enter(Valley v, string volume)
    {
        v.Goat.Transform.Position = Vector3.Zero; // out of every volume first
        v.World.Step();
        v.Goat.Transform.Position = new Vector3(20 * (Array.IndexOf(Volumes, volume) + 1), 0, 0);
        v.World.Step();
    }

    private static string On(Valley v) => string.Join(" ", Groups.Where(g => v.Groups[g].ActiveSelf));

    [Fact]
    public void At_level_start_every_group_is_off()
    {
        var v = Build();
        Assert.Equal("", On(v));
    }

    // the zones entered in turn, the groups on afterwards, the log lines written
    [Theory]
    [InlineData("Farm Collider", "farm", "spawn farm animals")]
    [InlineData("Jungle Collider", "jungle2", "")]                         // the first jungle's volume wakes the second group
    [InlineData("Jungle Collider2", "jungle", "")]                         // and the other way round
    [InlineData("Hill Collider", "hill", "spawn Hill animals")]
    [InlineData("Water Collider", "water", "spawn water animals")]
    [InlineData("Meadow Collider", "", "")]                                // any other name changes nothing
    [InlineData("Jungle Collider,Farm Collider", "farm jungle2", "spawn farm animals")] // the second jungle group is never switched off by a zone
    [InlineData("Jungle Collider2,Farm Collider", "farm", "spawn farm animals")]
    [InlineData("Farm Collider,Hill Collider,Water Collider", "water", "spawn farm animals|spawn Hill animals|spawn water animals")]
    [InlineData("Water Collider,Jungle Collider2", "jungle", "spawn water animals")]
    [InlineData("Hill Collider,Hill Collider", "hill", "spawn Hill animals|spawn Hill animals")] // twice: nothing more changes
    public void Entering_a_zone_switches_its_group_on_and_the_written_others_off(string entered, string on, string logged)
    {
        var v = Build();
        int before = v.World.World.Log.Lines.Count;

        foreach (var zone in entered.Split(',')) Enter(v, zone);

        Assert.Equal(on, On(v));
        var lines = v.World.World.Log.Lines.Skip(before).Where(l => l.StartsWith("spawn", StringComparison.Ordinal));
        Assert.Equal(logged, string.Join("|", lines));
    }

    [Fact]
    public void Leaving_a_zone_changes_nothing()
    {
        var v = Build();
        Enter(v, AreaSpawner.Hill);
        v.Goat.Transform.Position = new Vector3(-50, 0, 0);
        v.World.Step(5);
        Assert.Equal("hill", On(v));
    }

    [Fact]
    public void A_group_given_its_ground_sleeps_only_once_the_goat_is_well_away_from_it()
    {
        var v = Build();
        var spawner = v.Goat.GetComponent<AreaSpawner>()!;
        spawner.areas[v.Groups["farm"]] = new Rect(15, -5, 10, 10); // round the farm's volume
        Enter(v, AreaSpawner.Farm);

        Enter(v, AreaSpawner.Jungle); // its volume stands 15 m from the farm's ground
        Assert.Equal("farm jungle2", On(v));
        v.Goat.Transform.Position = new Vector3(20, 0, -5 - AreaSpawner.AwakeMargin + 1); // off to the side, clear of every volume
        v.World.Step(3);
        Assert.Equal("farm jungle2", On(v));

        v.Goat.Transform.Position = new Vector3(20, 0, -5 - AreaSpawner.AwakeMargin - 1);
        v.World.Step();
        Assert.Equal("jungle2", On(v));

        Enter(v, AreaSpawner.Hill); // far from the farm: a switch-off is taken at once, as without ground
        Enter(v, AreaSpawner.Farm);
        Enter(v, AreaSpawner.Jungle);
        Enter(v, AreaSpawner.Farm); // back in before it slept: nothing is left to send it to sleep later
        v.Goat.Transform.Position = new Vector3(200, 0, 0);
        v.World.Step();
        Assert.Equal("farm jungle2", On(v));
    }
}

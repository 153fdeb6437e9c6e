/*
 * Checks the regions of the shipped valley against the level built from them: the region table,
 * the zone volumes with their map areas, and the animal groups that the goat's AreaSpawner
 * switches. The first two tests compare table and scene without moving the goat. The third walks
 * it over the river to see groups wake and sleep, and the last checks that quests stay winnable
 * with the groups off.
 */
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Ambience.Zones;
using Hornwick.Game.Combat;
using Hornwick.Game.Levels.Design;
using Hornwick.Game.Levels.MainScene.Regions;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Game.Tests.Player.Furious;

namespace Hornwick.Game.Tests.AmbienceTests.Zones;

/// <summary>The valley's regions in the shipped level: their volumes, their groups and the goat crossing them.</summary>
public sealed class LevelRegionsTests
{
    [Fact]
    public void Every_spot_of_the_valley_lies_in_a_region_and_each_zone_volume_is_there_once_with_its_map_area()
    {
        var w = Level.Start();
        var table = RegionTable.Shipped();
        // The grid has a point every 5 units from -165 to 165 both ways, 67 by 67 points, so a gap
        // narrower than that could slip through.
        for (float x = -165; x <= 165; x += 5)
            for (float z = -165; z <= 165; z += 5)
                Assert.True(table.At(x, z) != null, $"({x}, {z}) lies in no region");

        var areas = new List<MapArea>();
        w.Scene.FindComponents(areas);
        // The areas are counted both in the scene and in the renderer's registry, so one that
        // exists but was not registered, or was registered twice, is noticed.
        Assert.Equal(5, areas.Count);
        Assert.Equal(5, w.World.Render.Registry.MapAreas.Count);
        foreach (var (zone, group) in AreaSpawner.Zones)
        {
            var volume = w.Find(zone);
            var box = volume.GetComponent<BoxCollider>()!;
            Assert.True(box.IsTrigger);
            var area = volume.GetComponent<MapArea>()!;
            // Single also fails if two rows of the table name the same volume.
            var row = table.Regions.Single(r => r.Collider == zone);
            Assert.Equal(row.Area, area.Area);
            Assert.False(string.IsNullOrEmpty(area.Label));
            Assert.Equal(group, row.Group);
        }
    }

    [Fact]
    public void Every_roaming_animal_is_inside_its_regions_group_and_every_zone_animal_outside_them()
    {
        var w = Level.Start();
        var spawner = w.Find("Player").GetComponent<AreaSpawner>()!;
        var groups = new[] { spawner.farmAnimals!, spawner.jungleAnimals!, spawner.jungle2Animals!, spawner.hillAnimals!, spawner.waterAnimals! };
        var table = RegionTable.Shipped();
        var statuses = new List<StatusC>();
        // Animals in a group that is switched off are inactive, and without includeInactive they
        // would drop out of the check.
        w.Scene.FindComponents(statuses, includeInactive: true);
        int roaming = 0;
        foreach (var animal in statuses.Where(s => s.GameObject.CompareTag("Enemy")).Select(s => s.GameObject))
        {
            var group = groups.FirstOrDefault(g => animal.Transform.IsChildOf(g.Transform));
            // A HerdMember marks a roaming animal. One without it must stand outside the five
            // groups, or a zone crossed by the goat would switch it on and off.
            if (animal.GetComponent<HerdMember>() == null)
            {
                Assert.Null(group);
                continue;
            }
            roaming++;
            Assert.NotNull(group);
            var p = animal.Transform.Position;
            // The region is looked up from where the animal stands in the new level, and its
            // group's name is compared with that of the object it hangs under.
            Assert.Equal(RegionsBuilder.GroupName(table.At(p.X, p.Z)!.Group), group.Name);
        }
        // Guards against a pass with few or no roaming animals, when the loop would have checked
        // next to nothing.
        Assert.True(roaming >= 4 * 14, $"{roaming} roaming animals");
    }

    [Fact]
    public void Walking_from_the_meadow_over_the_river_wakes_the_riverside_and_sends_the_farm_to_sleep_once_well_away()
    {
        var w = Level.Start(0).CloseIntro().Step(2);
        var spawner = w.Find("Player").GetComponent<AreaSpawner>()!;
        Assert.True(spawner.farmAnimals!.ActiveSelf);
        Assert.False(spawner.waterAnimals!.ActiveSelf);

        w.WalkWithin(w.Find("RiverDrink"), 3f);
        Assert.True(spawner.waterAnimals.ActiveSelf);
        Assert.True(spawner.farmAnimals.ActiveSelf, "the farm's edge is still close: its animals stay in sight");

        var west = w.Scene.CreateObject("WestOfTheRiver");
        // The walk may end 3 units short of this mark, which still leaves the goat 5 units farther
        // west than -5 - AwakeMargin, so the farm's group has to sleep.
        west.Transform.Position = new System.Numerics.Vector3(-5 - AreaSpawner.AwakeMargin - 8, 0, 12);
        w.WalkWithin(west, 3f);

        Assert.False(spawner.farmAnimals.ActiveSelf);
        Assert.True(spawner.waterAnimals.ActiveSelf);
        Assert.Contains("spawn water animals", w.World.Log.Lines);
        Assert.True(w.Find("zone1enemies").ActiveSelf); // the quest's own group stays as the quest set it
    }

    [Theory]
    [InlineData(12)]
    [InlineData(16)]
    [InlineData(18)]
    public void A_quest_whose_targets_roam_a_region_whose_group_is_off_can_still_be_won(int quest)
    {
        var w = Level.Start(quest);
        var design = w.Get<Levels.MainScene.LevelManifest>().Design;
        var spawner = w.Find("Player").GetComponent<AreaSpawner>()!;
        // Switching the five groups off by hand covers the worst case, whichever region the
        // quest's targets roam.
        foreach (var g in new[] { spawner.farmAnimals!, spawner.jungleAnimals!, spawner.jungle2Animals!, spawner.hillAnimals!, spawner.waterAnimals! }) g.SetActive(false);

        // The quest is not played: the data check must list no problem although the targets' group
        // is inactive.
        Assert.Empty(LevelDataCheck.Problems(w.Scene, design, quest));
    }
}

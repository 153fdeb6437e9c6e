/*
 * Checks the water table against the land it lies on, and against broken edits of its own text.
 * Depth is worked out as the water's surface less the land's height, for the river and the
 * drinking places alike, and is then compared with the goat's SwimDepth.
 */
using System.Text.RegularExpressions;
using Hornwick.Game.Levels.Design;
using Hornwick.Game.Levels.MainScene;
using Hornwick.Game.Levels.MainScene.Player;

namespace Hornwick.Game.Tests.LevelTests;

public sealed class WaterTableTests
{
    [Fact]
    public void The_shipped_river_is_deep_enough_to_swim_in_and_every_drinking_place_is_reached_on_foot()
    {
        var table = WaterTable.Shipped();
        var river = Assert.Single(table.Bodies);
        float deepest = 0;
        // Takes 31 samples along the river's course. Every one must lie within the water's area,
        // but only the deepest has to be swimmable.
        for (float z = -150; z <= 150; z += 10)
        {
            float x = LandShape.RiverX(z);
            Assert.True(river.Covers(x, z), $"the river at z {z} lies outside the water's area");
            deepest = MathF.Max(deepest, river.Surface - LandShape.Height(x, z));
        }
        // With the shipped swimDepth of 0.8, the deepest sample must be over 1.8.
        Assert.True(deepest > table.Goat.SwimDepth + 1f, $"deepest {deepest}");

        var spots = SpotTable.Shipped(Enumerable.Range(1, 13).Select(i => $"zone{i}enemies").ToList());
        foreach (var drink in spots.Spots.Where(s => s.Kind == "water"))
        {
            var p = drink.Position;
            // Low ground outside the water's area is dry, so it counts as depth 0. Ground above
            // the surface inside the area gives a negative depth, which passes as well.
            float depth = river.Covers(p.X, p.Z) ? river.Surface - LandShape.Height(p.X, p.Z) : 0;
            Assert.True(depth < table.Goat.SwimDepth, $"{drink.Name} stands in {depth:0.00} of water: the goat would have to swim to drink");
        }
    }

    /// <summary>
    /// Faults in a body of water are reported by its row, those in the swimming and animal settings
    /// under top.
    /// </summary>
    public static TheoryData<string, string, string> Broken => new()
    {
        { "\"east\": -10", "\"east\": -100", "water.json: row 0: field \"east\"" },
        { "\"surface\": -0.9, ", "", "water.json: row 0: field \"surface\"" },
        { "\"swimDepth\": 0.8", "\"swimDepth\": 0.2", "water.json: top: field \"swimDepth\"" },
        { "\"swimSpeed\": 0.7", "\"swimSpeed\": 1.5", "water.json: top: field \"swimSpeed\"" },
        { "\"animalMaxDepth\": 0.5", "\"animalMaxDepth\": -1", "water.json: top: field \"animalMaxDepth\"" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_water_table_is_named_with_its_row_and_field(string pattern, string replacement, string message)
    {
        var text = DataFiles.ReadText(WaterTable.Table);
        var changed = Regex.Replace(text, pattern, replacement);
        // A pattern that matches nothing returns the text as it was; this tells a stale case from
        // a reader that misses the fault.
        Assert.NotEqual(text, changed);

        var e = Assert.Throws<DesignDataException>(() => WaterTable.Read(changed));
        Assert.Contains(message, e.Message);
    }
}

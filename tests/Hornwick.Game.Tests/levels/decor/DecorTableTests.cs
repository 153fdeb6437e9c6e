/*
 * Checks the decor table two ways: the shipped data must read with its caves linked, and a single
 * wrong value put into that same data must raise a DesignDataException. The faulty cases edit the
 * real text instead of a made-up sample, so they depend on its exact spelling and spacing.
 */
using Hornwick.Game.Levels.Design;
using Hornwick.Game.Levels.MainScene.Decor;

namespace Hornwick.Game.Tests.LevelTests.Decor;

public sealed class DecorTableTests
{
    [Fact]
    public void The_shipped_table_reads_with_every_cave_paired()
    {
        var table = DecorTable.Shipped();
        Assert.Equal(2, table.Caves.Count);
        // LeadsTo is matched by name within the same list, so a typo in either field fails here.
        Assert.All(table.Caves, c => Assert.Contains(table.Caves, o => o.Name == c.LeadsTo));
        Assert.NotEmpty(table.Windmills);
        Assert.NotEmpty(table.Flocks);
        Assert.NotEmpty(table.Clouds);
        Assert.NotEmpty(table.HayRacks);
    }

    // a fault written into the shipped table, and the words the message must hold
    [Theory]
    [InlineData("\"leadsTo\": \"CaveHill\"", "\"leadsTo\": \"CaveMoon\"", "row 0: field \"leadsTo\"")]
    [InlineData("\"leadsTo\": \"CaveHill\"", "\"leadsTo\": \"CaveYard\"", "row 0: field \"leadsTo\"")]
    [InlineData("\"name\": \"RiverBirds\"", "\"name\": \"MeadowBirds\"", "field \"name\"")]
    [InlineData("\"birds\": 5", "\"birds\": 0", "field \"birds\"")]
    [InlineData("\"radius\": 11", "\"radius\": -2", "field \"radius\"")]
    [InlineData("\"size\": 70, \"drift\": 5", "\"size\": \"big\", \"drift\": 5", "field \"size\"")]
    [InlineData("\"position\": [0, 0, 24]", "\"position\": [40, 0, 24]", "field \"position\": the butterflies sweep across x = 0")]
    public void A_faulty_row_stops_the_build_naming_the_table_row_and_field(string shipped, string faulty, string where)
    {
        var json = DataFiles.ReadText(DecorTable.Table);
        // Without this, a fragment no longer in the shipped text would leave the table unedited,
        // and the missing exception would look like a fault in the reader.
        Assert.Contains(shipped, json);
        var e = Assert.Throws<DesignDataException>(() => DecorTable.Read(TableEdits.ReplaceFirst(json, shipped, faulty)));
        Assert.StartsWith(DecorTable.Table, e.Message);
        Assert.Contains(where, e.Message);
    }
}

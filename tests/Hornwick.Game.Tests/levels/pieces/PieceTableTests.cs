/*
 * Checks the table of woodpiles and bells, and what happens to a pile that cannot be laid out.
 * Faults are caught at two stages: PieceTable.Read refuses a bad value in the text, and
 * WoodpileBuilder.Build refuses a pile whose pieces do not fit its disc. Both raise a
 * DesignDataException naming the table, row and field.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Hornwick.Game.Levels.Design;
using Hornwick.Game.Levels.MainScene;
using Hornwick.Game.Levels.MainScene.Pieces;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.LevelTests.Pieces;

public sealed class PieceTableTests
{
    [Fact]
    public void The_shipped_table_holds_the_forest_wood_and_the_lost_bell_with_room_to_spare()
    {
        var table = PieceTable.Shipped();

        var pile = Assert.Single(table.Woodpiles);
        Assert.Equal("ForestWood", pile.Name);
        // The shipped pile has 48 pieces, so it can lose three before this fails.
        Assert.True(pile.Pieces >= 45, "comfortably more wood than the 30 the quest asks for");
        Assert.Equal("LostBell", Assert.Single(table.Bells).Name);
    }

    // what is changed (regex, replacement), what the message must name
    public static TheoryData<string, string, string> Broken => new()
    {
        { "\"radius\": 13", "\"radius\": 0", "pieces.json: row 0: field \"radius\": expected more than 0 m" },
        { "\"pieces\": 48", "\"pieces\": 0", "pieces.json: row 0: field \"pieces\": expected at least one piece" },
        { "\"pieces\": 48", "\"pieces\": \"many\"", "pieces.json: row 0: field \"pieces\": expected a whole number" },
        { "\"name\": \"LostBell\"", "\"name\": \"ForestWood\"", "pieces.json: row 0: field \"name\": \"ForestWood\" is empty or names another piece too" },
        { "\"position\": \\[-6, 0, 50\\]", "\"position\": [-6, 50]", "pieces.json: row 0: field \"position\": expected [x, y, z]" },
        { "\"centre\": \\[98, 0, -98\\], ", "", "pieces.json: row 0: field \"centre\": missing" },
    };

    /// <summary>
    /// Rows count from 0 within each list, so the pile and the bell are both row 0. The patterns
    /// are regular expressions, which is why square brackets are escaped there but not in the
    /// replacements.
    /// </summary>
    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_table_stops_the_level_with_a_message_naming_table_row_and_field(string pattern, string replacement, string message)
    {
        var text = DataFiles.ReadText(PieceTable.Table);
        var changed = Regex.Replace(text, pattern, replacement);
        Assert.NotEqual(text, changed); // the edit must hit the shipped table

        var e = Assert.Throws<DesignDataException>(() => PieceTable.Read(changed));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_pile_too_crowded_for_its_disc_stops_the_level_instead_of_shipping_less_wood()
    {
        // Kept outside the callback because the exception is caught while the scene is being built
        // and its message is checked afterwards.
        DesignDataException? e = null;
        TestWorld.Inline(scene =>
        {
            var ctx = new LevelContext(scene, LevelDesign.Load(DataFiles.ReadText));
            // A disc of radius 4 has an area of about 50, which leaves less than one square metre
            // for each of the 60 pieces. The last argument is the row label that the message must
            // repeat.
            e = Assert.Throws<DesignDataException>(() => WoodpileBuilder.Build(ctx, new Woodpile("Crowded", new Vector3(98, 0, -98), 4, 60, "row 0")));
        });

        // Also shows that the callback ran, as e would otherwise still be null.
        Assert.NotNull(e);
        // How many pieces did fit stands between the two checked fragments and is left open, so a
        // change in placement does not break the test.
        Assert.Contains("pieces.json: row 0: field \"pieces\": only", e.Message);
        Assert.Contains("of 60 fit", e.Message);
    }
}

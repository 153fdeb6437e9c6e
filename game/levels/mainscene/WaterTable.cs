/*
 * Turns the text of water.json into water bodies, the goat's swimming rules and the animals' depth
 * limit. Shipped loads the text and passes it to Read, which makes each body through Body and the
 * goat's rules through GoatRules, while Positive and Factor check single numbers. The first value
 * that breaks a rule throws, so a caller gets a complete table or none.
 */
using Hornwick.Engine.Core;
using Hornwick.Game.Ambience.Water;
using Hornwick.Game.Levels.Design;

namespace Hornwick.Game.Levels.MainScene;

/// <summary>The level's open water and how the goat and the animals meet it, checked when the level is built.</summary>
public sealed class WaterTable
{
    public const string Table = "water.json";

    public required IReadOnlyList<WaterBody> Bodies { get; init; }
    public required SwimRules Goat { get; init; }
    public required float AnimalMaxDepth { get; init; }

    public static WaterTable Shipped() => Read(DataFiles.ReadText(Table));

    public static WaterTable Read(string json)
    {
        var root = JsonTable.Root(Table, json);
        var rows = root.Rows("waters");
        var bodies = new List<WaterBody>(rows.Count);
        foreach (var r in rows) bodies.Add(Body(r));
        return new WaterTable
        {
            Bodies = bodies,
            Goat = GoatRules(root),
            AnimalMaxDepth = Positive(root, "animalMaxDepth"),
        };
    }

    private static WaterBody Body(TableRow r)
    {
        float west = r.Number("west"), east = r.Number("east"), south = r.Number("south"), north = r.Number("north");
        if (east <= west) throw r.Fail("east", "must lie east of \"west\"");
        if (north <= south) throw r.Fail("north", "must lie north of \"south\"");
        // Rect takes the south-west corner and a size, not two corners: west 10, east 30, south
        // -5, north 15 give a corner of (10, -5) and a size of 20 by 20.
        return new WaterBody(r.Text("name"), new Rect(west, south, east - west, north - south), r.Number("surface"));
    }

    private static SwimRules GoatRules(TableRow r)
    {
        float wade = Positive(r, "wadeDepth"), swim = Positive(r, "swimDepth");
        if (swim <= wade) throw r.Fail("swimDepth", "must be deeper than \"wadeDepth\"");
        return new SwimRules(wade, swim, Factor(r, "wadeSpeed"), Factor(r, "swimSpeed"), Factor(r, "tiredSwimSpeed"), Positive(r, "staminaDrain"));
    }

    private static float Positive(TableRow r, string field)
    {
        float v = r.Number(field);
        // Written as a negated test so that NaN, which fails every comparison, is refused along
        // with 0 and negatives.
        if (!(v > 0)) throw r.Fail(field, "must be above 0");
        return v;
    }

    private static float Factor(TableRow r, string field)
    {
        float v = r.Number(field);
        // 1 passes and 0 does not; NaN is refused here too.
        if (!(v > 0 && v <= 1)) throw r.Fail(field, "must lie between 0 and 1");
        return v;
    }
}

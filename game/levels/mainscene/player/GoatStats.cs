/*
 * Turns the goat's JSON table into one record of fighting numbers. Shipped loads the table's text
 * and hands it to Read, which fills the record first and checks it afterwards, so a caller gets
 * either a record that passed the checks or an exception. GoatTemplates takes the strike's damage
 * range, reach and arc from it.
 */
using Hornwick.Game.Levels.Design;
using Hornwick.Game.Platform.Rpg;

namespace Hornwick.Game.Levels.MainScene.Player;

/// <summary>The goat's fighting numbers and its strike combo, read from the goat table.</summary>
public sealed record GoatStats(int Health, int Atk, int Def, int StrikeMin, int StrikeMax, float Reach, float Arc, IReadOnlyList<ComboStrike> Combo)
{
    public const string Table = "goat.json";

    public static GoatStats Shipped() => Read(DataFiles.ReadText(Table));

    public static GoatStats Read(string json)
    {
        var root = JsonTable.Root(Table, json);
        var combo = new List<ComboStrike>();
        foreach (var row in root.Rows("combo")) combo.Add(new ComboStrike(row.Text("clip"), row.Bool("flinch", false)));
        var s = new GoatStats(root.Whole("health"), root.Whole("atk"), root.Whole("def"), root.Whole("strikeMin"), root.Whole("strikeMax"),
            root.Number("reach"), root.Number("arc"), combo);
        if (s.Health < 1) throw root.Fail("health", "the goat needs at least 1 health");
        // Equal bounds pass: 5 and 5 is accepted, while 5 and 4 stops the load.
        if (s.StrikeMax < s.StrikeMin) throw root.Fail("strikeMax", "below strikeMin");
        if (s.Reach <= 0) throw root.Fail("reach", "must be above 0");
        if (s.Arc is <= 0 or > 360) throw root.Fail("arc", "must be above 0 and at most 360 degrees");
        if (combo.Count == 0) throw root.Fail("combo", "needs at least one strike");
        return s;
    }
}

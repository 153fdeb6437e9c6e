/*
 * Reads the selectable goats from JSON and stops the load at the first row that breaks a rule. The
 * order of the rows matters, because GameDataBuilder picks the chosen goat by its index in the
 * returned list. The skills table has to be read first, since its names are what each goat's
 * skills are checked against.
 */
using Hornwick.Game.Combat;
using Hornwick.Game.Levels.Design;
using Hornwick.Game.Platform.Rpg;

namespace Hornwick.Game.Levels.MainScene.Records;

/// <summary>One selectable goat: its name, description, picture, what each level brings it and the skills it learns.</summary>
public sealed record CharacterRow(string Name, IReadOnlyList<string> Description, string Picture, LevelUpRule LevelUp,
    IReadOnlyList<LearnableSkill> Skills);

/// <summary>The goats' character records (characters.json), checked against the skills table.</summary>
public static class CharacterTable
{
    public const string Table = "characters.json";
    /// <summary>
    /// GoatLooks.Coats holds three entries as well, so another goat needs a coat there and a row in
    /// the table.
    /// </summary>
    public const int Goats = 3;

    public static IReadOnlyList<CharacterRow> Read(string json, IReadOnlyCollection<string> skills)
    {
        var rows = JsonTable.Rows(Table, json, "characters");
        if (rows.Count != Goats) throw new DesignDataException($"{Table}: expected {Goats} goats, one per selection, found {rows.Count}");
        var list = new List<CharacterRow>();
        foreach (var r in rows)
        {
            var lines = r.Strings("description");
            if (lines.Count != 4) throw r.Fail("description", "expected four lines");
            var up = r.Row("levelUp");
            var rule = new LevelUpRule(up.Whole("statusPoints"), up.Whole("health"), up.Whole("mana"), up.Whole("expGrowth"));
            if (rule.StatusPoints < 0 || rule.Health < 0 || rule.Mana < 0) throw up.Fail("health", "a level takes nothing away");
            // 100 is the lowest value accepted, so a level never asks for a smaller share than the
            // one before.
            if (rule.ExpGrowthPercent < 100) throw up.Fail("expGrowth", "expected at least 100 (percent of the level before)");
            var learned = new List<LearnableSkill>();
            foreach (var s in r.Rows("skills"))
            {
                var name = s.Text("skill");
                // GameDataBuilder later finds each skill by this name with First, which would
                // throw on an unknown one.
                if (!skills.Contains(name)) throw s.Fail("skill", $"\"{name}\" is not in skills.json");
                int level = s.Whole("level");
                if (level < 1) throw s.Fail("level", "expected 1 or more");
                learned.Add(new LearnableSkill { skillName = name, requiredLevel = level });
            }
            var picture = RecordFields.Picture(r);
            list.Add(new CharacterRow(r.Text("name"), lines, picture, rule, learned));
        }
        return list;
    }
}

/*
 * Reads the skill rows into immutable records, kept in row order, and stops with an exception at
 * the first row that breaks a rule. Each row's effect word decides which other fields count: only
 * barrier and brave read an amount and a duration.
 */
using Hornwick.Game.Levels.Design;

namespace Hornwick.Game.Levels.MainScene.Records;

/// <summary>What using a skill brings about.</summary>
public enum SkillEffect { Strike, Summon, Barrier, Brave }

/// <summary>One skill: its name, picture, mana cost, effect (with its amount and seconds for a buff) and description.</summary>
public sealed record SkillRow(string Name, string Brief, string Picture, int Mana, SkillEffect Makes, int Amount, float Seconds, string Description);

/// <summary>The goats' skills (skills.json).</summary>
public static class SkillTable
{
    public const string Table = "skills.json";

    public static IReadOnlyList<SkillRow> Read(string json)
    {
        var list = new List<SkillRow>();
        foreach (var r in JsonTable.Rows(Table, json, "skills"))
        {
            var name = r.Text("name");
            // Only earlier rows are in the list, so of two equal names the second one is reported.
            // The comparison is case-sensitive.
            if (name.Length == 0 || list.Any(s => s.Name == name)) throw r.Fail("name", $"\"{name}\" is empty or names another skill too");
            var makes = r.Text("makes") switch
            {
                "strike" => SkillEffect.Strike,
                "summon" => SkillEffect.Summon,
                "barrier" => SkillEffect.Barrier,
                "brave" => SkillEffect.Brave,
                var other => throw r.Fail("makes", $"\"{other}\" is not strike, summon, barrier or brave"),
            };
            bool buff = makes is SkillEffect.Barrier or SkillEffect.Brave;
            // Strike and summon rows get 0 for both values without the fields being looked at, so
            // a number written there has no effect.
            int amount = buff ? r.Whole("amount") : 0;
            float seconds = buff ? r.Number("seconds") : 0;
            // When both values are bad the amount is named first: amount 0 with seconds 0 reports
            // "amount", amount 3 with seconds 0 reports "seconds".
            if (buff && (amount <= 0 || seconds <= 0)) throw r.Fail(amount <= 0 ? "amount" : "seconds", "a buff needs more than 0");
            int mana = r.Whole("mana");
            if (mana < 0) throw r.Fail("mana", "expected 0 or more");
            var picture = RecordFields.Picture(r);
            list.Add(new SkillRow(name, r.Text("short"), picture, mana, makes, amount, seconds, r.Text("description")));
        }
        return list;
    }
}

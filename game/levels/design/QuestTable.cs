/*
 * Parses the campaign table into a Campaign: the quests in row order, the rules for the world
 * after them, and the index of the free-mode quest. Parse checks the table as a whole and calls
 * ReadQuest for each row, which reads the targets first and hands their steps to QuestRulesReader
 * for the remaining columns. A quest's number is its position in the list, so moving a row
 * renumbers it for the tables that refer to quests by number.
 */
using Hornwick.Game.Quests;

namespace Hornwick.Game.Levels.Design;

/// <summary>Reads the campaign table: one row per quest with its targets and rules, the world after the campaign, and the free-mode quest.</summary>
public static class QuestTable
{
    public const string Table = "quests.json";

    /// <summary>The quest manager tests completion for quests 0..18 only.</summary>
    public const int MostQuests = QuestManager.LastCompletableQuest + 1;

    /// <summary>
    /// Only words the error message in Step; the switch there decides what is accepted, so a new
    /// kind has to be added in both places.
    /// </summary>
    public static readonly string[] StepKinds = ["sleep", "destination"];

    public sealed record Campaign(List<QuestRow> Quests, QuestRules AfterCampaign, int FreeModeQuest);

    public static Campaign Parse(string json, string table = Table)
    {
        var root = JsonTable.Root(table, json);
        var rows = root.Rows("quests");
        // This also makes the default free-mode quest, 0, a valid index further down.
        if (rows.Count == 0) throw new DesignDataException($"{table}: the campaign has no quests");
        if (rows.Count > MostQuests) throw new DesignDataException($"{table}: {rows.Count} quests, at most {MostQuests} can be completed");
        var quests = new List<QuestRow>(rows.Count);
        foreach (var row in rows) quests.Add(ReadQuest(row));
        // With no targets there are no steps, hence the empty list. Without the object the plain
        // rules apply.
        var after = root.Has("afterCampaign") ? QuestRulesReader.Read(root.Row("afterCampaign"), []) : QuestRules.Plain;
        int freeMode = root.Whole("freeModeQuest", 0);
        if (freeMode < 0 || freeMode >= quests.Count) throw root.Fail("freeModeQuest", $"no quest {freeMode} in the campaign");
        return new Campaign(quests, after, freeMode);
    }

    private static QuestRow ReadQuest(TableRow row)
    {
        var record = new AllQuests
        {
            name = row.Text("name", "Quest"),
            statement = row.Text("statement"),
            kill = row.Bool("kill", false),
            reach = row.Bool("reach", false),
            eat = row.Bool("eat", false),
            targets = [],
        };
        if (string.IsNullOrWhiteSpace(record.statement)) throw row.Fail("statement", "must say what to do");
        // Grows in step with record.targets, one entry per target, because later code uses one
        // index for both lists.
        var steps = new List<QuestStep>();
        foreach (var t in row.Rows("targets"))
        {
            var kill = new Kill { name = t.Text("name", "Target Info"), target = t.Text("target"), amount = t.Whole("amount") };
            if (kill.target.Length == 0) throw t.Fail("target", "must not be empty");
            // Zero is allowed; only amounts below it are refused.
            if (kill.amount < 0) throw t.Fail("amount", "must not be negative");
            record.targets.Add(kill);
            steps.Add(Step(t));
        }
        return new QuestRow { Record = record, Rules = QuestRulesReader.Read(row, steps), Cutscene = row.Bool("cutscene", false) };
    }

    private static QuestStep Step(TableRow target)
    {
        // A target without the field is finished by reports from the level, the ordinary case.
        // "Report" has no word of its own in the table.
        if (!target.Has("step")) return QuestStep.Report;
        var step = target.Text("step");
        return step switch
        {
            "sleep" => QuestStep.Sleep,
            "destination" => QuestStep.Destination,
            _ => throw target.Fail("step", $"expected one of {string.Join(", ", StepKinds)}"),
        };
    }
}

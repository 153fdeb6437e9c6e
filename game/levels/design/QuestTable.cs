using Hornwick.Game.Quests;

namespace Hornwick.Game.Levels.Design;

/// <summary>Reads the campaign table and holds it to the rules the quest manager relies on.</summary>
public static class QuestTable
{
    public const string Table = "quests.json";

    /// <summary>The quest manager tests completion for quests 0..18 only.</summary>
    public const int MostQuests = 19;

    public static readonly string[] StepKinds = ["sleep", "destination"];

    public static List<QuestRow> Parse(string json, string table = Table)
    {
        var rows = JsonTable.Rows(table, json, "quests");
        if (rows.Count == 0) throw new DesignDataException($"{table}: the campaign has no quests");
        if (rows.Count > MostQuests) throw new DesignDataException($"{table}: {rows.Count} quests, at most {MostQuests} can be completed");
        var quests = new List<QuestRow>(rows.Count);
        foreach (var row in rows) quests.Add(ReadQuest(row));
        return quests;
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
        var steps = new List<string?>();
        foreach (var t in row.Rows("targets"))
        {
            var kill = new Kill { name = t.Text("name", "Target Info"), target = t.Text("target"), amount = t.Whole("amount") };
            if (kill.target.Length == 0) throw t.Fail("target", "must not be empty");
            if (kill.amount < 0) throw t.Fail("amount", "must not be negative");
            var step = t.Has("step") ? t.Text("step") : null;
            if (step != null && !StepKinds.Contains(step)) throw t.Fail("step", $"expected one of {string.Join(", ", StepKinds)}");
            record.targets.Add(kill);
            steps.Add(step);
        }
        record.timeLimit = row.Whole("timeLimit", 0);
        if (record.timeLimit < 0) throw row.Fail("timeLimit", "must not be negative");
        return new QuestRow { Record = record, Steps = steps };
    }
}

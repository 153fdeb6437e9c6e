using System.Globalization;

namespace Hornwick.Game.Levels.Design;

/// <summary>
/// Checks a built level against its campaign: every quest target must be something the
/// level can report, be finished by a deed, or be listed as pending with what it waits for;
/// and nothing the level reports may still stand as pending.
/// </summary>
public static class LevelDataCheck
{
    public static List<string> Problems(LevelDesign design, IReadOnlySet<string> reportable)
    {
        var problems = new List<string>();
        for (int q = 0; q < design.Quests.Count; q++)
        {
            var quest = design.Quests[q];
            for (int j = 0; j < quest.Record.targets.Count; j++)
            {
                var name = quest.Record.targets[j]!.target;
                if (quest.Rules.Steps[j] != Quests.QuestStep.Report || reportable.Contains(name) || design.IsPending(q, name)) continue;
                problems.Add($"{QuestTable.Table}: row {N(q)}, targets {N(j)}: field \"target\": nothing in the level reports \"{name}\" " +
                    $"(build its objects, or list it in {LevelDesign.PendingTable} with what it waits for)");
            }
        }
        foreach (var name in design.Pending.Select(p => p.Target))
            if (reportable.Contains(name))
                problems.Add($"{LevelDesign.PendingTable}: \"{name}\" is reported by the level now; remove it from the pending list");
        return problems;
    }

    private static string N(int i) => i.ToString(CultureInfo.InvariantCulture);
}

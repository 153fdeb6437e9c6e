using System.Globalization;
using Hornwick.Engine.Core;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Levels.Design;

/// <summary>
/// Checks one quest in the level as it stands with that quest set up: every target must be
/// finishable by objects that are active now, as many times as the quest asks (a kill target needs
/// that many living animals of its name, or something that keeps making them), or be listed as
/// pending with what it waits for. A pending target whose reporter has landed is flagged, so the
/// list only ever names real gaps.
/// </summary>
public static class LevelDataCheck
{
    public static List<string> Problems(Scene scene, LevelDesign design, int quest)
    {
        var problems = new List<string>();
        var row = design.Quests[quest];
        var suppliers = new List<ITargetSupply>();
        scene.FindComponents(suppliers);
        var sources = new List<TargetSource>();
        for (int j = 0; j < row.Record.targets.Count; j++)
        {
            var t = row.Record.targets[j]!;
            var target = new QuestTarget(t.target, row.Rules.Steps[j]);
            sources.Clear();
            foreach (var s in suppliers) s.Supply(target, row.Rules, sources);
            long supply = sources.Sum(s => (long)s.Count);
            long needed = target.Step == QuestStep.Report ? t.amount : Math.Min(t.amount, 1);
            bool pending = design.IsPending(quest, t.target);
            if (supply < needed && !pending)
                problems.Add($"{QuestTable.Table}: row {N(quest)}, targets {N(j)}: field \"target\": while quest {N(quest)} runs, " +
                    $"{What(target)} can be finished {N(supply)} times by what is active in the level, and the quest asks for {N(needed)} " +
                    $"(build its reporters where the quest switches them on, or list it in {LevelDesign.PendingTable} with what it waits for)");
            if (supply >= needed && pending)
                problems.Add($"{LevelDesign.PendingTable}: quest {N(quest)} \"{t.target}\" is reported by the level now; remove it from the pending list");
        }
        return problems;
    }

    private static string What(QuestTarget target) => target.Step switch
    {
        QuestStep.Sleep => $"the sleep step \"{target.Name}\"",
        QuestStep.Destination => $"the destination step \"{target.Name}\"",
        _ => $"\"{target.Name}\"",
    };

    private static string N(long i) => i.ToString(CultureInfo.InvariantCulture);
}

/*
 * Cross-checks the design tables against each other once Load has parsed them all, since a single
 * table's parser sees little of the rest. CheckRules runs the table-wide checks, then gives each
 * quest to CheckQuest, which ends by passing the quest's rules to CheckWorld; the world after the
 * campaign goes to CheckWorld alone. The first broken rule throws a DesignDataException, so Load
 * returns a design only when all of these checks pass. Rows, targets and quests are numbered from
 * 0 in the messages.
 */
using System.Globalization;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Hud;
using Hornwick.Game.Platform.Input;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Levels.Design;

public sealed partial class LevelDesign
{
    /// <summary>Every target name some quest asks for.</summary>
    public IEnumerable<string> TargetNames => Quests.SelectMany(q => q.Record.targets).Select(t => t!.target).Distinct();

    /// <summary>The quest panel has room for this many target icons.</summary>
    public const int MostTargets = 3;

    private void CheckRules()
    {
        // ParseStartPoints forces the rows into order from 0, so the row count is also the first
        // missing index. With 3 quests and 3 points this fails naming quest 3, the point past the
        // last quest; extra points are accepted.
        if (StartPoints.Count < Quests.Count + 1)
            throw new DesignDataException($"{StartPointsTable}: no start point for quest {N(StartPoints.Count)}; " +
                $"the {N(Quests.Count)} quests need {N(Quests.Count + 1)} (one past the last, where the campaign ends)");
        var targets = TargetNames.ToHashSet(StringComparer.Ordinal);
        // An icon must serve a target here, while CheckQuest asks the reverse, so a misspelt name
        // on either side stops the load. Names must match in case too.
        for (int i = 0; i < Icons.Count; i++)
        {
            if (!targets.Contains(Icons[i].Target))
                throw new DesignDataException($"{IconsTable}: row {N(i)}: field \"target\": no quest has the target \"{Icons[i].Target}\"");
            if (!PictureNames.IsKnown(Icons[i].Picture))
                throw new DesignDataException($"{IconsTable}: row {N(i)}: field \"picture\": the host draws no picture \"{Icons[i].Picture}\"");
        }
        for (int i = 0; i < TutorialPages.Count; i++)
        {
            if (!PictureNames.IsKnown(TutorialPages[i].Picture))
                throw new DesignDataException($"{TutorialTable}: row {N(i)}: field \"picture\": the host draws no picture \"{TutorialPages[i].Picture}\"");
            foreach (var (_, action) in KeyedText.Actions(TutorialPages[i].Text))
                if (ControlTable.Row(action) == null)
                    throw new DesignDataException($"{TutorialTable}: row {N(i)}: field \"text\": \"{{{action}}}\" names no action of the controls");
        }
        for (int i = 0; i < Pending.Count; i++)
        {
            var p = Pending[i];
            // The range tests must come first: ParsePending accepts any whole number, and indexing
            // Quests with a bad one would throw without naming the table and row.
            if (p.Quest < 0 || p.Quest >= Quests.Count || !Quests[p.Quest].Record.targets.Exists(t => t!.target == p.Target))
                throw new DesignDataException($"{PendingTable}: row {N(i)}: field \"target\": \"{p.Target}\" is no target of quest {N(p.Quest)}");
        }
        for (int q = 0; q < Quests.Count; q++) CheckQuest(q, Quests[q]);
        CheckWorld("afterCampaign", Rules.AfterCampaign);
    }

    private void CheckQuest(int q, QuestRow quest)
    {
        var record = quest.Record;
        var rules = quest.Rules;
        if (record.targets.Count > MostTargets)
            throw QuestFail(q, "targets", $"{N(record.targets.Count)} targets; the quest panel shows at most {N(MostTargets)}");
        for (int j = 0; j < record.targets.Count; j++)
        {
            var name = record.targets[j]!.target;
            if (!Icons.Exists(i => i.Target == name)) throw Fail(q, j, "target", $"no icon for \"{name}\" in {IconsTable}");
            // Steps[j] belongs to targets[j] because the quest reader adds one step for each
            // target in the same order.
            if (rules.Steps[j] == QuestStep.Sleep && !rules.HomePopUp)
                throw Fail(q, j, "step", "a sleep finishes this target, but the quest offers no home pop-up to sleep from (\"homePopUp\")");
        }
        bool HasTarget(string name) => record.targets.Exists(t => t!.target == name);
        // A count of 0, which is also the value for an absent column, asks for nothing here.
        if (rules.ObjectCounter > 0 && !HasTarget("Success"))
            throw QuestFail(q, "objectCounter", "the counted objects complete the quest through \"Success\", which it does not ask for");
        if (rules.CollectsMeat)
        {
            if (!HasTarget("Meat") || !rules.Timed) throw QuestFail(q, "timeLimit", "the meat route collects \"Meat\" against the countdown");
            // The check above guarantees a "Meat" target, so this starting value is replaced. The
            // largest amount counts, not the sum: "Meat" targets of 3 and 5 need 5 route points.
            int asked = int.MinValue;
            foreach (var t in record.targets)
                if (t!.target == "Meat") asked = Math.Max(asked, t.amount);
            if (rules.MeatRoute.Count < asked)
                throw QuestFail(q, "meatRoute", $"{N(rules.MeatRoute.Count)} route points give fewer pieces than the {N(asked)} asked for");
        }
        // Together with the meat check this ties the two both ways: a meat quest must be timed,
        // and a timed quest must collect meat.
        if (!rules.CollectsMeat && rules.Timed) throw QuestFail(q, "timeLimit", "only the meat route is timed");
        CheckWorld("row " + N(q), rules);
    }

    /// <summary>The names a quest's rules use must be the level's.</summary>
    private void CheckWorld(string where, QuestRules rules)
    {
        foreach (var group in rules.ZoneGroups)
            if (!Zones.Exists(z => z.Group == group))
                throw new DesignDataException($"{QuestTable.Table}: {where}: field \"zoneGroups\": no zone group \"{group}\" in {ZonesTable}");
        // Null means no mate waits at a point, so there is no name to look up.
        if (rules.MateWaitsAt != null && !MatePoints.ContainsKey(rules.MateWaitsAt))
            throw new DesignDataException($"{QuestTable.Table}: {where}: field \"mateWaitsAt\": no mate point \"{rules.MateWaitsAt}\" in {MatesTable}");
    }

    private static DesignDataException Fail(int q, int target, string field, string problem) =>
        new($"{QuestTable.Table}: row {N(q)}, targets {N(target)}: field \"{field}\": {problem}");

    private static DesignDataException QuestFail(int q, string field, string problem) =>
        new($"{QuestTable.Table}: row {N(q)}: field \"{field}\": {problem}");

    private static string N(int i) => i.ToString(CultureInfo.InvariantCulture);
}

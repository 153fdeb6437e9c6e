using System.Globalization;
using Hornwick.Engine.Rendering;

namespace Hornwick.Game.Levels.Design;

public sealed partial class LevelDesign
{
    /// <summary>Quests whose wake-up after a sleep completes a step.</summary>
    public static readonly int[] SleepQuests = [2, 3, 4];

    /// <summary>Quests in which reaching "Destination" completes the step.</summary>
    public static readonly int[] DestinationQuests = [6, 11];

    public const int CounterQuest = 5;
    public const int MeatQuest = 8;

    /// <summary>Every target name some quest asks for.</summary>
    public IEnumerable<string> TargetNames => Quests.SelectMany(q => q.Record.targets).Select(t => t!.target).Distinct();

    private void CheckRules()
    {
        if (StartPoints.Count < Quests.Count + 1)
            throw new DesignDataException($"{StartPointsTable}: no start point for quest {N(StartPoints.Count)}; " +
                $"the {N(Quests.Count)} quests need {N(Quests.Count + 1)} (one past the last, where the campaign ends)");
        int flightsNeeded = Math.Min(LastQuestWithFlight, Quests.Count) + 1;
        if (Flights.Count < flightsNeeded)
            throw new DesignDataException($"{CutscenesTable}: no flight for quest {N(Flights.Count)}; quests 0 to {N(flightsNeeded - 1)} open with one");
        var targets = TargetNames.ToHashSet(StringComparer.Ordinal);
        for (int i = 0; i < Icons.Count; i++)
        {
            if (!targets.Contains(Icons[i].Target))
                throw new DesignDataException($"{IconsTable}: row {N(i)}: field \"target\": no quest has the target \"{Icons[i].Target}\"");
            if (!PictureNames.IsKnown(Icons[i].Picture))
                throw new DesignDataException($"{IconsTable}: row {N(i)}: field \"picture\": the host draws no picture \"{Icons[i].Picture}\"");
        }
        for (int i = 0; i < TutorialPages.Count; i++)
            if (!PictureNames.IsKnown(TutorialPages[i].Picture))
                throw new DesignDataException($"{TutorialTable}: row {N(i)}: field \"picture\": the host draws no picture \"{TutorialPages[i].Picture}\"");
        foreach (var name in Pending.Keys)
            if (!targets.Contains(name))
                throw new DesignDataException($"{PendingTable}: field \"target\": \"{name}\" is no quest's target");
        for (int q = 0; q < Quests.Count; q++) CheckQuest(q, Quests[q]);
    }

    /// <summary>The quest panel has room for this many target icons.</summary>
    public const int MostTargets = 3;

    private void CheckQuest(int q, QuestRow quest)
    {
        var record = quest.Record;
        if (record.targets.Count > MostTargets)
            throw QuestFail(q, "targets", $"{N(record.targets.Count)} targets; the quest panel shows at most {N(MostTargets)}");
        for (int j = 0; j < record.targets.Count; j++)
        {
            var name = record.targets[j]!.target;
            if (!Icons.Exists(i => i.Target == name)) throw Fail(q, j, "target", $"no icon for \"{name}\" in {IconsTable}");
            var step = quest.Steps[j];
            if (step == "sleep" && !SleepQuests.Contains(q)) throw Fail(q, j, "step", "only quests 2, 3 and 4 complete a step by sleeping");
            if (step == "destination" && !DestinationQuests.Contains(q)) throw Fail(q, j, "step", "only quests 6 and 11 complete a step at the destination");
        }
        bool HasTarget(string name) => record.targets.Exists(t => t!.target == name);
        if (DestinationQuests.Contains(q) && !quest.Steps.Contains("destination"))
            throw QuestFail(q, "targets", "this quest is finished by reaching \"Destination\" and needs that step");
        if (q == CounterQuest && !HasTarget("Success"))
            throw QuestFail(q, "targets", "the wood-counting quest completes through \"Success\"");
        if (q == MeatQuest && (!HasTarget("Meat") || record.timeLimit <= 0))
            throw QuestFail(q, "timeLimit", "the meat route collects \"Meat\" against the countdown");
        if (q != MeatQuest && record.timeLimit > 0)
            throw QuestFail(q, "timeLimit", "only the meat route is timed");
    }

    private static DesignDataException Fail(int q, int target, string field, string problem) =>
        new($"{QuestTable.Table}: row {N(q)}, targets {N(target)}: field \"{field}\": {problem}");

    private static DesignDataException QuestFail(int q, string field, string problem) =>
        new($"{QuestTable.Table}: row {N(q)}: field \"{field}\": {problem}");

    private static string N(int i) => i.ToString(CultureInfo.InvariantCulture);
}

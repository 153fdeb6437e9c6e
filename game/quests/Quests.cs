using Hornwick.Engine.Core;

namespace Hornwick.Game.Quests;

/// <summary>
/// The campaign's quest catalogue. Selecting a quest copies its targets into fresh working
/// lists that the quest manager then counts down in place; the authored records never change.
/// </summary>
public sealed class Quests : Component
{
    public List<AllQuests> allQuests = [new(), new(), new(), new(), new()];
    public List<string>? targets;
    public List<int>? Amount;
    public string quest = "";

    /// <summary>Each quest's rules, read from the same authored table as <see cref="allQuests"/>.</summary>
    public QuestRulesTable rules = QuestRulesTable.None;

    /// <summary>Select quest <paramref name="questId"/>; false (and nothing changed) past the last quest or below 0.</summary>
    public bool setQuest(int questId)
    {
        if (questId >= allQuests.Count || questId < 0)
        {
            Log.Write("No further quests are added !");
            return false;
        }
        var record = allQuests[questId];
        quest = "" + record.statement;
        int n = record.targets.Count;
        var names = new List<string>(n);
        var amounts = new List<int>(n);
        foreach (var t in record.targets)
        {
            names.Add(t?.target ?? "");
            amounts.Add(t?.amount ?? 0);
        }
        targets = names;
        Amount = amounts;
        return true;
    }

    public List<string>? getQuestTarget() => targets;

    public List<int>? getQuestTargetAmount() => Amount;

    public string getStatement() => quest;

    public QuestRules getRules(int questId) => rules.For(questId);
}

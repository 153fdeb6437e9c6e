namespace Hornwick.Game.Quests;

/// <summary>The rules of every quest of the campaign, the world after its last quest, and the quest free mode plays.</summary>
public sealed class QuestRulesTable
{
    /// <summary>A campaign without authored rules: every quest plain (small test levels).</summary>
    public static readonly QuestRulesTable None = new([], QuestRules.Plain, 0);

    private readonly QuestRules[] _quests;

    public QuestRulesTable(IReadOnlyList<QuestRules> quests, QuestRules afterCampaign, int freeModeQuest)
    {
        _quests = [.. quests];
        AfterCampaign = afterCampaign;
        FreeModeQuest = freeModeQuest;
    }

    public int Count => _quests.Length;

    /// <summary>How the world is prepared for a quest number past the last quest, where the campaign ends.</summary>
    public QuestRules AfterCampaign { get; }

    /// <summary>The quest that free mode plays on every level load.</summary>
    public int FreeModeQuest { get; }

    public QuestRules For(int quest) => quest >= 0 && quest < _quests.Length ? _quests[quest] : AfterCampaign;
}

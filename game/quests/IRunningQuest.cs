namespace Hornwick.Game.Quests;

/// <summary>The rules of the quest the level plays; found once by type by whatever behaves per quest.</summary>
public interface IRunningQuest
{
    QuestRules Rules { get; }

    /// <summary>The quest was won and its success sequence runs: the fighting is over.</summary>
    bool Won { get; }
}

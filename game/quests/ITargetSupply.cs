using Hornwick.Engine.Core;

namespace Hornwick.Game.Quests;

/// <summary>
/// Something in the level that can finish targets of the running quest: an animal that reports its
/// name when it dies, the goat at the spots where it eats, drinks and picks up, a spawner that keeps
/// making more of a kind. The level's data check asks every active one, with a quest set up, whether
/// the quest can be won; a reporter that lands with new content implements this so the check sees it.
/// </summary>
public interface ITargetSupply
{
    /// <summary>
    /// Add a source for each place this object can finish <paramref name="target"/> from while a quest with
    /// <paramref name="rules"/> runs, with how many times (<see cref="TargetSource.Endless"/> for a source without end).
    /// </summary>
    void Supply(QuestTarget target, QuestRules rules, List<TargetSource> into);
}

/// <summary>A target as the data check asks for it: the reported name and how it is finished.</summary>
public readonly record struct QuestTarget(string Name, QuestStep Step);

/// <summary>
/// Where a target can be finished, and how many times. <paramref name="Later"/>: the place only comes into
/// play later (a piece still to be laid, a creature still to come), so a player is sent there only when
/// nothing can be done now. <paramref name="Through"/>: the target is finished by finishing another one
/// (the object counter by broken wood), whose places are where the player goes.
/// </summary>
public readonly record struct TargetSource(GameObject Place, int Count, bool Later = false, QuestTarget? Through = null)
{
    public const int Endless = int.MaxValue;
}

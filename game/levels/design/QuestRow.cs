using Hornwick.Game.Quests;

namespace Hornwick.Game.Levels.Design;

/// <summary>A quest as authored: the catalogue record and the rules the level plays it by.</summary>
public sealed record QuestRow
{
    public required AllQuests Record { get; init; }

    public required QuestRules Rules { get; init; }

    /// <summary>The quest opens with a camera flight (its row in the flights table gives the flight).</summary>
    public required bool Cutscene { get; init; }
}

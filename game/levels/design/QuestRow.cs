using Hornwick.Game.Quests;

namespace Hornwick.Game.Levels.Design;

/// <summary>A quest as authored: the catalogue record plus what only the level's set-up reads.</summary>
public sealed class QuestRow
{
    public required AllQuests Record { get; init; }

    /// <summary>For each target, the deed that finishes it instead of a report ("sleep", "destination"), or null.</summary>
    public required IReadOnlyList<string?> Steps { get; init; }
}

namespace Hornwick.Game.Quests;

/// <summary>How a target is finished: by reports of its name, or by a deed that counts as one completed target.</summary>
public enum QuestStep
{
    Report,

    /// <summary>A night's sleep at home.</summary>
    Sleep,

    /// <summary>Reaching the object named "Destination".</summary>
    Destination,
}

namespace Hornwick.Game.Quests;

/// <summary>The weather a quest plays in: set when the quest is set up and again each morning.</summary>
public enum QuestWeather
{
    Clear,
    Rain,
    Snow,
    Wind,
}

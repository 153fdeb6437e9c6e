namespace Hornwick.Game.Combat;

/// <summary>
/// What one level brings a character: status points to spend, maximum health and mana, and how much more
/// experience the next level asks for (in percent of this one's). The standard rule gives 5, 20, 10 and 125 %.
/// </summary>
public sealed record LevelUpRule(int StatusPoints = 5, int Health = 20, int Mana = 10, int ExpGrowthPercent = 125)
{
    public static readonly LevelUpRule Standard = new();
}

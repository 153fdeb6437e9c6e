using Hornwick.Engine.Core;

namespace Hornwick.Game.Platform.Rpg;

/// <summary>
/// One skill the goat may use once learned, on its control (an action of the control table): what it costs,
/// and what it does: a template it makes (a summoning), or a buff of the status effects (its id, amount and seconds).
/// </summary>
public sealed record SkillSlot(string Name, string Brief, string Action, string Picture, int Mana, Template? Makes = null, int BuffId = 0, int Amount = 0, float Seconds = 0)
{
    /// <summary>Its cost as shown.</summary>
    public string Cost { get; } = Mana + " mana";
}

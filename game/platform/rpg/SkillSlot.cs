using Hornwick.Engine.Core;
using Hornwick.Engine.Input;

namespace Hornwick.Game.Platform.Rpg;

/// <summary>
/// One skill the goat may use once learned, on its key: what it costs, and what it does: a template it
/// makes (a summoning), or a buff of the status effects (its id, amount and seconds).
/// </summary>
public sealed record SkillSlot(string Name, string Brief, Key Key, string Picture, int Mana, Template? Makes = null, int BuffId = 0, int Amount = 0, float Seconds = 0)
{
    /// <summary>The key as shown on the slot.</summary>
    public string KeyLabel { get; } = KeyName(Key);

    /// <summary>Its cost as shown.</summary>
    public string Cost { get; } = Mana + " mana";

    private static string KeyName(Key key) => key is >= Key.Alpha0 and <= Key.Alpha9 ? ((int)(key - Key.Alpha0)).ToString() : key.ToString();
}

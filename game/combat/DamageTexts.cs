using Hornwick.Engine.Core;

namespace Hornwick.Game.Combat;

/// <summary>
/// The texts of damage amounts, each made once per runtime: a fight shows the same few numbers over and over, and
/// a new string for every hit would be garbage every hit.
/// </summary>
public sealed class DamageTexts
{
    /// <summary>Amounts from 0 up to this are kept; a larger one (never seen in play) is made each time.</summary>
    public const int Kept = 9999;

    private readonly string?[] _texts = new string?[Kept + 1];

    public static DamageTexts Of(World world) => world.Session.Get<DamageTexts>();

    public string For(int amount) => amount is >= 0 and <= Kept ? _texts[amount] ??= amount.ToString(System.Globalization.CultureInfo.InvariantCulture) : amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

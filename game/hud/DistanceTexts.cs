using System.Globalization;
using Hornwick.Engine.Core;

namespace Hornwick.Game.Hud;

/// <summary>
/// The pointer's "42 m" texts, all made once for the runtime when the level first asks: the distance to a goal
/// changes as the goat walks, and formatting it then would be garbage every few frames.
/// </summary>
public sealed class DistanceTexts
{
    /// <summary>Further than anything in the valley; longer distances read as this many metres and more.</summary>
    public const int MaxMetres = 999;

    private readonly string[] _texts = new string[MaxMetres + 2];

    public DistanceTexts()
    {
        for (int m = 0; m <= MaxMetres; m++) _texts[m] = m.ToString(CultureInfo.InvariantCulture) + " m";
        _texts[MaxMetres + 1] = MaxMetres.ToString(CultureInfo.InvariantCulture) + "+ m";
    }

    public static DistanceTexts Of(World world) => world.Session.Get<DistanceTexts>();

    /// <summary>Whole metres, rounded; below 0 reads as 0.</summary>
    public string Of(float metres)
    {
        int m = float.IsFinite(metres) ? (int)MathF.Round(Math.Clamp(metres, 0, MaxMetres + 1)) : MaxMetres + 1;
        return _texts[m];
    }
}

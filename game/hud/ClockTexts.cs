using System.Globalization;
using Hornwick.Engine.Core;

namespace Hornwick.Game.Hud;

/// <summary>
/// The HUD's "m:ss" countdown texts, made once for the runtime: a countdown shows a new text every second,
/// and formatting it then would be garbage each time.
/// </summary>
public sealed class ClockTexts
{
    /// <summary>Longer countdowns are formatted when shown rather than kept.</summary>
    public const int MaxKeptSeconds = 60 * 60;

    private string[] _texts = [];

    public static ClockTexts Of(World world) => world.Session.Get<ClockTexts>();

    /// <summary>Make the texts of 0 to <paramref name="seconds"/> now (when a countdown is armed), before play shows them.</summary>
    public void Prepare(int seconds)
    {
        seconds = Math.Min(seconds, MaxKeptSeconds);
        if (seconds < _texts.Length) return;
        var texts = new string[seconds + 1];
        _texts.CopyTo(texts, 0);
        for (int s = _texts.Length; s <= seconds; s++) texts[s] = Format(s);
        _texts = texts;
    }

    /// <summary>"m:ss" of a count of seconds; below 0 reads as 0.</summary>
    public string Of(int seconds)
    {
        seconds = Math.Max(0, seconds);
        if (seconds > MaxKeptSeconds) return Format(seconds);
        if (seconds >= _texts.Length) Prepare(seconds);
        return _texts[seconds];
    }

    private static string Format(int seconds) =>
        (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
}

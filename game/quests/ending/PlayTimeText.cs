using System.Globalization;

namespace Hornwick.Game.Quests.Ending;

/// <summary>Time played in the player's words: "2 h 05 min", "45 min", "under a minute".</summary>
public static class PlayTimeText
{
    public static string Of(int seconds)
    {
        int minutes = Math.Max(0, seconds) / 60;
        if (minutes == 0) return "under a minute";
        if (minutes < 60) return minutes.ToString(CultureInfo.InvariantCulture) + " min";
        return (minutes / 60).ToString(CultureInfo.InvariantCulture) + " h " + (minutes % 60).ToString("00", CultureInfo.InvariantCulture) + " min";
    }
}

namespace Hornwick.Game.Frontend.Progress;

/// <summary>
/// The names of every key the game keeps in the settings store. Absent keys read as 0
/// (integers) or "" (strings); <see cref="SavedProgress"/> gives them their types.
/// </summary>
public static class ProgressKeys
{
    /// <summary>Integer: the campaign quest the level plays next, from 0.</summary>
    public const string Quest = "Quest";

    /// <summary>Integer: score points, the currency of the character selection screen.</summary>
    public const string TotalScore = "TotalScore";

    /// <summary>Integer: 1 when goat 1 of the selection screen is unlocked.</summary>
    public const string Car1 = "car1";

    /// <summary>Integer: 1 when goat 2 of the selection screen is unlocked.</summary>
    public const string Car2 = "car2";

    /// <summary>Integer: 1 when the player chose free mode, 0 for the career.</summary>
    public const string FreeMode = "FreeMode";

    /// <summary>String: "unlocked" when free mode is available; anything else is locked.</summary>
    public const string FreeModeLock = "FreeModeLock";

    /// <summary>Integer: 1 runs the page tutorial at the next level start.</summary>
    public const string Tutorial = "Tutorial";

    /// <summary>Integer: 1 when the privacy policy was accepted.</summary>
    public const string PrivacyPolicy = "PrivacyPolicy";

    /// <summary>Integer: seconds of play in the level, all runs together.</summary>
    public const string PlayTime = "PlayTime";

    /// <summary>Integer: 1 once the campaign's closing flight has been seen; the valley is then free to roam.</summary>
    public const string CampaignDone = "CampaignDone";

    /// <summary>Integer: the level goat 0, 1 or 2 has grown to (absent: level 1); the goat's number follows the name.</summary>
    public const string GoatLevel = "GoatLevel";

    /// <summary>Integer: the experience goat 0, 1 or 2 has gathered towards its next level; the goat's number follows the name.</summary>
    public const string GoatExp = "GoatExp";

    public static string GoatLevelOf(int goat) => GoatLevels[goat];

    public static string GoatExpOf(int goat) => GoatExps[goat];

    private static readonly string[] GoatLevels = [GoatLevel + "0", GoatLevel + "1", GoatLevel + "2"];
    private static readonly string[] GoatExps = [GoatExp + "0", GoatExp + "1", GoatExp + "2"];

    public const string Unlocked = "unlocked";
    public const string Locked = "locked";

    /// <summary>Every key above, for checks and tools.</summary>
    public static IReadOnlyList<string> All { get; } =
        [Quest, TotalScore, Car1, Car2, FreeMode, FreeModeLock, Tutorial, PrivacyPolicy, PlayTime, CampaignDone, .. GoatLevels, .. GoatExps];
}

/*
 * Reads the advertising identifiers from a JSON table and checks the form of each before handing
 * them out. Load fetches the text and passes it to Parse, where a malformed value throws an error
 * naming its field, so a caller gets a complete settings object or none.
 */
using Hornwick.Game.Levels.Design;

namespace Hornwick.Game.Platform.Ads;

/// <summary>
/// The advertising identifiers of this build, read from the settings table "ads.json" so a
/// release can carry its own values without a code change. Each value's form is checked.
/// </summary>
public sealed class AdSettings
{
    public const string Table = "ads.json";

    public required string VideoGameId { get; init; }
    public required string PreloadingSdkKey { get; init; }
    public required string MenuPlacementId { get; init; }
    public required string BannerPlacementId { get; init; }
    public required string RewardedPlacement { get; init; }

    public static AdSettings Load() => Parse(DataFiles.ReadText(Table));

    /// <summary>
    /// Takes the text itself, so settings can be checked without the data file.
    /// </summary>
    public static AdSettings Parse(string json, string table = Table)
    {
        var row = JsonTable.Root(table, json);
        var settings = new AdSettings
        {
            VideoGameId = Digits(row, "videoGameId", 7),
            PreloadingSdkKey = SdkKey(row, "preloadingSdkKey"),
            MenuPlacementId = Placement(row, "menuPlacementId"),
            BannerPlacementId = Placement(row, "bannerPlacementId"),
            RewardedPlacement = row.Text("rewardedPlacement"),
        };
        if (settings.RewardedPlacement.Length == 0) throw row.Fail("rewardedPlacement", "must not be empty");
        return settings;
    }

    /// <summary>
    /// Returns the value as text, so leading zeros survive; only ASCII 0 to 9 pass, not digits of
    /// other scripts.
    /// </summary>
    private static string Digits(TableRow row, string field, int length)
    {
        var v = row.Text(field);
        if (v.Length != length || !v.All(char.IsAsciiDigit)) throw row.Fail(field, $"expected {length} decimal digits");
        return v;
    }

    private static string SdkKey(TableRow row, string field)
    {
        var v = row.Text(field);
        if (v.Length != 86 || !v.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
            throw row.Fail(field, "expected 86 letters, digits, '-' or '_'");
        return v;
    }

    private static string Placement(TableRow row, string field)
    {
        var v = row.Text(field);
        var parts = v.Split('_');
        // A valid value is 33 characters long. An empty one splits into one part and a second
        // underscore makes three, so both are refused.
        if (parts.Length != 2 || parts.Any(p => p.Length != 16 || !p.All(char.IsAsciiDigit)))
            throw row.Fail(field, "expected two 16-digit numbers joined by \"_\"");
        return v;
    }
}

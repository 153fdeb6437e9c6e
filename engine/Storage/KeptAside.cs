using System.Globalization;

namespace Hornwick.Engine.Storage;

/// <summary>
/// A damaged file is renamed to "NAME.corrupt-STAMP" beside it, never deleted, so a player's data
/// can still be rescued by hand.
/// </summary>
public static class KeptAside
{
    /// <summary>Renames the file and returns its new path; throws IOException or UnauthorizedAccessException.</summary>
    public static string Move(string path, DateTime utcNow)
    {
        var stamp = utcNow.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        File.Move(path, aside);
        return aside;
    }
}

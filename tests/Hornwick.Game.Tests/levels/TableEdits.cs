namespace Hornwick.Game.Tests.LevelTests;

/// <summary>Faults written into a shipped table's text for the table checks.</summary>
internal static class TableEdits
{
    /// <summary>The text with the first <paramref name="what"/> written as <paramref name="with"/>.</summary>
    public static string ReplaceFirst(string text, string what, string with)
    {
        int i = text.IndexOf(what, StringComparison.Ordinal);
        if (i < 0) throw new ArgumentException($"the table has no \"{what}\"", nameof(what));
        return text[..i] + with + text[(i + what.Length)..];
    }
}

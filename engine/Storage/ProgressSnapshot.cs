namespace Hornwick.Engine.Storage;

/// <summary>The saved values: integers and strings kept apart so each reads back as its own type.</summary>
internal sealed class ProgressSnapshot
{
    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);
}

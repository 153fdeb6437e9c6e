namespace Hornwick.Engine.Storage;

/// <summary>The saved values: integers and strings kept apart so each reads back as its own type.</summary>
internal sealed class ProgressSnapshot
{
    // Room for every key play saves, so saving one for the first time makes no garbage.
    private const int Room = 64;

    public Dictionary<string, int> Ints { get; } = new(Room, StringComparer.Ordinal);
    public Dictionary<string, string> Strings { get; } = new(Room, StringComparer.Ordinal);
}

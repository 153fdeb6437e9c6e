namespace Hornwick.Engine.Rendering;

/// <summary>The named pictures the host can draw; interface data naming a picture is checked against this list.</summary>
public static class PictureNames
{
    public static IReadOnlyList<string> Symbols { get; } =
    [
        "paw", "heart", "drop", "meat", "bolt", "star", "lock", "home", "moon", "sun", "coin", "arrow",
        "food", "water", "wood", "sleep", "pause", "play", "close", "check", "gear", "sound", "mute",
        "camera", "map", "eye", "bite", "circle", "ring", "triangle", "square", "pointer",
    ];

    /// <summary>One icon per animal kind the goat can hunt or meet.</summary>
    public static IReadOnlyList<string> Animals { get; } = CreatureKinds.All;

    public static IReadOnlyList<string> All { get; } = [.. Symbols, .. Animals];

    public static bool IsKnown(string? name) => name != null && All.Contains(name);
}

using Hornwick.Engine.Core;

namespace Hornwick.Game.Frontend.Progress;

/// <summary>
/// The goat chosen on the character selection screen (0..2). It lives for the life of the
/// process and is never saved; the level reads it to pick the goat's objects.
/// </summary>
public sealed class SelectedGoat
{
    public const int Count = 3;

    private int _count;

    /// <summary>The selected goat index; values outside 0..2 are refused.</summary>
    public int count
    {
        get => _count;
        set => _count = value is >= 0 and < Count
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The selected goat index lies in 0..2.");
    }

    public static SelectedGoat Of(World world) => world.Session.Get<SelectedGoat>();
}

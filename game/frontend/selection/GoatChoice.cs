using Hornwick.Engine.Core;

namespace Hornwick.Game.Frontend.Selection;

/// <summary>
/// The goat picked on the selection screen (`count`, 0..2). It lives for the whole process,
/// never in saved progress: the level reads it to choose the goat's models and icons.
/// </summary>
public sealed class GoatChoice
{
    public const int GoatCount = 3;

    private int _count;

    /// <summary>Selected goat index, kept within 0..2.</summary>
    public int count
    {
        get => _count;
        set => _count = Math.Clamp(value, 0, GoatCount - 1);
    }

    /// <summary>The session's choice; what the level reads as the selected goat.</summary>
    public static GoatChoice Of(World world) => world.Session.Get<GoatChoice>();
}

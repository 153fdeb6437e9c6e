namespace Hornwick.Game.Platform.Ads;

/// <summary>
/// When an unasked-for full-screen advert may show: at most one per three minutes of play
/// (counted from the start, so a new player is not greeted by one) and none in the minute
/// after a death or a restart, when the player is busy getting back into the game.
/// Times are the runtime's unscaled seconds, so a slowed or paused world still counts as play.
/// </summary>
public sealed class AdPacing
{
    public const double DefaultSecondsBetweenCards = 180;
    public const double DefaultQuietAfterSetback = 60;

    private double _lastCard;
    private double? _lastSetback;

    public AdPacing(double secondsBetweenCards = DefaultSecondsBetweenCards, double quietAfterSetback = DefaultQuietAfterSetback)
    {
        SecondsBetweenCards = secondsBetweenCards;
        QuietAfterSetback = quietAfterSetback;
    }

    public double SecondsBetweenCards { get; }
    public double QuietAfterSetback { get; }

    /// <summary>When the last card went up (0 until one has).</summary>
    public double LastCard => _lastCard;

    public bool Allows(double now) =>
        now - _lastCard >= SecondsBetweenCards && (_lastSetback is not { } s || now - s >= QuietAfterSetback);

    /// <summary>A card went up (asked for or not): the gap starts again.</summary>
    public void NoteCard(double now) => _lastCard = now;

    /// <summary>The goat died or the player restarted the quest.</summary>
    public void NoteSetback(double now) => _lastSetback = now;
}

using Hornwick.Engine.Core;

namespace Hornwick.Game.Platform.Ads;

/// <summary>
/// The offline advert source: every network role served by a house advert for the game
/// itself, shown as a full-screen card that closes itself when its countdown ends. When the
/// player turns adverts off in the settings, nothing is ever ready or shown.
/// </summary>
public sealed class HouseAdProvider : IAdProvider
{
    /// <summary>Seconds a house video runs; closing it earlier counts as skipped.</summary>
    public const float VideoSeconds = 5f;

    /// <summary>Seconds an interstitial or splash card stays at most.</summary>
    public const float CardSeconds = 3f;

    private readonly World _world;
    private HouseAdCard? _card;

    public HouseAdProvider(World world)
    {
        _world = world;
        Video = new HouseVideoNetwork(this);
        Preloading = new HousePreloadingNetwork(this);
        Location = new HouseLocationNetwork(this);
        Menu = new HouseMenuNetwork(this);
        Splash = new HouseSplashNetwork(this);
    }

    public IVideoNetwork Video { get; }
    public IPreloadingNetwork Preloading { get; }
    public ILocationNetwork Location { get; }
    public IMenuNetwork Menu { get; }
    public ISplashNetwork Splash { get; }

    internal World World => _world;

    public bool Enabled => _world.Settings.AdsEnabled;

    /// <summary>A card is on screen; a second one waits for nothing and is simply not shown.</summary>
    public bool CardShowing => _card != null && !_card.GameObject.IsDestroyed;

    /// <summary>The card on screen, if any.</summary>
    public HouseAdCard? Card => CardShowing ? _card : null;

    internal bool TryShowCard(HouseAdKind kind, float seconds, Action<bool>? onClosed, Action? onClicked = null)
    {
        if (!Enabled || CardShowing) return false;
        _card = HouseAdCard.Create(_world, kind, seconds, onClosed, onClicked);
        return true;
    }
}

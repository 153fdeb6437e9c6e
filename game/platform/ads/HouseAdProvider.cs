using Hornwick.Engine.Core;
using Hornwick.Game.Frontend.Progress;

namespace Hornwick.Game.Platform.Ads;

/// <summary>
/// The offline advert source: every network role served by a house advert for the game
/// itself, shown as a full-screen card. It decides readiness the way a respectful network
/// would: nothing before the privacy consent or with adverts turned off in the settings,
/// one card at a time, and unasked-for cards only as <see cref="AdPacing"/> allows. A video
/// the player asked for (a named placement) is ready whenever a card could show at all.
/// </summary>
public sealed class HouseAdProvider : IAdProvider
{
    /// <summary>Seconds a house video runs; closing it earlier counts as skipped.</summary>
    public const float VideoSeconds = 5f;

    /// <summary>Seconds an interstitial or splash card counts down before it may be closed.</summary>
    public const float CardSeconds = 3f;

    public const string OffMessage = "Adverts are off: turned off in the settings, or the privacy policy is not accepted yet.";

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

    /// <summary>Adverts are on in the settings and the player has accepted the privacy policy.</summary>
    public bool Enabled => _world.Settings.AdsEnabled && new SavedProgress(_world.Store).PrivacyAccepted;

    /// <summary>A card is on screen (or about to go up); a second one is simply not shown.</summary>
    public bool CardShowing => _card != null && !_card.GameObject.IsDestroyed;

    /// <summary>The card on screen, if any.</summary>
    public HouseAdCard? Card => CardShowing ? _card : null;

    /// <summary>Whether a card could go up now; <paramref name="paced"/> for one the player did not ask for.</summary>
    public bool CanShowCard(bool paced) =>
        Enabled && !CardShowing && (!paced || AdServices.Of(_world).Pacing.Allows(_world.Time.UnscaledTimeAsDouble));

    internal bool TryShowCard(HouseAdKind kind, float seconds, bool paced, Action<HouseCardEnd>? onEnd,
        Action? onShown = null, Action? onClicked = null)
    {
        if (!CanShowCard(paced)) return false;
        _card = HouseAdCard.Create(_world, kind, seconds, paced, onEnd, onShown, onClicked);
        return true;
    }
}

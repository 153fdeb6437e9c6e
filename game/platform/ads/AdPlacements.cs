using Hornwick.Engine.Core;

namespace Hornwick.Game.Platform.Ads;

/// <summary>
/// The level's ad placements. Each operation degrades to nothing when its network has no ad,
/// so no caller ever waits on an advert.
/// </summary>
public sealed class AdPlacements : Component
{
    private AdServices _ads = null!;

    protected override void Awake()
    {
        _ads = AdServices.Of(World);
        _ads.Preloading.Initialize(_ads.Settings.PreloadingSdkKey);
        _ads.Preloading.PreloadInterstitial();
    }

    protected override void Start()
    {
        _ads.Video.Initialize(_ads.Settings.VideoGameId);
        _ads.Location.CacheInterstitial(ILocationNetwork.DefaultLocation);
    }

    /// <summary>A video from the default placement if one is ready, else a preloaded interstitial, else nothing.</summary>
    public void ShowVideoOrInterstitial()
    {
        if (_ads.Video.IsReady()) _ads.Video.Show();
        else if (_ads.Preloading.IsInterstitialPreloaded) _ads.Preloading.ShowPreloadedInterstitial();
    }

    public void ShowPreloadedInterstitial()
    {
        if (_ads.Preloading.IsInterstitialPreloaded) _ads.Preloading.ShowPreloadedInterstitial();
    }

    public void ShowLocationInterstitial() => _ads.Location.ShowInterstitial(ILocationNetwork.DefaultLocation);

    /// <summary>The goat died or the player restarted: unasked-for adverts keep away for a while.</summary>
    public void NoteSetback() => _ads.Pacing.NoteSetback(Time.UnscaledTimeAsDouble);
}

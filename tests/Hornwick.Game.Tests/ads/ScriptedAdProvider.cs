/*
 * Plays the advert networks from one object: the role properties return this same instance, so a
 * test sets the script and reads the record in one place. Calls are answered at once, without time
 * passing or a world step. Shows that go through are added to Shown in order, except that a menu
 * ad adds its own line from FakeInterstitial.Show, and banners keep their state on themselves.
 */
using Hornwick.Game.Platform.Ads;

namespace Hornwick.Game.Tests.AdTests;

/// <summary>
/// An advert source for tests: every role answers as scripted and every show is recorded as a
/// line ("video:video", "preloaded", "location:Default", "menu", "fullscreen:Automatic", "splash").
/// </summary>
public sealed class ScriptedAdProvider : IAdProvider, IVideoNetwork, IPreloadingNetwork, ILocationNetwork, IMenuNetwork, ISplashNetwork
{
    public List<string> Shown { get; } = [];
    /// <summary>
    /// Starts empty, so no video is ready until a test adds its placement name; the match is
    /// case-sensitive.
    /// </summary>
    public HashSet<string> ReadyVideos { get; } = new(StringComparer.Ordinal);
    public AdShowResult NextVideoResult { get; set; } = AdShowResult.Finished;
    public bool InterstitialPreloaded { get; set; }
    public bool LocationCached { get; set; } = true;
    public bool MenuAdsLoad { get; set; } = true;
    public string? BannerError { get; set; }
    public List<FakeInterstitial> Interstitials { get; } = [];
    public List<FakeBanner> Banners { get; } = [];

    public IVideoNetwork Video => this;
    public IPreloadingNetwork Preloading => this;
    public ILocationNetwork Location => this;
    public IMenuNetwork Menu => this;
    public ISplashNetwork Splash => this;

    public string DefaultPlacement => "video";
    /// <summary>
    /// Set by the menu network's Initialize alone; the video and preloading ones leave GameId and
    /// SdkKey as their trace.
    /// </summary>
    public bool IsInitialized { get; private set; }
    public string? GameId { get; private set; }
    public string? SdkKey { get; private set; }

    public void Initialize(string gameId) => GameId = gameId;

    public bool IsReady(string? placement = null) => ReadyVideos.Contains(placement ?? DefaultPlacement);

    /// <summary>
    /// The callback runs before this returns. A placement that is not ready gives Failed and leaves
    /// no record; a ready one is recorded first and then reports NextVideoResult, so a handler
    /// already finds its line in Shown. The placement stays ready and can be shown again.
    /// </summary>
    public void Show(string? placement = null, Action<AdShowResult>? onResult = null)
    {
        var name = placement ?? DefaultPlacement;
        if (!IsReady(name))
        {
            onResult?.Invoke(AdShowResult.Failed);
            return;
        }
        Shown.Add("video:" + name);
        onResult?.Invoke(NextVideoResult);
    }

    /// <summary>
    /// Explicit because the video network's Initialize also takes one string: a shared public
    /// method would put the SDK key into GameId. It is reached only through IPreloadingNetwork.
    /// </summary>
    void IPreloadingNetwork.Initialize(string sdkKey) => SdkKey = sdkKey;

    /// <summary>
    /// Does nothing: readiness comes from InterstitialPreloaded alone, and showing does not use it
    /// up.
    /// </summary>
    public void PreloadInterstitial() { }

    public bool IsInterstitialPreloaded => InterstitialPreloaded;

    public void ShowPreloadedInterstitial()
    {
        if (InterstitialPreloaded) Shown.Add("preloaded");
    }

    public void CacheInterstitial(string location = ILocationNetwork.DefaultLocation) { }

    public bool HasInterstitial(string location = ILocationNetwork.DefaultLocation) => LocationCached;

    public void ShowInterstitial(string location = ILocationNetwork.DefaultLocation)
    {
        if (LocationCached) Shown.Add("location:" + location);
    }

    void IMenuNetwork.Initialize() => IsInitialized = true;

    /// <summary>
    /// Kept in the list so that a test can reach the ad the game asked for and close or click it.
    /// </summary>
    public IMenuInterstitialAd CreateInterstitial(string placementId)
    {
        var ad = new FakeInterstitial(this, placementId);
        Interstitials.Add(ad);
        return ad;
    }

    public IBannerAd CreateBanner(string placementId, int height = IMenuNetwork.StandardBannerHeight)
    {
        var banner = new FakeBanner(this, placementId, height);
        Banners.Add(banner);
        return banner;
    }

    public void ShowSplash() => Shown.Add("splash");

    public void ShowDefaultFullScreenAd(FullScreenAdType type) => Shown.Add("fullscreen:" + type);
}

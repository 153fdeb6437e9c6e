using Hornwick.Engine.Core;

namespace Hornwick.Game.Platform.Ads;

/// <summary>
/// One menu-network interstitial per load of its scene: requested at start, shown at most
/// once, released when closed or when the scene goes.
/// </summary>
public sealed class MenuInterstitial : Component
{
    public IMenuInterstitialAd? interstitialAd;
    public bool isLoaded;
    public bool didClose;

    private AdServices _ads = null!;

    protected override void Awake()
    {
        _ads = AdServices.Of(World);
        if (!_ads.Menu.IsInitialized) _ads.Menu.Initialize();
    }

    protected override void Start()
    {
        var ad = _ads.Menu.CreateInterstitial(_ads.Settings.MenuPlacementId);
        interstitialAd = ad;
        ad.Loaded += () =>
        {
            Log.Write("Interstitial ad loaded.");
            isLoaded = true;
            didClose = false;
        };
        ad.FailedToLoad += error => Log.Write("Interstitial ad failed to load: " + error);
        ad.Impression += () => Log.Write("Interstitial ad logged impression.");
        ad.Clicked += () => Log.Write("Interstitial ad clicked.");
        ad.Closed += () =>
        {
            Log.Write("Interstitial ad did close.");
            didClose = true;
            ad.Release();
        };
        ad.Request();
    }

    /// <summary>Show the loaded ad, once; without one, nothing happens.</summary>
    public void ShowInterstitial()
    {
        if (!isLoaded || interstitialAd == null) return;
        isLoaded = false;
        interstitialAd.Show();
    }

    protected override void OnDestroy()
    {
        interstitialAd?.Release();
        Log.Write("InterstitialAdTest was destroyed!");
    }
}

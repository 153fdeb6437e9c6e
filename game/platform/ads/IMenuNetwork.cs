namespace Hornwick.Game.Platform.Ads;

/// <summary>Placement-based interstitials and banners that report their life through callbacks.</summary>
public interface IMenuNetwork
{
    /// <summary>The network's standard banner height, in reference pixels.</summary>
    const int StandardBannerHeight = 50;

    bool IsInitialized { get; }

    void Initialize();

    IMenuInterstitialAd CreateInterstitial(string placementId);

    IBannerAd CreateBanner(string placementId, int height = StandardBannerHeight);
}

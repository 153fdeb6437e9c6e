namespace Hornwick.Game.Platform.Ads;

/// <summary>Full-screen interstitials loaded ahead of time.</summary>
public interface IPreloadingNetwork
{
    void Initialize(string sdkKey);

    void PreloadInterstitial();

    bool IsInterstitialPreloaded { get; }

    void ShowPreloadedInterstitial();
}

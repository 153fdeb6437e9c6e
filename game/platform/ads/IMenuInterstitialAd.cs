namespace Hornwick.Game.Platform.Ads;

/// <summary>One interstitial of the menu network: requested, loaded, shown once, closed, released.</summary>
public interface IMenuInterstitialAd
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Impression;
    event Action? Clicked;
    event Action? Closed;

    bool IsLoaded { get; }

    void Request();

    void Show();

    /// <summary>Give the ad back; no callback fires afterwards.</summary>
    void Release();
}

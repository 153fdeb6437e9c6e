namespace Hornwick.Game.Platform.Ads;

/// <summary>A banner view of the menu network.</summary>
public interface IBannerAd
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Impression;
    event Action? Clicked;

    bool IsShown { get; }

    void Request();

    /// <summary>Show the banner with its top-left corner at this screen position, in reference pixels.</summary>
    void Show(int x, int y);

    /// <summary>Take the banner down for good; no callback fires afterwards.</summary>
    void Release();
}

namespace Hornwick.Game.Platform.Ads;

/// <summary>A splash ad on demand, and a default full-screen ad of a chosen type.</summary>
public interface ISplashNetwork
{
    void ShowSplash();

    void ShowDefaultFullScreenAd(FullScreenAdType type);
}

public enum FullScreenAdType
{
    Automatic,
    Video,
    Static,
}

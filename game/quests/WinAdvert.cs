namespace Hornwick.Game.Quests;

/// <summary>Which advert is asked for a moment after a quest is won.</summary>
public enum WinAdvert
{
    None,

    /// <summary>A video, or an interstitial when no video is ready.</summary>
    VideoOrInterstitial,

    /// <summary>The menu network's interstitial.</summary>
    MenuInterstitial,

    /// <summary>The splash network's default full-screen ad.</summary>
    SplashFullScreen,

    /// <summary>The preloading network's interstitial.</summary>
    PreloadedInterstitial,
}

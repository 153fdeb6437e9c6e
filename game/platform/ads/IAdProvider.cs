namespace Hornwick.Game.Platform.Ads;

/// <summary>A source of adverts that plays every network role the game uses.</summary>
public interface IAdProvider
{
    IVideoNetwork Video { get; }
    IPreloadingNetwork Preloading { get; }
    ILocationNetwork Location { get; }
    IMenuNetwork Menu { get; }
    ISplashNetwork Splash { get; }
}

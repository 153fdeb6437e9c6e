namespace Hornwick.Game.Platform.Ads;

/// <summary>What a house card stands in for; it picks the card's wording.</summary>
public enum HouseAdKind
{
    Video,
    Interstitial,
    Splash,
}

/*
 * Serves both splash calls with a paced house card and no end callback; a refused card passes
 * silently, and the requested type does not alter the card.
 */
namespace Hornwick.Game.Platform.Ads;

internal sealed class HouseSplashNetwork : ISplashNetwork
{
    private readonly HouseAdProvider _house;

    public HouseSplashNetwork(HouseAdProvider house) => _house = house;

    public void ShowSplash() => _house.TryShowCard(HouseAdKind.Splash, HouseAdProvider.CardSeconds, paced: true, null);

    public void ShowDefaultFullScreenAd(FullScreenAdType type) =>
        _house.TryShowCard(HouseAdKind.Interstitial, HouseAdProvider.CardSeconds, paced: true, null);
}

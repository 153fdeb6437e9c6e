/*
 * Hands out a new house interstitial or banner on each call, all backed by the same provider.
 * Neither the placement id nor a prior Initialize affects what is created.
 */
namespace Hornwick.Game.Platform.Ads;

internal sealed class HouseMenuNetwork : IMenuNetwork
{
    private readonly HouseAdProvider _house;

    public HouseMenuNetwork(HouseAdProvider house) => _house = house;

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public IMenuInterstitialAd CreateInterstitial(string placementId) => new HouseMenuInterstitialAd(_house);

    public IBannerAd CreateBanner(string placementId, int height = IMenuNetwork.StandardBannerHeight) =>
        new HouseBannerAd(_house, height);
}

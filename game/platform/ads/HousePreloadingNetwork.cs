/*
 * Holds one preloaded interstitial as a flag and shows it as a paced house card. Initialize must
 * run before PreloadInterstitial, or the flag stays false. Showing spends the flag, and the card's
 * end preloads again.
 */
namespace Hornwick.Game.Platform.Ads;

internal sealed class HousePreloadingNetwork : IPreloadingNetwork
{
    private readonly HouseAdProvider _house;
    private bool _initialized;
    private bool _preloaded;

    public HousePreloadingNetwork(HouseAdProvider house) => _house = house;

    public void Initialize(string sdkKey) => _initialized = true;

    // The house advert ships with the game, so a preload completes at once.
    public void PreloadInterstitial() => _preloaded = _initialized;

    public bool IsInterstitialPreloaded => _preloaded && _house.CanShowCard(paced: true);

    public void ShowPreloadedInterstitial()
    {
        if (!IsInterstitialPreloaded) return;
        _preloaded = false;
        _house.TryShowCard(HouseAdKind.Interstitial, HouseAdProvider.CardSeconds, paced: true, _ => PreloadInterstitial());
    }
}

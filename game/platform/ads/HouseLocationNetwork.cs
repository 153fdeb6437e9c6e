/*
 * Keeps the set of location names with a cached interstitial and shows a paced house card for
 * them. Showing takes the name out, and the card's end puts it back whatever the outcome, so one
 * cache call serves later shows too.
 */
namespace Hornwick.Game.Platform.Ads;

internal sealed class HouseLocationNetwork : ILocationNetwork
{
    private readonly HouseAdProvider _house;
    private readonly HashSet<string> _cached = new(StringComparer.Ordinal);

    public HouseLocationNetwork(HouseAdProvider house) => _house = house;

    public void CacheInterstitial(string location = ILocationNetwork.DefaultLocation) => _cached.Add(location);

    public bool HasInterstitial(string location = ILocationNetwork.DefaultLocation) =>
        _cached.Contains(location) && _house.CanShowCard(paced: true);

    public void ShowInterstitial(string location = ILocationNetwork.DefaultLocation)
    {
        if (!HasInterstitial(location)) return;
        _cached.Remove(location);
        _house.TryShowCard(HouseAdKind.Interstitial, HouseAdProvider.CardSeconds, paced: true, _ => _cached.Add(location));
    }
}

/*
 * Contract for interstitials tracked by location name; in HouseLocationNetwork a location must be
 * cached before it can show.
 */
namespace Hornwick.Game.Platform.Ads;

/// <summary>Full-screen interstitials cached for a named location.</summary>
public interface ILocationNetwork
{
    const string DefaultLocation = "Default";

    void CacheInterstitial(string location = DefaultLocation);

    bool HasInterstitial(string location = DefaultLocation);

    void ShowInterstitial(string location = DefaultLocation);
}

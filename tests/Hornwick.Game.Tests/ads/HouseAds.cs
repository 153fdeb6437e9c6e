using Hornwick.Engine.Input;
using Hornwick.Game.Frontend.Progress;
using Hornwick.Game.Platform.Ads;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.AdTests;

/// <summary>The house advert source set up for tests of a card's own behaviour.</summary>
internal static class HouseAds
{
    /// <summary>
    /// Consent given and every network primed; <paramref name="unpaced"/> drops the gaps between
    /// cards so a test can show one at once.
    /// </summary>
    public static AdServices Ready(TestWorld w, bool unpaced = true)
    {
        new SavedProgress(w.Store).PrivacyAccepted = true;
        var ads = AdServices.Of(w.World);
        if (unpaced) ads.Use(new AdPacing(secondsBetweenCards: 0, quietAfterSetback: 0));
        ads.Video.Initialize("1000001");
        ads.Preloading.Initialize("key");
        ads.Preloading.PreloadInterstitial();
        ads.Location.CacheInterstitial();
        return ads;
    }

    public static HouseAdCard? Card(TestWorld w) => (AdServices.Of(w.World).Provider as HouseAdProvider)?.Card;

    /// <summary>Wait out the card's count and close it with Esc, as a player would.</summary>
    public static void Dismiss(TestWorld w)
    {
        var card = Card(w) ?? throw new InvalidOperationException("No advert card is up.");
        w.RunUntil(() => card.IsUp && card.Remaining <= 0, 60 * 10, "the card's countdown");
        w.Tap(Key.Escape);
    }
}

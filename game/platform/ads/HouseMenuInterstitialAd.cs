/*
 * Carries one interstitial through request, show and release, turning the house card's callbacks
 * into network events. Request raises Loaded or FailedToLoad before it returns, so handlers must
 * be attached first.
 */
namespace Hornwick.Game.Platform.Ads;

internal sealed class HouseMenuInterstitialAd : IMenuInterstitialAd
{
    private readonly HouseAdProvider _house;
    private bool _released;

    public HouseMenuInterstitialAd(HouseAdProvider house) => _house = house;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Impression;
    public event Action? Clicked;
    public event Action? Closed;

    public bool IsLoaded { get; private set; }

    public void Request()
    {
        if (_released) return;
        if (!_house.Enabled)
        {
            FailedToLoad?.Invoke(HouseAdProvider.OffMessage);
            return;
        }
        IsLoaded = true;
        Loaded?.Invoke();
    }

    public void Show()
    {
        if (_released || !IsLoaded) return;
        if (!_house.TryShowCard(HouseAdKind.Interstitial, HouseAdProvider.CardSeconds, paced: true, OnCardEnded, OnCardShown, OnCardClicked)) return;
        // Spent only once the provider accepts the card; a show refused by pacing or by another
        // card leaves the ad loaded for another try.
        IsLoaded = false;
    }

    public void Release()
    {
        // A card already on screen stays up; this flag silences the callbacks it still sends.
        _released = true;
        IsLoaded = false;
    }

    private void OnCardShown()
    {
        if (!_released) Impression?.Invoke();
    }

    // A card withdrawn before it went up was never seen: nothing closed.
    private void OnCardEnded(HouseCardEnd end)
    {
        if (_released || end == HouseCardEnd.Withdrawn) return;
        Closed?.Invoke();
    }

    private void OnCardClicked()
    {
        if (!_released) Clicked?.Invoke();
    }
}

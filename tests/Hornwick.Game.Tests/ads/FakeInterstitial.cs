/*
 * Plays a menu interstitial by script. Request reads the owner's MenuAdsLoad and answers before it
 * returns, Show uses up the loaded ad and adds "menu" to the owner's record, and a test calls
 * Close or Click to act as the player.
 */
using Hornwick.Game.Platform.Ads;

namespace Hornwick.Game.Tests.AdTests;

public sealed class FakeInterstitial(ScriptedAdProvider owner, string placementId) : IMenuInterstitialAd
{
    public string PlacementId { get; } = placementId;
    public bool Released { get; private set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Impression;
    public event Action? Clicked;
    public event Action? Closed;

    public bool IsLoaded { get; private set; }

    public void Request()
    {
        if (!owner.MenuAdsLoad)
        {
            FailedToLoad?.Invoke("no fill");
            return;
        }
        IsLoaded = true;
        Loaded?.Invoke();
    }

    public void Show()
    {
        // One load buys one show: a second call, or one after a failed load, records nothing and
        // raises no Impression.
        if (!IsLoaded) return;
        IsLoaded = false;
        owner.Shown.Add("menu");
        Impression?.Invoke();
    }

    /// <summary>The player closes the shown ad.</summary>
    public void Close() => Closed?.Invoke();

    public void Click() => Clicked?.Invoke();

    public void Release() => Released = true;
}

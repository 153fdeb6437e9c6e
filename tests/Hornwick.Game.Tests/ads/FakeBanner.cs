/*
 * Answers a banner request at once, inside Request, from the owner's BannerError: an error raises
 * FailedToLoad with that text, null raises Loaded. Handlers must therefore be attached before
 * Request, and a handler may call Show while Request is still running.
 */
using Hornwick.Game.Platform.Ads;

namespace Hornwick.Game.Tests.AdTests;

public sealed class FakeBanner(ScriptedAdProvider owner, string placementId, int height) : IBannerAd
{
    public string PlacementId { get; } = placementId;
    public int Height { get; } = height;
    public (int X, int Y)? ShownAt { get; private set; }
    public bool Released { get; private set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Impression;
    public event Action? Clicked;

    /// <summary>
    /// Release ends this for good, while ShownAt keeps the last position for a test to read.
    /// </summary>
    public bool IsShown => ShownAt != null && !Released;

    public void Request()
    {
        if (owner.BannerError != null) FailedToLoad?.Invoke(owner.BannerError);
        else Loaded?.Invoke();
    }

    public void Show(int x, int y)
    {
        ShownAt = (x, y);
        Impression?.Invoke();
    }

    public void Click() => Clicked?.Invoke();

    public void Release() => Released = true;
}

using Hornwick.Game.Platform.Ads;

namespace Hornwick.Game.Tests.Frontend;

/// <summary>A video network whose readiness the test sets and whose result the test delivers.</summary>
internal sealed class ScriptedVideo : IVideoNetwork
{
    private Action<AdShowResult>? _pending;

    public bool Ready { get; set; } = true;
    public List<string?> Shown { get; } = new();
    public string DefaultPlacement => "video";
    public bool IsInitialized { get; private set; }
    public bool HasPending => _pending != null;

    public void Initialize(string gameId) => IsInitialized = true;

    public bool IsReady(string? placement = null) => Ready;

    public void Show(string? placement = null, Action<AdShowResult>? onResult = null)
    {
        Shown.Add(placement);
        _pending = onResult;
    }

    /// <summary>End the video on screen with a result, as the network's callback would.</summary>
    public void End(AdShowResult result)
    {
        var callback = _pending ?? throw new InvalidOperationException("No video is showing.");
        _pending = null;
        callback(result);
    }
}

/// <summary>The house adverts for every role except the video network, which the test scripts.</summary>
internal sealed class ScriptedAds(IAdProvider house, ScriptedVideo video) : IAdProvider
{
    public IVideoNetwork Video => video;
    public IPreloadingNetwork Preloading => house.Preloading;
    public ILocationNetwork Location => house.Location;
    public IMenuNetwork Menu => house.Menu;
    public ISplashNetwork Splash => house.Splash;
}

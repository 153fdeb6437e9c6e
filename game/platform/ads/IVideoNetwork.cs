namespace Hornwick.Game.Platform.Ads;

/// <summary>Videos by placement name, each with its own readiness, ending in a reported result.</summary>
public interface IVideoNetwork
{
    /// <summary>The placement used when a caller names none.</summary>
    string DefaultPlacement { get; }

    bool IsInitialized { get; }

    void Initialize(string gameId);

    bool IsReady(string? placement = null);

    /// <summary>Show the placement's video; <paramref name="onResult"/> runs on the main loop when it ends.</summary>
    void Show(string? placement = null, Action<AdShowResult>? onResult = null);
}

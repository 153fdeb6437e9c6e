namespace Hornwick.Game.Platform.Ads;

internal sealed class HouseVideoNetwork : IVideoNetwork
{
    private readonly HouseAdProvider _house;

    public HouseVideoNetwork(HouseAdProvider house) => _house = house;

    public string DefaultPlacement => "video";

    public bool IsInitialized { get; private set; }

    public void Initialize(string gameId) => IsInitialized = true;

    public bool IsReady(string? placement = null) => IsInitialized && _house.CanShowCard(IsPaced(placement));

    public void Show(string? placement = null, Action<AdShowResult>? onResult = null)
    {
        bool shown = IsInitialized && _house.TryShowCard(HouseAdKind.Video, HouseAdProvider.VideoSeconds, IsPaced(placement),
            end => onResult?.Invoke(end switch
            {
                HouseCardEnd.Finished => AdShowResult.Finished,
                HouseCardEnd.ClosedEarly => AdShowResult.Skipped,
                _ => AdShowResult.Failed,
            }));
        if (!shown) onResult?.Invoke(AdShowResult.Failed);
    }

    // The default placement is the one play asks for on its own (a restart); a named placement
    // is a rewarded video the player chose to watch.
    private bool IsPaced(string? placement) => placement == null || placement == DefaultPlacement;
}

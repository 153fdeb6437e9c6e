namespace Hornwick.Game.Platform.Ads;

internal sealed class HouseVideoNetwork : IVideoNetwork
{
    private readonly HouseAdProvider _house;

    public HouseVideoNetwork(HouseAdProvider house) => _house = house;

    public string DefaultPlacement => "video";

    public bool IsInitialized { get; private set; }

    public void Initialize(string gameId) => IsInitialized = true;

    public bool IsReady(string? placement = null) => IsInitialized && _house.Enabled && !_house.CardShowing;

    public void Show(string? placement = null, Action<AdShowResult>? onResult = null)
    {
        bool shown = IsReady(placement) && _house.TryShowCard(HouseAdKind.Video, HouseAdProvider.VideoSeconds,
            finished => onResult?.Invoke(finished ? AdShowResult.Finished : AdShowResult.Skipped));
        if (!shown) onResult?.Invoke(AdShowResult.Failed);
    }
}

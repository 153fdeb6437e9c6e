using Hornwick.Engine.Core;
using Hornwick.Game.Frontend.Progress;
using Hornwick.Game.Platform.Ads;

namespace Hornwick.Game.Frontend.ModeSelection;

/// <summary>The rewarded video of the mode screen: a finished one unlocks free mode for good.</summary>
public sealed class watchvideo : Component
{
    private AdServices _ads = null!;
    private Modes _modes = null!;

    protected override void Start()
    {
        _ads = AdServices.Of(World);
        _modes = GetComponent<Modes>()!;
        _ads.Video.Initialize(_ads.Settings.VideoGameId);
    }

    public void watchVideo() => ShowRewardedVideo(_ads.Settings.RewardedPlacement);

    private void ShowRewardedVideo(string placement)
    {
        if (_ads.Video.IsReady(placement)) _ads.Video.Show(placement, AdCallbackhanler);
        else _modes.VideoNotAvailPanel.SetActive(true);
    }

    public void AdCallbackhanler(AdShowResult result)
    {
        switch (result)
        {
            case AdShowResult.Failed:
                Log.Write("Ad failed");
                break;
            case AdShowResult.Skipped:
                Log.Write("Ad Skipped");
                break;
            case AdShowResult.Finished:
                new SavedProgress(Store).UnlockFreeMode();
                // The reward is kept even if the player already left the screen; only a live screen reloads.
                if (GameObject.IsDestroyed) return;
                _modes.unlock();
                World.LoadScene("Modes");
                break;
        }
    }
}

using Hornwick.Game.Platform.Ads;

namespace Hornwick.Game.Quests;

public sealed partial class QuestManager
{
    public IBannerAd? adView;

    /// <summary>Hide the quest interface; the on-screen controls follow half a second later.</summary>
    public void hideGUI()
    {
        canvas?.SetActive(false);
        _registry?.disableComponents();
        CFPP?.SetActive(false);
    }

    public void showGUI()
    {
        CFPP?.SetActive(true);
        _registry?.enableComponents();
        canvas?.SetActive(true);
    }

    /// <summary>Create and request the level banner, shown at the top-left corner once loaded.</summary>
    public void LoadBanner()
    {
        adView?.Release();
        var ads = AdServices.Of(World);
        var banner = ads.Menu.CreateBanner(ads.Settings.BannerPlacementId, IMenuNetwork.StandardBannerHeight);
        adView = banner;
        banner.Loaded += () =>
        {
            Log.Write("Banner loaded.");
            banner.Show(0, 0);
        };
        banner.FailedToLoad += error => Log.Write("Banner failed to load with error: " + error);
        banner.Impression += () => Log.Write("Banner logged impression.");
        banner.Clicked += () => Log.Write("Banner clicked.");
        banner.Request();
    }

    /// <summary>Release the level banner (the HUD's Exit, and the level going away).</summary>
    public void TearDown()
    {
        adView?.Release();
        adView = null;
        Log.Write("AdViewTest was destroyed!");
    }

    protected override void OnDestroy() => TearDown();
}

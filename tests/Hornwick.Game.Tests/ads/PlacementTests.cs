/*
 * Checks the game's advert components against ScriptedAdProvider: which networks they start, which
 * advert they pick, and what they log and release. Inline puts AdPlacements and MenuInterstitial
 * in a small "Menu" scene, while the banner test starts a real level. The fake answers requests
 * inside the call, so its script must be set before the scene loads; afterwards the tests read its
 * Shown list and the adverts it created.
 */
using Hornwick.Game.Platform.Ads;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.AdTests;

public sealed class PlacementTests
{
    /// <summary>
    /// The fake is put in before LoadScene because the components ask for their adverts as the
    /// scene starts, and the step gives them a frame to do so. The returned components belong to
    /// this load of the scene; after another load they must be fetched again.
    /// </summary>
    private static (TestWorld W, MenuInterstitial Menu, AdPlacements Ads) Inline(ScriptedAdProvider fake)
    {
        var w = new TestWorld();
        AdServices.Of(w.World).Use(fake);
        w.World.Scenes.Register("Menu", s =>
        {
            var go = s.CreateObject("Ads");
            go.AddComponent<AdPlacements>();
            go.AddComponent<MenuInterstitial>();
        });
        w.World.LoadScene("Menu");
        w.Step();
        return (w, w.Get<MenuInterstitial>(), w.Get<AdPlacements>());
    }

    [Fact]
    public void Placements_start_their_networks_with_the_build_settings()
    {
        var fake = new ScriptedAdProvider();
        var (w, _, _) = Inline(fake);
        var settings = AdServices.Of(w.World).Settings;
        Assert.Equal(settings.VideoGameId, fake.GameId);
        Assert.Equal(settings.PreloadingSdkKey, fake.SdkKey);
        Assert.True(fake.IsInitialized);
        Assert.Equal(settings.MenuPlacementId, fake.Interstitials.Single().PlacementId);
    }

    /// <summary>
    /// With both ready the video wins and the interstitial is left alone; with neither, Shown stays
    /// empty. "video:video" is the fake's prefix followed by its default placement name.
    /// </summary>
    [Theory]
    [InlineData(true, true, "video:video")]
    [InlineData(false, true, "preloaded")]
    [InlineData(false, false, null)]
    public void Video_or_interstitial_takes_the_first_that_is_ready(bool video, bool preloaded, string? shown)
    {
        var fake = new ScriptedAdProvider { InterstitialPreloaded = preloaded };
        if (video) fake.ReadyVideos.Add("video");
        var (_, _, ads) = Inline(fake);
        ads.ShowVideoOrInterstitial();
        Assert.Equal(shown == null ? [] : [shown], fake.Shown);
    }

    [Fact]
    public void The_menu_interstitial_is_shown_at_most_once_per_scene_load()
    {
        var fake = new ScriptedAdProvider();
        var (w, menu, _) = Inline(fake);
        Assert.True(w.Logged("Interstitial ad loaded."));
        Assert.True(menu.isLoaded);
        menu.ShowInterstitial();
        menu.ShowInterstitial();
        Assert.Equal(["menu"], fake.Shown);
        // The fake stays open until told otherwise, so the test closes it as the player would. The
        // component must answer Closed by releasing the ad.
        fake.Interstitials[0].Close();
        Assert.True(menu.didClose);
        Assert.True(w.Logged("Interstitial ad did close."));
        Assert.True(fake.Interstitials[0].Released);
        w.World.LoadScene("Menu");
        w.Step();
        Assert.True(w.Logged("InterstitialAdTest was destroyed!"));
        // The reload made a new component with its own ad, so the limit starts over and Shown
        // grows from one entry to two.
        w.Get<MenuInterstitial>().ShowInterstitial();
        Assert.Equal(["menu", "menu"], fake.Shown);
    }

    [Fact]
    public void A_menu_interstitial_that_failed_to_load_is_never_shown()
    {
        var fake = new ScriptedAdProvider { MenuAdsLoad = false };
        var (w, menu, _) = Inline(fake);
        menu.ShowInterstitial();
        Assert.Empty(fake.Shown);
        Assert.True(w.Logged("Interstitial ad failed to load: no fill"));
    }

    /// <summary>
    /// A null error makes the fake raise Loaded, and the banner is shown at (0, 0) with its
    /// impression logged. With "timeout" it raises FailedToLoad instead, and ShownAt must stay
    /// null.
    /// </summary>
    [Theory]
    [InlineData(null, "Banner loaded.")]
    [InlineData("timeout", "Banner failed to load with error: timeout")]
    public void The_level_banner_logs_its_life_and_shows_at_the_top_left(string? error, string line)
    {
        var fake = new ScriptedAdProvider { BannerError = error };
        var w = Level.Start(0, ads: fake);
        Assert.True(w.Logged(line));
        var banner = fake.Banners.Single();
        Assert.Equal(AdServices.Of(w.World).Settings.BannerPlacementId, banner.PlacementId);
        Assert.Equal(50, banner.Height);
        Assert.Equal(error == null ? (0, 0) : null, banner.ShownAt);
        if (error == null)
        {
            Assert.True(w.Logged("Banner logged impression."));
            banner.Click();
            Assert.True(w.Logged("Banner clicked."));
        }
        // Leaving the level must release the banner in both cases, also when it failed to load.
        w.World.LoadScene("MainScene");
        w.Step();
        Assert.True(banner.Released);
        Assert.True(w.Logged("AdViewTest was destroyed!"));
    }
}

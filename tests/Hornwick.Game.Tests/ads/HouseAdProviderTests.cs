using Hornwick.Game.Platform.Ads;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.AdTests;

public sealed class HouseAdProviderTests
{
    private static (TestWorld W, AdServices Ads) Fresh(bool adsOn = true)
    {
        var w = TestWorld.Inline(_ => { });
        w.World.Settings.AdsEnabled = adsOn;
        var ads = AdServices.Of(w.World);
        ads.Video.Initialize("1000001");
        ads.Preloading.Initialize("key");
        ads.Preloading.PreloadInterstitial();
        ads.Location.CacheInterstitial();
        return (w, ads);
    }

    [Fact]
    public void A_video_watched_to_the_end_finishes_even_while_the_world_is_stopped()
    {
        var (w, ads) = Fresh();
        AdShowResult? result = null;
        Assert.True(ads.Video.IsReady());
        ads.Video.Show(onResult: r => result = r);
        Assert.False(ads.Video.IsReady()); // one card at a time
        w.World.Time.TimeScale = 0;
        w.StepSeconds(HouseAdProvider.VideoSeconds - 0.1);
        Assert.Null(result);
        Assert.NotNull(w.Scene.Find("HouseAdCard"));
        w.StepSeconds(0.2);
        Assert.Equal(AdShowResult.Finished, result);
        w.Step();
        Assert.Null(w.Scene.Find("HouseAdCard"));
        Assert.True(ads.Video.IsReady());
    }

    [Fact]
    public void Closing_a_video_early_counts_as_skipped_and_the_card_survives_a_scene_load()
    {
        var (w, ads) = Fresh();
        w.World.Scenes.Register("Other", _ => { });
        AdShowResult? result = null;
        ads.Video.Show(onResult: r => result = r);
        w.World.LoadScene("Other");
        w.StepSeconds(1);
        var card = w.Scene.Find("HouseAdCard")!.GetComponent<HouseAdCard>()!;
        Assert.Equal(4, card.SecondsShown);
        card.Close();
        Assert.Equal(AdShowResult.Skipped, result);
    }

    [Fact]
    public void With_adverts_turned_off_nothing_is_ever_ready_or_shown()
    {
        var (w, ads) = Fresh(adsOn: false);
        AdShowResult? result = null;
        Assert.False(ads.Video.IsReady());
        ads.Video.Show(onResult: r => result = r);
        Assert.Equal(AdShowResult.Failed, result);
        Assert.False(ads.Preloading.IsInterstitialPreloaded);
        ads.Location.ShowInterstitial();
        ads.Splash.ShowSplash();
        ads.Splash.ShowDefaultFullScreenAd(FullScreenAdType.Automatic);
        string? error = null;
        var banner = ads.Menu.CreateBanner("1_2");
        banner.FailedToLoad += e => error = e;
        banner.Request();
        Assert.NotNull(error);
        w.Step();
        Assert.Null(w.Scene.Find("HouseAdCard"));
    }

    [Fact]
    public void A_preloaded_interstitial_is_used_once_and_preloaded_again_after_it_closes()
    {
        var (w, ads) = Fresh();
        Assert.True(ads.Preloading.IsInterstitialPreloaded);
        ads.Preloading.ShowPreloadedInterstitial();
        Assert.False(ads.Preloading.IsInterstitialPreloaded);
        w.StepSeconds(HouseAdProvider.CardSeconds + 0.1);
        Assert.True(ads.Preloading.IsInterstitialPreloaded);
    }

    [Fact]
    public void The_banner_strip_sits_where_it_was_shown_and_goes_when_released()
    {
        var (w, ads) = Fresh();
        var banner = ads.Menu.CreateBanner("1_2");
        int impressions = 0;
        banner.Loaded += () => banner.Show(0, 0);
        banner.Impression += () => impressions++;
        banner.Request();
        w.Step();
        var strip = w.Scene.Find("HouseBanner")!.GetComponent<HouseBannerStrip>()!;
        Assert.Equal((0, 0, IMenuNetwork.StandardBannerHeight), (strip.X, strip.Y, strip.Height));
        Assert.Equal(1, impressions);
        banner.Release();
        w.Step();
        Assert.Null(w.Scene.Find("HouseBanner"));
    }

    [Fact]
    public void The_cards_close_control_skips_and_the_card_covers_what_is_under_it()
    {
        var (w, ads) = Fresh();
        w.World.Scenes.Register("Menu", s =>
        {
            var canvas = s.CreateObject("MenuCanvas");
            canvas.AddComponent<Engine.UI.Canvas>();
            canvas.Add<Engine.UI.UiRect>(r => r.Stretch());
            var button = canvas.CreateChild("PlayButton");
            button.Add<Engine.UI.UiRect>(r => r.Stretch());
            button.AddComponent<Engine.UI.UiImage>();
            button.AddComponent<Engine.UI.UiButton>();
        });
        w.World.LoadScene("Menu");
        w.Step();
        AdShowResult? result = null;
        ads.Video.Show(onResult: r => result = r);
        w.Step();
        Assert.False(w.IsReachable("PlayButton"));
        Assert.Equal("Video ends in 5 s  ·  close to skip", w.Find("HouseAdCountdown").GetComponent<Engine.UI.UiText>()!.Text);
        w.Click("HouseAdClose");
        Assert.Equal(AdShowResult.Skipped, result);
        w.Step();
        Assert.True(w.IsReachable("PlayButton"));
    }
}

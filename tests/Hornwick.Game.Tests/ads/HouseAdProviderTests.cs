/*
 * Runs the house advert provider in a test world and checks when its cards appear, how they close
 * and what result they report. Tests start from Fresh, which gives consent and primes the networks
 * through HouseAds.Ready. Showing only asks for a card, which goes up on its first frame, so tests
 * step the world before they look at it or try to close it. Adverts turned off or consent missing
 * blocks everything tried here; AdPacing separately holds back cards the player did not ask for.
 */
using Hornwick.Engine.Input;
using Hornwick.Game.Frontend.Progress;
using Hornwick.Game.Platform.Ads;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.AdTests;

public sealed class HouseAdProviderTests
{
    /// <summary>
    /// AdsEnabled is set before the networks are primed. With unpaced left true both pacing gaps
    /// are zero, so a card can show at once; the pacing tests pass false to keep the default gaps.
    /// </summary>
    private static (TestWorld W, AdServices Ads) Fresh(bool adsOn = true, bool unpaced = true)
    {
        var w = TestWorld.Inline(_ => { });
        w.World.Settings.AdsEnabled = adsOn;
        return (w, HouseAds.Ready(w, unpaced));
    }

    [Fact]
    public void A_video_watched_to_the_end_finishes_when_closed_even_while_the_world_is_stopped()
    {
        var (w, ads) = Fresh();
        AdShowResult? result = null;
        Assert.True(ads.Video.IsReady());
        ads.Video.Show(onResult: r => result = r);
        Assert.False(ads.Video.IsReady()); // one card at a time
        // With scaled time stopped, the count can only run out if the card follows unscaled time;
        // a card on scaled time would hang for as long as the game was paused.
        w.World.Time.TimeScale = 0;
        w.StepSeconds(HouseAdProvider.VideoSeconds + 1);
        Assert.Null(result); // the count is over; the card waits for the player
        var card = HouseAds.Card(w)!;
        Assert.Equal("Press Esc or click to continue", w.Find("HouseAdCountdown").GetComponent<Engine.UI.UiText>()!.Text);
        w.Tap(Key.Escape);
        Assert.Equal(AdShowResult.Finished, result);
        Assert.True(card.GameObject.IsDestroyed);
        Assert.True(ads.Video.IsReady());
    }

    /// <summary>
    /// No step runs between Show and LoadScene, so the card is asked for in one scene and has to be
    /// found in the next. Closing it with 4 seconds still showing gives Skipped rather than
    /// Finished.
    /// </summary>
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
        Assert.Equal(5, card.SecondsShown); // its count starts when it goes up, on its first frame
        w.StepSeconds(1);
        Assert.Equal(4, card.SecondsShown);
        card.Close();
        Assert.Equal(AdShowResult.Skipped, result);
    }

    /// <summary>
    /// The same press is made twice: during the count it must do nothing, and after CardSeconds it
    /// must close the card. The close control stays inactive until then, unlike a video's, which
    /// can be clicked from the start to skip.
    /// </summary>
    [Theory]
    [InlineData("Esc")]
    [InlineData("Enter")]
    [InlineData("click")]
    [InlineData("pad B")]
    [InlineData("pad A")]
    public void An_interstitial_waits_out_its_count_then_closes_with_Esc_Enter_a_pad_button_or_a_click(string how)
    {
        var (w, ads) = Fresh();
        ads.Preloading.ShowPreloadedInterstitial();
        w.Step();
        var card = HouseAds.Card(w)!;
        Assert.False(w.Find("HouseAdClose").ActiveSelf);
        Close(w, how);
        Assert.False(card.GameObject.IsDestroyed); // too early: the count is still running
        w.StepSeconds(HouseAdProvider.CardSeconds);
        Assert.True(w.Find("HouseAdClose").ActiveSelf);
        // Read before the press because Close steps the world, two frames for a pad button, so the
        // closing frame is only known to lie within a range. CardClosedInFrame lets other code
        // tell that the press in that frame was already used.
        long before = w.World.Time.FrameCount;
        Close(w, how);
        Assert.True(card.GameObject.IsDestroyed);
        Assert.InRange(ads.CardClosedInFrame, before, w.World.Time.FrameCount); // that press is the card's alone
        Assert.True(ads.Preloading.IsInterstitialPreloaded); // preloaded again once it closed
    }

    /// <summary>
    /// Makes one full press in the named way. A pad button is held for one step and let go for
    /// another, so that a second call counts as a fresh press and not as the same button still
    /// held.
    /// </summary>
    private static void Close(TestWorld w, string how)
    {
        switch (how)
        {
            case "Esc": w.Tap(Key.Escape); break;
            case "Enter": w.Tap(Key.Enter); break;
            case "click": w.TapScreen(new System.Numerics.Vector2(40, 40)); break;
            default:
                var button = how == "pad A" ? GamepadButton.A : GamepadButton.B;
                w.SetGamepadButton(button, true).Step();
                w.SetGamepadButton(button, false).Step();
                break;
        }
    }

    [Fact]
    public void With_adverts_turned_off_nothing_is_ever_ready_or_shown()
    {
        var (w, ads) = Fresh(adsOn: false);
        AssertNothingShows(w, ads);
    }

    [Fact]
    public void Before_the_privacy_policy_is_accepted_nothing_is_ever_ready_or_shown()
    {
        var (w, ads) = Fresh();
        // Fresh has already given consent and primed the networks, so this takes it back in the
        // store afterwards. The provider must go by the stored value when asked, not by what it
        // saw at initialization.
        new SavedProgress(w.Store).PrivacyAccepted = false;
        AssertNothingShows(w, ads);
    }

    /// <summary>
    /// Tries the video, preloaded, location, splash, full-screen and banner routes in turn. A
    /// refused video must report Failed and a refused banner OffMessage before the call returns,
    /// since no step comes before those asserts; a caller waiting for the callback is then not left
    /// hanging.
    /// </summary>
    private static void AssertNothingShows(TestWorld w, AdServices ads)
    {
        AdShowResult? result = null;
        Assert.False(ads.Video.IsReady());
        Assert.False(ads.Video.IsReady("rewarded"));
        ads.Video.Show("rewarded", r => result = r);
        Assert.Equal(AdShowResult.Failed, result);
        Assert.False(ads.Preloading.IsInterstitialPreloaded);
        ads.Location.ShowInterstitial();
        ads.Splash.ShowSplash();
        ads.Splash.ShowDefaultFullScreenAd(FullScreenAdType.Automatic);
        string? error = null;
        var banner = ads.Menu.CreateBanner("1_2");
        banner.FailedToLoad += e => error = e;
        banner.Request();
        Assert.Equal(HouseAdProvider.OffMessage, error);
        // A card goes up only once the world steps, so looking for it without these frames would
        // prove nothing.
        w.Step(2);
        Assert.Null(w.Scene.Find("HouseAdCard"));
    }

    [Fact]
    public void Unasked_for_cards_come_at_most_once_per_three_minutes_of_play_counted_from_the_start()
    {
        var (w, ads) = Fresh(unpaced: false);
        Assert.False(ads.Preloading.IsInterstitialPreloaded);
        // One second short of the gap, the request is dropped; 1.1 seconds later the clock is 0.1
        // past it and the same request puts up a card.
        w.StepSeconds(AdPacing.DefaultSecondsBetweenCards - 1);
        ads.Location.ShowInterstitial();
        w.Step();
        Assert.Null(HouseAds.Card(w));
        w.StepSeconds(1.1);
        ads.Location.ShowInterstitial();
        w.Step();
        HouseAds.Dismiss(w);
        // The gap starts again with the card just dismissed. Ten seconds short of it, the
        // preloaded card and the default video are both held back, while the "rewarded" placement
        // counts as asked for; the last ten seconds complete the gap.
        w.StepSeconds(AdPacing.DefaultSecondsBetweenCards - 10);
        Assert.False(ads.Preloading.IsInterstitialPreloaded);
        Assert.False(ads.Video.IsReady());
        Assert.True(ads.Video.IsReady("rewarded")); // a video the player asks for is never held back
        w.StepSeconds(10);
        Assert.True(ads.Preloading.IsInterstitialPreloaded);
    }

    [Fact]
    public void A_death_or_restart_keeps_unasked_for_cards_away_for_a_minute()
    {
        var (w, ads) = Fresh(unpaced: false);
        // Five seconds past the normal gap, so after the setback only the quiet time can be
        // holding cards back. The setback is stamped with unscaled time. Half a second short of
        // the quiet time the card is still refused, and 0.6 seconds more passes the end by 0.1.
        w.StepSeconds(AdPacing.DefaultSecondsBetweenCards + 5);
        Assert.True(ads.Preloading.IsInterstitialPreloaded);
        ads.Pacing.NoteSetback(w.World.Time.UnscaledTimeAsDouble);
        Assert.False(ads.Preloading.IsInterstitialPreloaded);
        w.StepSeconds(AdPacing.DefaultQuietAfterSetback - 0.5);
        Assert.False(ads.Preloading.IsInterstitialPreloaded);
        w.StepSeconds(0.6);
        Assert.True(ads.Preloading.IsInterstitialPreloaded);
    }

    [Fact]
    public void A_card_asked_for_under_a_box_waiting_for_an_answer_stands_down_without_being_seen()
    {
        var (w, ads) = Fresh();
        // A scene whose canvas carries an AnswerBox, standing for a question the player still has
        // to answer. A card on top would cover it.
        w.World.Scenes.Register("Question", s =>
        {
            var canvas = s.CreateObject("QuestionCanvas");
            canvas.AddComponent<Engine.UI.Canvas>();
            canvas.AddComponent<AnswerBox>();
        });
        w.World.LoadScene("Question");
        w.Step();
        int impressions = 0, closes = 0;
        var menuAd = ads.Menu.CreateInterstitial("1_2");
        menuAd.Impression += () => impressions++;
        menuAd.Closed += () => closes++;
        menuAd.Request();
        menuAd.Show();
        ads.Preloading.ShowPreloadedInterstitial(); // one card at a time: this one is not even asked
        w.Step(2);
        Assert.Null(HouseAds.Card(w));
        // Standing down leaves no trace: no Impression or Closed reaches the caller, LastCard
        // stays at 0 so the pacing gap is not spent, and the preloaded interstitial is still there
        // for later.
        Assert.Equal((0, 0), (impressions, closes));
        Assert.Equal(0d, ads.Pacing.LastCard);
        Assert.True(ads.Preloading.IsInterstitialPreloaded);

        // A video the player asked for from such a box (the goat shop's offer) does show.
        AdShowResult? result = null;
        ads.Video.Show("rewarded", r => result = r);
        w.Step();
        Assert.True(HouseAds.Card(w)!.IsUp);
        Assert.Null(result);
    }

    [Fact]
    public void The_banner_strip_sits_where_it_was_shown_and_goes_when_released()
    {
        var (w, ads) = Fresh();
        var banner = ads.Menu.CreateBanner("1_2");
        int impressions = 0;
        // Attached before Request so that a Loaded raised inside that call is not missed.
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
            // The canvas and its button fill the screen, so the button lies under the card
            // wherever the card is drawn, and being unreachable shows that the card takes the
            // clicks.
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
        Assert.Equal("Video ends in 5 s  ·  Esc to skip", w.Find("HouseAdCountdown").GetComponent<Engine.UI.UiText>()!.Text);
        w.Click("HouseAdClose");
        Assert.Equal(AdShowResult.Skipped, result);
        w.Step();
        Assert.True(w.IsReachable("PlayButton"));
    }
}

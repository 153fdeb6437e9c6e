using System.Numerics;
using Hornwick.Engine.Input;
using Hornwick.Game.Frontend.Progress;
using Hornwick.Game.Frontend.Selection;
using Hornwick.Game.Platform.Ads;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Frontend;

public sealed class SelectionTests
{
    private static TestWorld Selection(int score = 0, int car1 = 0, int car2 = 0, ScriptedVideo? video = null) =>
        FrontendWorld.Start("InAppPurchase", FrontendWorld.Store(("TotalScore", score), ("car1", car1), ("car2", car2)), video);

    private static gameplay Screen(TestWorld t) => t.Get<gameplay>();

    private static int Count(TestWorld t) => SelectedGoat.Of(t.World).count;

    private static TestWorld PageTo(TestWorld t, int goat)
    {
        for (int i = 0; i < goat; i++) t.Click("Next");
        return t;
    }

    [Fact]
    public void Paging_stops_at_both_ends_and_shows_one_goat_at_a_time()
    {
        var t = Selection();
        var g = Screen(t);
        int[] expected = [1, 2, 2, 2];
        foreach (int e in expected)
        {
            t.Click("Next");
            Assert.Equal(e, Count(t));
            Assert.Equal(e, g.p);
        }
        Assert.Equal(["Count : 1", "Count : 2"], t.Log.Where(l => l.StartsWith("Count : ")));
        Assert.Equal([false, false, true], g.bikes.Select(b => b.ActiveSelf));
        foreach (int e in new[] { 1, 0, 0 })
        {
            t.Click("Previous");
            Assert.Equal(e, Count(t));
        }
        Assert.Equal([true, false, false], g.bikes.Select(b => b.ActiveSelf));
    }

    [Theory]
    [InlineData(0, 0, 0, true, null)]
    [InlineData(1, 0, 0, false, "1500")]
    [InlineData(2, 0, 0, false, "2500")]
    [InlineData(1, 1, 0, true, null)]
    [InlineData(2, 0, 1, true, null)]
    [InlineData(2, 1, 0, false, "2500")]
    public void Each_goat_shows_Play_when_open_and_its_price_with_Buy_when_locked(int goat, int car1, int car2, bool playable, string? price)
    {
        var t = Selection(car1: car1, car2: car2);
        if (goat == 0)
        {
            t.Click("Next");
            t.Click("Previous");
        }
        PageTo(t, goat);
        Assert.Equal(playable, t.Find("Play").ActiveSelf);
        Assert.Equal(!playable, t.Find("Buy").ActiveSelf);
        Assert.Equal(price != null, t.Find("prices").ActiveSelf);
        if (price != null) Assert.Equal(price, Screen(t).carprice.Text);
    }

    [Fact]
    public void Screen_start_shows_goat_zero_free_with_the_saved_score()
    {
        var t = Selection(score: 4200);
        Assert.Equal("4200", Screen(t).score.Text);
        Assert.Equal("FREE", Screen(t).carprice.Text);
        Assert.True(t.Find("prices").ActiveSelf);
        Assert.False(t.Find("Buy").ActiveSelf);
        Assert.True(t.Find("Play").ActiveSelf);
        Assert.Equal(0, Count(t));
    }

    [Theory]
    [InlineData(1, 1500, 0)]
    [InlineData(2, 2500, 0)]
    [InlineData(1, 1800, 300)]
    [InlineData(2, 9000, 6500)]
    public void Buying_deducts_the_shown_price_and_never_leaves_a_negative_score(int goat, int score, int left)
    {
        var t = PageTo(Selection(score: score), goat);
        t.Click("Buy");
        Assert.True(Screen(t).buycar.IsShown);
        Assert.False(Screen(t).maincanvas.IsShown);
        t.Click("ConfirmBuy");
        Assert.Equal(left, t.Store.GetInt("TotalScore"));
        Assert.Equal(1, t.Store.GetInt(goat == 1 ? "car1" : "car2"));
        Assert.Equal(left.ToString(), Screen(t).score.Text);
        Assert.True(t.Find("Play").ActiveSelf);
        Assert.False(t.Find("Buy").ActiveSelf);
        Assert.True(Screen(t).maincanvas.IsShown);
    }

    [Theory]
    [InlineData(1, 1499)]
    [InlineData(2, 2499)]
    public void One_point_short_opens_the_not_enough_screen(int goat, int score)
    {
        var t = PageTo(Selection(score: score), goat);
        t.Click("Buy");
        Assert.True(Screen(t).notEnoughscr.IsShown);
        Assert.False(Screen(t).buycar.IsShown);
        t.Click("CloseNotEnough");
        Assert.True(Screen(t).maincanvas.IsShown);
        Assert.Equal(score, t.Store.GetInt("TotalScore"));
    }

    [Fact]
    public void Cancelling_a_purchase_keeps_score_and_lock()
    {
        var t = PageTo(Selection(score: 2000), 1);
        t.Click("Buy");
        t.Click("CancelBuy");
        Assert.Equal(2000, t.Store.GetInt("TotalScore"));
        Assert.Equal(0, t.Store.GetInt("car1"));
        Assert.True(Screen(t).maincanvas.IsShown);
    }

    [Fact]
    public void A_confirmation_left_open_while_the_score_dropped_sells_nothing()
    {
        var t = PageTo(Selection(score: 1500), 1);
        t.Click("Buy");
        t.Store.SetInt("TotalScore", 100);
        t.Click("ConfirmBuy");
        Assert.Equal(100, t.Store.GetInt("TotalScore"));
        Assert.Equal(0, t.Store.GetInt("car1"));
        Assert.True(t.Find("Buy").ActiveSelf);
    }

    [Fact]
    public void A_finished_video_unlocks_the_shown_goat_for_good()
    {
        var video = new ScriptedVideo();
        var t = PageTo(Selection(video: video), 2);
        t.Click("WatchForGoat");
        t.Click("WatchVideo");
        video.End(AdShowResult.Finished);
        t.Step();
        Assert.Equal(1, t.Store.GetInt("car2"));
        Assert.True(t.Find("Play").ActiveSelf);
        Assert.True(Screen(t).maincanvas.IsShown);
        Assert.False(Screen(t).notEnoughscr.IsShown);
    }

    [Theory]
    [InlineData(AdShowResult.Skipped, "Ad Skipped")]
    [InlineData(AdShowResult.Failed, "Ad failed")]
    public void A_video_not_watched_offers_Play_for_this_visit_only(AdShowResult result, string line)
    {
        var video = new ScriptedVideo();
        var t = PageTo(Selection(video: video), 1);
        t.Click("Buy");
        t.Click("WatchVideo");
        video.End(result);
        t.Step();
        Assert.True(t.Logged(line));
        Assert.Equal(0, t.Store.GetInt("car1"));
        Assert.True(t.Store.HasKey("car1"));
        Assert.True(t.Find("Play").ActiveSelf);
        Assert.False(t.Find("Buy").ActiveSelf);
        t.Click("Play");
        t.Step();
        Assert.Equal(1, Count(t)); // the still-locked goat goes into the level this once

        t.World.LoadScene("InAppPurchase");
        t.Step();
        PageTo(t, 1);
        Assert.True(t.Find("Buy").ActiveSelf);
        Assert.False(t.Find("Play").ActiveSelf);
    }

    [Fact]
    public void A_skipped_video_never_takes_back_a_goat_already_owned()
    {
        var video = new ScriptedVideo();
        var t = PageTo(Selection(car1: 1, video: video), 1);
        Screen(t).buyflycar();
        Screen(t).ShowAd("rewardedVideo");
        video.End(AdShowResult.Skipped);
        Assert.Equal(1, t.Store.GetInt("car1"));
    }

    [Fact]
    public void Without_a_video_the_pop_up_stops_the_world_until_its_OK()
    {
        var t = PageTo(Selection(video: new ScriptedVideo { Ready = false }), 1);
        t.Click("Buy");
        t.Click("WatchVideo");
        Assert.Equal(0f, t.World.Time.TimeScale);
        Assert.True(FrontendWorld.Shown(t, "popup"));
        Assert.False(Screen(t).notEnoughscr.IsShown);
        float frozen = t.World.Time.Time;
        t.Step(30);
        Assert.Equal(frozen, t.World.Time.Time);
        t.Click("PopUpOK");
        Assert.Equal(1f, t.World.Time.TimeScale);
        Assert.False(FrontendWorld.Shown(t, "popup"));
        Assert.True(Screen(t).maincanvas.IsShown);
    }

    [Fact]
    public void Play_goes_through_the_loading_screen_into_the_level_with_the_goat_chosen()
    {
        var t = PageTo(Selection(car1: 1, car2: 1), 2);
        t.World.Time.TimeScale = 0.5f;
        t.Click("Play");
        Assert.Equal(1f, t.World.Time.TimeScale);
        t.RunUntil(() => t.Scene.Name == "MainScene", 120, "the level");
        Assert.Equal(2, gameplay.count(t.World));
        t.Step();
        Assert.True(t.Logged("Loading complete"));
    }

    [Fact]
    public void Screen_start_resets_the_choice_to_goat_zero()
    {
        var t = PageTo(Selection(), 2);
        t.World.LoadScene("InAppPurchase");
        t.Step();
        Assert.Equal(0, Count(t));
        Assert.Equal(0, Screen(t).p);
    }

    [Fact]
    public void Camera_glides_with_a_parameter_that_grows_from_the_screen_start()
    {
        var t = Selection();
        var g = Screen(t);
        var start = g.cam.Position;
        Assert.Equal(Vector3.Distance(start, g.pos2.Position), g.journeyLength, 3);
        t.Step();
        // t = elapsed × speed ÷ length: tiny at first, so the camera eases out of its start.
        float elapsed = t.World.Time.Time - g.startTime;
        float expected = elapsed * g.speed / g.journeyLength;
        var moved = Vector3.Distance(start, g.cam.Position);
        Assert.InRange(moved, 0, Vector3.Distance(start, g.pos1.Position) * expected * 2.5f + 1e-3f);
        t.StepSeconds(g.journeyLength / g.speed + 0.1);
        Assert.Equal(g.pos1.Position, g.cam.Position);
        t.Click("Next");
        t.Step();
        Assert.Equal(g.pos2.Position, g.cam.Position); // from t = 1 on it jumps to the viewpoint
    }

    [Fact]
    public void Back_key_returns_to_the_mode_selection_and_restarts_time()
    {
        var t = PageTo(Selection(video: new ScriptedVideo { Ready = false }), 1);
        t.Click("Buy");
        t.Click("WatchVideo");
        t.Hold(Key.Escape).Step(2);
        Assert.Equal("Modes", t.Scene.Name);
        Assert.Equal(1f, t.World.Time.TimeScale);
    }
}

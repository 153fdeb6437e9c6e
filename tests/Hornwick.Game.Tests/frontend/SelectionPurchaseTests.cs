/*
 * Buys goats on the selection screen, with points or by watching a video, and checks that store,
 * labels and buttons agree afterwards. PageTo brings a locked goat up, then Buy compares the score
 * with the price and opens either the confirmation or the not-enough screen, from which a video
 * can be started. ScriptedVideo keeps the callback until the test calls End, so WatchVideo has to
 * be clicked before the result is delivered. The private helpers forward to SelectionTests, which
 * keeps the seeding and paging of both classes in one place.
 */
using Hornwick.Game.Frontend.Selection;
using Hornwick.Game.Platform.Ads;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Frontend;

public sealed class SelectionPurchaseTests
{
    private static TestWorld Selection(int score = 0, int car1 = 0, int car2 = 0, ScriptedVideo? video = null) =>
        SelectionTests.Selection(score, car1, car2, video);

    private static gameplay Screen(TestWorld t) => SelectionTests.Screen(t);

    private static int Count(TestWorld t) => SelectionTests.Count(t);

    private static TestWorld PageTo(TestWorld t, int goat) => SelectionTests.PageTo(t, goat);

    /// <summary>
    /// The first two rows pay the exact price and end on 0. The others leave change: 1800 - 1500 =
    /// 300 and 9000 - 2500 = 6500.
    /// </summary>
    [Theory]
    [InlineData(1, 1500, 0)]
    [InlineData(2, 2500, 0)]
    [InlineData(1, 1800, 300)]
    [InlineData(2, 9000, 6500)]
    public void Buying_deducts_the_shown_price_and_never_leaves_a_negative_score(int goat, int score, int left)
    {
        var t = PageTo(Selection(score: score), goat);
        t.Click("Buy");
        // Buy swaps the main canvas for the confirmation; the points go down at ConfirmBuy.
        Assert.True(Screen(t).buycar.IsShown);
        Assert.False(Screen(t).maincanvas.IsShown);
        t.Click("ConfirmBuy");
        Assert.Equal(left, t.Store.GetInt("TotalScore"));
        Assert.Equal(1, t.Store.GetInt(goat == 1 ? "car1" : "car2"));
        // The label is checked next to the store because the screen must redraw the score after
        // the sale, not just save it.
        Assert.Equal(left.ToString(), Screen(t).score.Text);
        Assert.True(t.Find("Play").ActiveSelf);
        Assert.False(t.Find("Buy").ActiveSelf);
        Assert.True(Screen(t).maincanvas.IsShown);
    }

    [Fact]
    public void After_a_purchase_the_label_says_owned_and_paging_keeps_every_label_true()
    {
        // 1600 points buy goat 1 and leave 100, so goat 2 stays locked and must still show its
        // price when paged to.
        var t = PageTo(Selection(score: 1600), 1);
        Assert.Equal("1500", Screen(t).carprice.Text);
        t.Click("Buy").Click("ConfirmBuy");
        Assert.Equal(GoatRoster.Owned, Screen(t).carprice.Text);
        t.Click("Next");
        Assert.Equal("2500", Screen(t).carprice.Text);
        t.Click("Previous");
        Assert.Equal(GoatRoster.Owned, Screen(t).carprice.Text);
        t.Click("Previous");
        Assert.Equal(GoatRoster.Free, Screen(t).carprice.Text);
        Assert.True(t.Find("prices").ActiveSelf);
    }

    /// <summary>
    /// One point under each price. Together with the exact-price rows of the buying test, this
    /// fixes the rule as score &gt;= price.
    /// </summary>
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
        // The score drops behind the open box. It was enough when Buy was clicked, so the sale has
        // to compare again at ConfirmBuy; without that, 100 - 1500 would save -1400.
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
        // A second way to the video offer, without clicking Buy. The score is 0, so the unlock
        // below can't have been paid for with points.
        t.Click("WatchForGoat");
        t.Click("WatchVideo");
        video.End(AdShowResult.Finished);
        // The result arrives between frames, so the screen gets a step before its state is read.
        t.Step();
        Assert.Equal(1, t.Store.GetInt("car2"));
        Assert.True(t.Find("Play").ActiveSelf);
        Assert.Equal(GoatRoster.Owned, Screen(t).carprice.Text);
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
        // With a score of 0, Buy leads to the not-enough screen, which holds the WatchVideo
        // button.
        t.Click("Buy");
        t.Click("WatchVideo");
        video.End(result);
        t.Step();
        Assert.True(t.Logged(line));
        Assert.Equal(0, t.Store.GetInt("car1"));
        // Selection seeds car1 with 0, so the key must still exist: a missing key also reads as 0
        // and would hide a deletion.
        Assert.True(t.Store.HasKey("car1"));
        Assert.True(t.Find("Play").ActiveSelf);
        Assert.False(t.Find("Buy").ActiveSelf);
        t.Click("Play");
        t.Step();
        Assert.Equal(1, Count(t)); // the still-locked goat goes into the level this once

        t.World.LoadScene("InAppPurchase");
        t.Step();
        // A fresh visit starts at goat 0, so one page forward reaches goat 1. The offer to play
        // was not saved, and Buy is back.
        PageTo(t, 1);
        Assert.True(t.Find("Buy").ActiveSelf);
        Assert.False(t.Find("Play").ActiveSelf);
    }

    [Fact]
    public void A_skipped_video_never_takes_back_a_goat_already_owned()
    {
        var video = new ScriptedVideo();
        var t = PageTo(Selection(car1: 1, video: video), 1);
        // The methods are called directly because an owned goat shows Play and hides Buy, which
        // leaves no button to click on this path.
        Screen(t).buyflycar();
        Screen(t).ShowAd("rewardedVideo");
        video.End(AdShowResult.Skipped);
        // The skipped result must leave car1 alone; writing a 0 for "not watched" would lock a
        // goat that the player already has.
        Assert.Equal(1, t.Store.GetInt("car1"));
    }

    [Fact]
    public void Without_a_video_the_pop_up_stops_the_world_until_its_OK()
    {
        // Ready = false makes the network's IsReady answer false, so the screen shows its pop-up
        // instead of a video.
        var t = PageTo(Selection(video: new ScriptedVideo { Ready = false }), 1);
        t.Click("Buy");
        t.Click("WatchVideo");
        Assert.Equal(0f, t.World.Time.TimeScale);
        Assert.True(FrontendWorld.Shown(t, "popup"));
        Assert.False(Screen(t).notEnoughscr.IsShown);
        float frozen = t.World.Time.Time;
        // Thirty steps pass without moving the world's clock, yet the OK click below still works:
        // the UI must not depend on scaled time.
        t.Step(30);
        Assert.Equal(frozen, t.World.Time.Time);
        t.Click("PopUpOK");
        Assert.Equal(1f, t.World.Time.TimeScale);
        Assert.False(FrontendWorld.Shown(t, "popup"));
        Assert.True(Screen(t).maincanvas.IsShown);
    }

}

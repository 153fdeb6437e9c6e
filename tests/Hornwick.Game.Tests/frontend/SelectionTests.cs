/*
 * Checks paging, labels, the way into the level, the camera and the back key on the goat selection
 * screen, and lends its helpers to the purchase tests. Selection starts the InAppPurchase scene on
 * a seeded store, and PageTo clicks forward from goat 0. The choice is held twice, as p on the
 * screen and as count in the world's SelectedGoat, and the two must stay equal. The world's copy
 * carries the goat into the level, while starting the screen sets both back to 0.
 */
using System.Numerics;
using Hornwick.Engine.Input;
using Hornwick.Game.Frontend.Progress;
using Hornwick.Game.Frontend.Selection;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Frontend;

public sealed class SelectionTests
{
    /// <summary>
    /// The three keys are written even when their value is 0, so HasKey is true for them and tests
    /// can tell a locked goat from a deleted key.
    /// </summary>
    internal static TestWorld Selection(int score = 0, int car1 = 0, int car2 = 0, ScriptedVideo? video = null) =>
        FrontendWorld.Start("InAppPurchase", FrontendWorld.Store(("TotalScore", score), ("car1", car1), ("car2", car2)), video);

    internal static gameplay Screen(TestWorld t) => t.Get<gameplay>();

    internal static int Count(TestWorld t) => SelectedGoat.Of(t.World).count;

    /// <summary>
    /// The number is a count of clicks and equals the goat only when the screen stands at goat 0.
    /// Called with 1 while goat 1 is up, it would end on goat 2. The same world comes back so that
    /// calls can be chained.
    /// </summary>
    internal static TestWorld PageTo(TestWorld t, int goat)
    {
        for (int i = 0; i < goat; i++) t.Click("Next");
        return t;
    }

    [Fact]
    public void Paging_stops_at_both_ends_and_shows_one_goat_at_a_time()
    {
        var t = Selection();
        var g = Screen(t);
        // Four clicks on three goats: the first two move to 1 and 2, the last two hit the end and
        // must change nothing.
        int[] expected = [1, 2, 2, 2];
        foreach (int e in expected)
        {
            t.Click("Next");
            Assert.Equal(e, Count(t));
            Assert.Equal(e, g.p);
        }
        // Read before paging back. Two lines for four clicks show that a click at the end of the
        // row is not logged as a change.
        Assert.Equal(["Count : 1", "Count : 2"], t.Log.Where(l => l.StartsWith("Count : ")));
        Assert.Equal([false, false, true], g.bikes.Select(b => b.ActiveSelf));
        foreach (int e in new[] { 1, 0, 0 })
        {
            t.Click("Previous");
            Assert.Equal(e, Count(t));
        }
        Assert.Equal([true, false, false], g.bikes.Select(b => b.ActiveSelf));
    }

    /// <summary>
    /// The last row owns goat 1 and looks at goat 2: one purchase must not open the other goat.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true, "FREE")]   // also after paging away and back
    [InlineData(1, 0, 0, false, "1500")]
    [InlineData(2, 0, 0, false, "2500")]
    [InlineData(1, 1, 0, true, "OWNED")]
    [InlineData(2, 0, 1, true, "OWNED")]
    [InlineData(2, 1, 0, false, "2500")]
    public void Each_goat_shows_Play_when_open_and_its_price_with_Buy_when_locked(int goat, int car1, int car2, bool playable, string label)
    {
        var t = Selection(car1: car1, car2: car2);
        // Goat 0 is left and entered again, so its label comes from the paging code and not from
        // the screen's start. PageTo with 0 then clicks nothing.
        if (goat == 0)
        {
            t.Click("Next");
            t.Click("Previous");
        }
        PageTo(t, goat);
        Assert.Equal(playable, t.Find("Play").ActiveSelf);
        Assert.Equal(!playable, t.Find("Buy").ActiveSelf);
        Assert.True(t.Find("prices").ActiveSelf);
        Assert.Equal(label, Screen(t).carprice.Text);
        Assert.Equal(!playable, t.Find("PriceCoin").ActiveSelf); // the coin goes with a price only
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

    [Fact]
    public void Play_goes_through_the_loading_screen_into_the_level_with_the_goat_chosen()
    {
        var t = PageTo(Selection(car1: 1, car2: 1), 2);
        // An odd time scale is set on purpose: leaving for the level must put it back to 1, or the
        // level would run at half speed.
        t.World.Time.TimeScale = 0.5f;
        t.Click("Play");
        Assert.Equal(1f, t.World.Time.TimeScale);
        t.RunUntil(() => t.Scene.Name == "MainScene", 120, "the level");
        // Read after the selection scene has gone, which shows that the choice lives in the world
        // and not on the screen object.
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
        // The length is measured from the camera's start to pos2, although the first glide goes to
        // pos1. It serves as the divisor for the parameter, not as the distance travelled.
        Assert.Equal(Vector3.Distance(start, g.pos2.Position), g.journeyLength, 3);
        t.Step();
        // t = elapsed × speed ÷ length: tiny at first, so the camera eases out of its start.
        float elapsed = t.World.Time.Time - g.startTime;
        float expected = elapsed * g.speed / g.journeyLength;
        var moved = Vector3.Distance(start, g.cam.Position);
        // An upper bound, not an exact position: the first frame may cover at most 2.5 times the
        // expected fraction of the way to pos1, plus a thousandth for rounding. A camera that
        // jumped at once would break it.
        Assert.InRange(moved, 0, Vector3.Distance(start, g.pos1.Position) * expected * 2.5f + 1e-3f);
        // The parameter reaches 1 after length ÷ speed seconds; a length of 10 at speed 5 would
        // take 2. The extra 0.1 puts the clock safely past that point.
        t.StepSeconds(g.journeyLength / g.speed + 0.1);
        Assert.Equal(g.pos1.Position, g.cam.Position);
        t.Click("Next");
        t.Step();
        Assert.Equal(g.pos2.Position, g.cam.Position); // from t = 1 on it jumps to the viewpoint
    }

    [Fact]
    public void Back_key_first_closes_the_no_video_pop_up_restarting_time_then_returns_to_the_mode_selection()
    {
        var t = PageTo(Selection(video: new ScriptedVideo { Ready = false }), 1);
        t.Click("Buy");
        t.Click("WatchVideo");
        Assert.Equal(0f, t.World.Time.TimeScale);
        // One press held over two steps may do one thing: close the pop-up. Leaving the screen
        // takes the release and new press further down.
        t.Hold(Key.Escape).Step(2);
        Assert.Equal("InAppPurchase", t.Scene.Name);
        Assert.False(t.Find("popup").ActiveSelf);
        Assert.Equal(1f, t.World.Time.TimeScale);
        t.Release(Key.Escape).Step().Hold(Key.Escape).Step(2);
        Assert.Equal("Modes", t.Scene.Name);
        // Time must also run in the next scene, because the pop-up had stopped the whole world and
        // not just this screen.
        Assert.Equal(1f, t.World.Time.TimeScale);
    }

    /// <summary>
    /// The two scores lie on either side of goat 1's price of 1500, so the same click on Buy opens
    /// a different box in each row.
    /// </summary>
    [Theory]
    [InlineData(1499, "notEnoughscr")]
    [InlineData(1500, "buycar")]
    public void Back_key_cancels_the_purchase_boxes_and_keeps_the_screen(int score, string box)
    {
        var t = PageTo(Selection(score: score), 1);
        t.Click("Buy");
        Assert.True(FrontendWorld.Shown(t, box));
        t.Hold(Key.Escape).Step(2).Release(Key.Escape).Step();
        Assert.False(FrontendWorld.Shown(t, box));
        Assert.True(Screen(t).maincanvas.IsShown);
        Assert.Equal("InAppPurchase", t.Scene.Name);
        Assert.Equal(0, t.Store.GetInt("car1"));
    }
}

/*
 * Checks the full-size valley map: how it opens and closes, what blocks it and what it draws. The
 * opening tests close the intro, send a key, pad button or click, and compare the game with two
 * fixed states, AssertPaused and AssertPlaying. The drawing tests open the map with M and compare
 * its rings, marks and target text with the quest's goals and the objects in the scene; the last
 * one tests MapView's conversion from world to map without a level.
 */
using System.Numerics;
using Hornwick.Engine.Input;
using Hornwick.Engine.Rendering;
using Hornwick.Engine.UI;
using Hornwick.Game.Hud;
using Hornwick.Game.Hud.Map;
using Hornwick.Game.Quests;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.HudTests.MapTests;

public sealed class ValleyMapTests
{
    /// <summary>
    /// An open map must leave the same traces as the pause window: slowed time, the pause flag set
    /// and the controls hidden.
    /// </summary>
    private static void AssertPaused(TestWorld w)
    {
        Assert.True(w.Shown("ValleyMap"));
        Assert.Equal(GUIFunctions.PausedTimeScale, w.World.Time.TimeScale);
        Assert.True(w.Quests().pause);
        Assert.False(w.Shown("Controls"));
    }

    /// <summary>
    /// The pause window is checked too, because Escape also opens it: the key press that shuts the
    /// map must not bring that window up in its place.
    /// </summary>
    private static void AssertPlaying(TestWorld w)
    {
        Assert.False(w.Shown("ValleyMap"));
        Assert.Equal(1f, w.World.Time.TimeScale);
        Assert.False(w.Quests().pause);
        Assert.True(w.Shown("Controls"));
        Assert.False(w.Shown("PauseWindow"));
    }

    /// <summary>
    /// These labels are matched by the switch in the test below. "pad B" has no case of its own and
    /// takes the default branch, so a new label without a case would press pad B as well.
    /// </summary>
    public static TheoryData<string> Closers => ["M", "Esc", "close button", "pad B"];

    [Theory]
    [MemberData(nameof(Closers))]
    public void M_opens_the_map_paused_like_the_pause_window_and_each_way_out_resumes_play(string closer)
    {
        var w = Level.Start(6).CloseIntro();
        bool minimap = w.World.Settings.Graphics.Minimap;
        w.Tap(Key.M);
        AssertPaused(w);
        w.StepSeconds(1);
        AssertPaused(w); // it stays open until the player closes it
        switch (closer)
        {
            case "M": w.Tap(Key.M); break;
            case "Esc": w.Tap(Key.Escape); break;
            case "close button": w.Click("MapClose"); break;
            // The button is down for one step and up for the next, so the game sees a full press
            // and release.
            default: w.SetGamepadButton(GamepadButton.B, true).Step().SetGamepadButton(GamepadButton.B, false).Step(); break;
        }
        AssertPlaying(w);
        Assert.Equal(minimap, w.World.Settings.Graphics.Minimap); // the corner map's setting is left alone
    }

    [Fact]
    public void On_a_pad_the_view_button_opens_the_map_and_shuts_it_again()
    {
        var w = Level.Start(6).CloseIntro();
        // The release has its own step, so that the second call counts as a new press and not as
        // the button still being held.
        void Press() => w.SetGamepadButton(GamepadButton.Back, true).Step().SetGamepadButton(GamepadButton.Back, false).Step();

        Press();
        AssertPaused(w);
        w.StepSeconds(1);
        Press();
        AssertPlaying(w);
        Assert.Equal(0, w.Find("MainCamera").GetComponent<Game.Player.Cameras.VehicleCamera>()!.Switch); // the camera stayed as it was
    }

    [Fact]
    public void A_click_on_the_corner_map_opens_the_map_and_the_button_follows_the_minimap_setting()
    {
        var w = Level.Start(6).CloseIntro();
        w.Click("MinimapButton");
        AssertPaused(w);
        w.Click("MapClose");
        w.World.Settings.Graphics.Minimap = false;
        w.Step(2);
        Assert.False(w.Shown("MinimapButton"));
        w.World.Settings.Graphics.Minimap = true;
        w.Step(2);
        Assert.True(w.Shown("MinimapButton"));
    }

    [Fact]
    public void The_map_waits_while_the_intro_runs_or_another_window_is_up()
    {
        var w = Level.Start(6);
        // Thirty steps after loading, the intro is still running, so M comes too early.
        w.Step(30);
        w.Tap(Key.M);
        Assert.False(w.Shown("ValleyMap")); // the flight and the statement come first
        w.CloseIntro();
        w.Click("PauseButton");
        w.Tap(Key.M);
        Assert.False(w.Shown("ValleyMap"));
        Assert.True(w.Shown("PauseWindow"));
    }

    [Fact]
    public void The_map_rings_every_goal_marks_the_nearest_and_keeps_the_family_where_it_stands()
    {
        var w = Level.Start(0).CloseIntro();
        w.Tap(Key.M);
        var map = w.Get<ValleyMap>();
        var goals = w.Get<QuestGoals>();
        var view = w.Find("MapGround").GetComponent<MapView>()!;
        var size = w.Find("MapGround").GetComponent<UiRect>()!.SizeDelta;
        // The expected number is counted from the scene: active objects named Wolf that carry a
        // StatusC. It may differ from the quest's amount, which the target text below reports as 2
        // to go.
        int wolves = w.Scene.Objects.Count(go => go.Name == "Wolf" && go.ActiveInHierarchy && go.GetComponent<Hornwick.Game.Combat.StatusC>() != null);

        Assert.Equal(wolves, goals.Goals.Count);
        Assert.Equal(wolves, map.GoalRingsShown);
        var nearest = goals.Nearest(w.Find("Player").Transform.Position)!.Value;
        Assert.Same(nearest.Place, map.NearestGoal!.Value.Place);
        // The expected spot goes through the same MapView and element size as the ring, so the
        // comparison holds whatever area the map covers.
        Assert.Equal(view.ToElement(nearest.Place.Transform.Position, size), w.Find("NearestGoalRing").GetComponent<UiRect>()!.AnchoredPosition);
        var mate = w.Find("Mate");
        Assert.Equal(view.ToElement(mate.Transform.Position, size), w.Find("MateMark").GetComponent<UiRect>()!.AnchoredPosition);
        Assert.Contains("Wolves:  2 to go", w.Find("MapTargets").GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void A_quest_won_by_a_count_of_broken_wood_lists_the_pieces_still_to_break()
    {
        var w = Level.Start(5).CloseIntro();
        var qm = w.Get<QuestManager>();
        qm.CountObjects(); // two pieces broken, as the horns report them
        qm.CountObjects();
        w.Tap(Key.M);
        Assert.Contains($"Wood broken:  {qm.Rules.ObjectCounter - 2} to go", w.Find("MapTargets").GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void Map_points_follow_the_compass_north_up_and_east_right()
    {
        // The area runs from -200 to 200 on both axes, so 400 world units fill 600 map units, 1.5
        // each. East 200 gives (200 + 200) × 1.5 = 600. North is flipped because map y grows
        // downwards: 200 gives (200 - 200) × 1.5 = 0. The height of 5 in the second point has no
        // effect.
        var view = new MapView { Area = new Engine.Core.Rect(-200, -200, 400, 400) };
        var size = new Vector2(600, 600);
        Assert.Equal(new Vector2(300, 300), view.ToElement(Vector3.Zero, size));
        Assert.Equal(new Vector2(600, 0), view.ToElement(new Vector3(200, 5, 200), size));   // north-east: top right
        Assert.Equal(new Vector2(0, 600), view.ToElement(new Vector3(-200, 0, -200), size)); // south-west: bottom left
    }
}

/*
 * Checks which inputs pause the shipped level and what leaving the pause window does to time
 * scale, pause flag, controls, saved quest and adverts. Each test loads a level through
 * Level.Start, drives it by clicks, keys or lost focus, and reads the state back from the HUD, the
 * QuestManager, the world's clock and the store. The intro must be closed first where a test needs
 * normal play, since its info box keeps Escape from pausing.
 */
using Hornwick.Engine.Input;
using Hornwick.Game.Tests.AdTests;
using Hornwick.Game.Tests.LevelTests;

namespace Hornwick.Game.Tests.HudTests;

public sealed class HudPauseTests
{
    [Fact]
    public void The_pause_toggle_slows_the_world_and_resume_brings_the_controls_back()
    {
        var w = Level.Start(0).CloseIntro();
        var qm = w.Quests();
        Assert.True(w.Shown("Controls"));
        w.Click("PauseButton");
        Assert.Equal(0.02f, w.World.Time.TimeScale);
        Assert.True(qm.pause);
        Assert.True(w.Shown("PauseWindow"));
        Assert.False(w.Shown("Controls"));
        w.Hud().OnOffMenu();
        Assert.Equal(1f, w.World.Time.TimeScale);
        Assert.False(qm.pause);
        Assert.False(w.Shown("PauseWindow"));
        Assert.False(w.Shown("Controls")); // the toggle leaves them hidden
        w.Click("PauseButton").Click("ResumeButton");
        Assert.Equal(1f, w.World.Time.TimeScale);
        Assert.False(qm.pause);
        Assert.True(w.Shown("Controls"));
    }

    /// <summary>
    /// OnOffMenu is called while the success box has slowed time and the pause window is still
    /// closed. It must take the resume branch: time goes back to 1 and the window stays shut.
    /// </summary>
    [Fact]
    public void The_pause_toggle_counts_the_success_box_slow_motion_as_paused()
    {
        var w = Level.Start(0);
        w.Hud().showSuccessBox();
        w.Hud().OnOffMenu();
        Assert.Equal(1f, w.World.Time.TimeScale);
        Assert.False(w.Shown("PauseWindow"));
    }

    [Fact]
    public void Escape_opens_and_closes_the_pause_window_and_the_flag_follows_the_window()
    {
        // Two targets already done: the back-key rule alone would clear the flag; the window decides.
        var design = Level.Campaign("""[{"target":"Wolf","amount":0},{"target":"Fox","amount":0},{"target":"Bear","amount":1}]""");
        var w = Level.Start(0, design: design).CloseIntro();
        var qm = w.Quests();
        w.Tap(Key.Escape);
        Assert.True(w.Shown("PauseWindow"));
        Assert.True(qm.pause);
        w.Tap(Key.Escape);
        Assert.False(w.Shown("PauseWindow"));
        Assert.False(qm.pause);
        Assert.True(w.Shown("Controls"));
        Assert.Equal(1f, w.World.Time.TimeScale);
    }

    [Fact]
    public void Escape_leaves_the_pause_window_alone_while_another_box_is_up_and_focus_loss_opens_it()
    {
        var w = Level.Start(0);
        // Stepping 4.2 seconds without closing the intro brings the info box up, which is the
        // other box that must block Escape.
        w.StepSeconds(4.2);
        Assert.True(w.Shown("InfoBox"));
        w.Tap(Key.Escape);
        Assert.False(w.Shown("PauseWindow"));
        Assert.False(w.Quests().pause);
        w.CloseIntro();
        w.LoseFocus().Step();
        Assert.True(w.Shown("PauseWindow"));
        // A second loss of focus must leave the window open, so this path may not toggle as Escape
        // does.
        w.LoseFocus().Step();
        Assert.True(w.Shown("PauseWindow"));
    }

    [Fact]
    public void Restart_reloads_the_level_without_saving_and_tries_an_advert_first()
    {
        var ads = new ScriptedAdProvider();
        var w = Level.Start(3, ads: ads).CloseIntro();
        // Forgets adverts shown while the level loaded, so the empty list below speaks for the
        // restart alone.
        ads.Shown.Clear();
        var goat = w.Find("Player");
        w.Click("PauseButton").Click("RestartButton");
        Assert.Empty(ads.Shown); // nothing ready: nothing shown, and no wait
        Assert.True(goat.IsDestroyed || w.Scene.Name == "MainScene");
        w.Step();
        // The scene is called MainScene before and after a restart, so a different player object
        // is the proof that it was loaded again.
        Assert.NotSame(goat, w.Find("Player"));
        Assert.False(w.Store.HasKey("Quest") && w.Store.GetInt("Quest") != 3);
        Assert.Equal(3, w.Quests().questId);
        Assert.Equal(1f, w.World.Time.TimeScale);
    }

    [Fact]
    public void Exit_saves_the_quest_releases_the_banner_and_goes_to_the_menu()
    {
        var ads = new ScriptedAdProvider { InterstitialPreloaded = true };
        // The store callback runs after Level.Start has written the quest number, so the key is
        // gone when the level loads. The 5 read after the exit therefore can't be the starting
        // value.
        var w = Level.Start(5, ads: ads, store: s => s.DeleteKey("Quest"));
        w.Quests().setQuestID(5);
        w.CloseIntro();
        w.Click("PauseButton").Click("ExitButton");
        Assert.Equal(5, w.Store.GetInt("Quest"));
        Assert.Contains("preloaded", ads.Shown);
        Assert.True(ads.Banners[0].Released);
        Assert.True(w.Logged("AdViewTest was destroyed!"));
        w.Step();
        Assert.Equal("MainMenu", w.Scene.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Esc_or_focus_loss_in_the_frame_of_next_quest_does_not_pause_the_level_being_left(bool focusLoss)
    {
        // Zero wolves are asked for, so the quest is won without play and the success box comes up
        // by itself. The second quest gives the next-quest button somewhere to lead.
        var done = """[{"target":"Wolf","amount":0}]""";
        var w = Level.Start(0, design: Level.Campaign(done, done)).CloseIntro();
        w.RunUntil(() => w.IsReachable("NextQuestButton"), 60 * 15, "the success box's button");

        w.PressOn("NextQuestButton").PointerUp();
        // Escape or the lost focus is set before the step, so that it meets the next-quest click
        // in one frame.
        if (focusLoss) w.LoseFocus();
        else w.Hold(Key.Escape);
        w.Step();

        Assert.False(w.Shown("PauseWindow"));
        Assert.Equal(1f, w.World.Time.TimeScale);
        w.Release(Key.Escape).Step();
        Assert.Equal("Loading", w.Scene.Name);
        Assert.Equal(1f, w.World.Time.TimeScale);
    }
}

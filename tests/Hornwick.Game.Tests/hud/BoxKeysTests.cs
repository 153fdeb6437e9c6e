/*
 * Plays the level's boxes by keyboard and gamepad and checks that one press answers one box and
 * does nothing else. Do turns a Press into a tap or a gamepad press, so the same test body runs
 * for both devices. Level.Start and its helpers bring the level to the wanted box, often by
 * waiting until it shows. Many checks also look at PauseWindow, because Esc pauses the level when
 * no box takes it, and a press used twice would show up there.
 */
using Hornwick.Engine.Input;
using Hornwick.Game.Hud;
using Hornwick.Game.Tests.AutopilotTests;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.HudTests;

/// <summary>Every box of the level answers Enter/A (its default) and Esc/B (its cancel), as the menus do.</summary>
public sealed class BoxKeysTests
{
    public enum Press { Enter, PadA, Esc, PadB }

    /// <summary>
    /// The two pad values share the default branch. A pad button is set down, stepped, let go and
    /// stepped again, so the level sees a full press and the next call starts from a released
    /// button.
    /// </summary>
    private static void Do(TestWorld w, Press press)
    {
        switch (press)
        {
            case Press.Enter: w.Tap(Key.Enter); break;
            case Press.Esc: w.Tap(Key.Escape); break;
            default:
                var button = press == Press.PadA ? GamepadButton.A : GamepadButton.B;
                w.SetGamepadButton(button, true).Step().SetGamepadButton(button, false).Step();
                break;
        }
    }

    /// <summary>
    /// Returns as soon as the box is up, which is before its OK appears. Callers who want to close
    /// it must first wait for InfoBoxOk.
    /// </summary>
    private static TestWorld AtInfoBox(int quest = 0)
    {
        var w = Level.Start(quest);
        w.RunUntil(() => w.Shown("InfoBox"), 600, "the quest statement");
        return w;
    }

    [Theory]
    [InlineData(Press.Enter)]
    [InlineData(Press.PadA)]
    [InlineData(Press.Esc)]
    [InlineData(Press.PadB)]
    public void The_quest_statement_closes_with_Enter_A_Esc_or_B_once_its_OK_shows(Press press)
    {
        var w = AtInfoBox();
        Do(w, press);
        Assert.True(w.Shown("InfoBox")); // its OK is not there yet
        w.RunUntil(() => w.Shown("InfoBoxOk"), 300, "the OK");
        Do(w, press);
        Assert.False(w.Shown("InfoBox"));
        Assert.Equal(1f, w.World.Time.TimeScale);
        Assert.True(w.Shown("Controls"));
        Assert.False(w.Shown("PauseWindow")); // Esc answered the box and did not also pause
    }

    [Theory]
    [InlineData(Press.Enter)]
    [InlineData(Press.PadA)]
    public void The_success_box_goes_on_to_the_next_quest_with_Enter_or_A(Press press)
    {
        var w = Level.Start(0).WinByPlay();
        // Allows 900 steps, 15 seconds at 60 steps a second, for the win to lead to the box.
        w.RunUntil(() => w.Shown("SuccessBox"), 60 * 15, "the success box");
        Do(w, press);
        w.Step(2);
        // Started at quest 0, the store must hold 1 before the Loading scene takes over.
        Assert.Equal(1, w.Store.GetInt("Quest"));
        Assert.Equal("Loading", w.Scene.Name);
    }

    [Fact]
    public void Alt_Enter_on_the_success_box_only_switches_the_window()
    {
        var w = Level.Start(0).WinByPlay();
        w.RunUntil(() => w.Shown("SuccessBox"), 60 * 15, "the success box");
        // Alt goes down a step before Enter, so it is already held when Enter arrives. Read as a
        // plain Enter, the press would move on and save quest 1.
        w.Hold(Key.LeftAlt).Step().Tap(Key.Enter).Release(Key.LeftAlt).Step();
        Assert.True(w.Shown("SuccessBox"));
        Assert.Equal(0, w.Store.GetInt("Quest"));
    }

    [Theory]
    [InlineData(Press.Enter)]
    [InlineData(Press.PadA)]
    public void The_death_panel_offers_try_again_after_a_moment_and_Enter_or_A_takes_it(Press press)
    {
        var w = Level.Start(0).CloseIntro();
        // Kept to compare identity: restarting builds the level anew with another quest object, so
        // Same means nothing happened and NotSame means the retry ran.
        var first = w.Quests();
        first.GameOver();
        w.Step();
        Assert.False(w.Shown("RetryButton"));
        Do(w, press);
        Assert.Same(first, w.Quests()); // too early: a key held in the fight must not skip the message
        // Waits for the delay that RetryAfterDeath itself declares, so the test still fits when
        // that value changes.
        w.StepSeconds(RetryAfterDeath.ShowAfter);
        Assert.True(w.Shown("RetryButton"));
        Do(w, press);
        w.Step();
        Assert.NotSame(first, w.Quests()); // well before the message's five seconds
        // A retry repeats the quest that was lost; it must not move on.
        Assert.Equal(0, w.Quests().questId);
        Assert.False(w.Shown("RetryButton"));
    }

    [Fact]
    public void The_pause_window_takes_arrows_and_Enter_and_starts_on_resume()
    {
        var w = Level.Start(0).CloseIntro();
        w.Tap(Key.Escape);
        Assert.True(w.Shown("PauseWindow"));
        // No arrow has been pressed, so no focus shows yet, and Enter still has to resume.
        w.Tap(Key.Enter);
        Assert.False(w.Shown("PauseWindow"));
        Assert.Equal(1f, w.World.Time.TimeScale);

        w.Tap(Key.Escape);
        var before = w.Quests();
        w.Tap(Key.Down); // shows the focus on RESUME
        Assert.Equal("ResumeButton", w.World.Ui.Focus?.Name);
        w.Tap(Key.Down);
        // The first Down merely reveals the focus; the second moves it on.
        Assert.Equal("RestartButton", w.World.Ui.Focus?.Name);
        w.Tap(Key.Enter).Step();
        // A new quest object shows that Enter pressed the focused RESTART and not the window's
        // default, which would have resumed the old level.
        Assert.NotSame(before, w.Quests());
    }

    [Theory]
    [InlineData(Press.Enter)]
    [InlineData(Press.Esc)]
    public void The_notices_and_the_quest_panel_close_with_Enter_or_Esc(Press press)
    {
        var w = Level.Start(0).CloseIntro();
        // Two different boxes are opened one after the other in the same level, so the second also
        // shows that closing the first left the keys working.
        w.Get<CanvasScript>().TimeUpStartAgain();
        w.Step();
        Do(w, press);
        Assert.False(w.Shown("DialogBox"));
        w.Hud().OpenInfoPanel();
        w.Step();
        Do(w, press);
        Assert.False(w.Shown("QuestInfoPanel"));
        Assert.False(w.Shown("PauseWindow"));
    }

    [Fact]
    public void The_tutorial_pages_on_with_Enter_and_Esc_skips_it()
    {
        var w = Level.Start(4, tutorial: true);
        Assert.True(w.Shown("TutorialPage0"));
        w.Tap(Key.Enter);
        Assert.True(w.Shown("TutorialPage1"));
        // Esc ends the whole tutorial from its second page, and the quest must then start just as
        // it would after paging to the end.
        w.Tap(Key.Escape);
        Assert.False(w.Shown("TutorialPanel"));
        Assert.True(w.Quests().startQuest);
        Assert.False(w.Shown("PauseWindow"));
    }

    [Fact]
    public void Esc_closes_the_rating_pop_up_before_it_pauses()
    {
        // At quest 2 the rating pop-up follows once the statement's OK is clicked, so the box has
        // to be closed first to reach it.
        var w = AtInfoBox(2);
        w.RunUntil(() => w.Shown("InfoBoxOk"), 300, "the OK");
        w.Click("InfoBoxOk");
        Assert.True(w.Shown("RateBox"));
        w.Tap(Key.Escape);
        Assert.False(w.Shown("RateBox"));
        Assert.False(w.Shown("PauseWindow"));
        // A second, separate tap pauses, which shows that the first was used up by the pop-up and
        // that Esc works normally again.
        w.Tap(Key.Escape);
        Assert.True(w.Shown("PauseWindow"));
    }

    [Fact]
    public void In_play_Enter_and_the_arrows_leave_the_on_screen_controls_alone()
    {
        var w = Level.Start(0).CloseIntro();
        w.Tap(Key.Down).Tap(Key.Enter);
        // With no box open, the arrows must not put a focus on the touch controls; if they did,
        // Enter would press one of them in the middle of play.
        Assert.Null(w.World.Ui.Focus);
        Assert.False(w.Shown("PauseWindow"));
        Assert.Equal(1f, w.World.Time.TimeScale);
    }
}

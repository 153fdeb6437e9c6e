/*
 * Plays real levels through clicks, then reads the Quest and TotalScore keys from the world's
 * store. Two ways out of a level are covered: the exit button of the pause window, and the
 * next-quest button shown after a win. Free-mode runs are started with career quests on both sides
 * of the quest they play, so a wrong write in either direction shows.
 */
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.ProgressTests;

/// <summary>The career quest and the score as the level leaves them, played through the pointer and keys.</summary>
public sealed class CareerQuestTests
{
    private static void ExitByPauseWindow(TestWorld w) => w.Click("PauseButton").Click("ExitButton");

    private static TestWorld WinAndPressNext(TestWorld w)
    {
        // The box does not show at once after the win, so the click has to wait for it.
        w.Quests().questSuccessfull();
        w.RunUntil(() => w.Shown("SuccessBox"), 1200, "the success box");
        return w.Click("NextQuestButton");
    }

    [Theory]
    [InlineData(15)]
    [InlineData(3)]
    public void Exit_from_a_free_mode_run_leaves_the_career_quest_alone(int career)
    {
        var w = Level.Start(career, freeMode: true).CloseIntro();
        // Free mode plays quest 10 here, so an exit that saved the quest in play would turn 15 or
        // 3 into 10.
        Assert.Equal(10, w.Quests().questId);
        ExitByPauseWindow(w);
        Assert.Equal(career, w.Store.GetInt("Quest"));
        w.Step();
        Assert.Equal("MainMenu", w.Scene.Name);
    }

    [Fact]
    public void Exit_while_the_page_tutorial_runs_keeps_the_saved_quest()
    {
        var w = Level.Start(7, tutorial: true);
        Assert.True(w.Shown("TutorialPanel"));
        Assert.True(w.IsReachable("PauseButton"), "pause button");
        ExitByPauseWindow(w);
        Assert.Equal(7, w.Store.GetInt("Quest"));
    }

    [Fact]
    public void Exit_in_the_career_after_the_tutorial_saves_the_quest_in_play()
    {
        var w = Level.Start(6, tutorial: true);
        w.Click("SkipTutorial");
        // With the key gone, the 6 read at the end can only have been written after this point,
        // not left over from the start.
        w.Store.DeleteKey("Quest");
        w.CloseIntro();
        ExitByPauseWindow(w);
        Assert.Equal(6, w.Store.GetInt("Quest"));
    }

    // career quest saved before the free-mode run, quest saved after its win
    [Theory]
    [InlineData(15, 15)]
    [InlineData(11, 11)]
    [InlineData(3, 11)]
    public void A_free_mode_win_never_moves_the_career_back(int career, int after)
    {
        // Winning quest 10 offers 11 next, and the higher of that and the saved quest stays: 3
        // becomes 11, 15 remains.
        var w = WinAndPressNext(Level.Start(career, freeMode: true));
        Assert.Equal(after, w.Store.GetInt("Quest"));
    }

    [Theory]
    [InlineData(2147483547, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(-300, 200)]
    public void The_win_score_stops_at_the_largest_integer(int before, int after)
    {
        // The win is worth 500, as -300 to 200 shows; 2147483547 is 100 short of the largest
        // integer, so a plain sum would wrap.
        var w = Level.Start(0, store: s => s.SetInt("TotalScore", before));
        w.Quests().questSuccessfull();
        w.RunUntil(() => w.Shown("SuccessBox"), 1200, "the success box");
        Assert.Equal(after, w.Store.GetInt("TotalScore"));
    }
}

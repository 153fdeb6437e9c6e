/*
 * Checks what follows the end of a quest: the win sequence with its score, advert and success box,
 * the reload after a death, the restart in place after a time-up, and the close of a campaign that
 * has no quest left. The tests reach the end by WinByPlay or by calling GameOver or TimeUp on the
 * quest manager, then step game time to just before and just after each expected moment.
 * StepSeconds adds up within a test, so changing one step shifts the checks after it. Outcome
 * reads the big message that several of these endings write.
 */
using Hornwick.Engine.UI;
using Hornwick.Game.Tests.AdTests;
using Hornwick.Game.Tests.AutopilotTests;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.QuestTests;

public sealed class QuestEndingTests
{
    private static string Outcome(TestWorld w) => w.Find("GameOverText").GetComponent<UiText>()!.Text;

    /// <summary>
    /// The steps add up from the frame in which the sequence starts: the HUD is still there at 1.9
    /// s and gone at 2.1, the score is written by 3.1, the celebration lasts past 7.9 and is over
    /// at 8.1, and the box is open at 9.2.
    /// </summary>
    [Fact]
    public void A_won_quest_scores_at_three_seconds_celebrates_until_eight_and_opens_the_success_box_at_nine()
    {
        var w = Level.Start(0, store: s => s.SetInt("TotalScore", 1200));
        var qm = w.Quests();
        w.WinByPlay().Step(); // the sequence starts in the frame the win is counted
        w.StepSeconds(1.9);
        Assert.True(w.Shown("HUDCanvas"));
        w.StepSeconds(0.2);
        Assert.False(w.Shown("HUDCanvas"));
        Assert.True(qm.celebrate);
        Assert.Equal(1200, w.Store.GetInt("TotalScore"));
        w.StepSeconds(1);
        // The win adds 500 to the 1200 saved before the level started.
        Assert.Equal(1700, w.Store.GetInt("TotalScore"));
        Assert.True(w.Shown("RotCam"));
        w.StepSeconds(4.8);
        Assert.True(qm.celebrate);
        w.StepSeconds(0.2);
        Assert.False(qm.celebrate);
        Assert.False(w.Shown("SuccessBox"));
        w.StepSeconds(1.1);
        Assert.True(w.Shown("SuccessBox"));
        // Game time almost stands still under the success box; the click on its button has to
        // bring the scale back to 1, or the next level would run at a fiftieth of its speed.
        Assert.Equal(0.02f, w.World.Time.TimeScale);
        w.Click("NextQuestButton");
        Assert.Equal(1, w.Store.GetInt("Quest"));
        Assert.Equal(1f, w.World.Time.TimeScale);
        w.Step();
        Assert.Equal("Loading", w.Scene.Name);
        w.RunUntil(() => w.Scene.Name == "MainScene", 600, "the level again");
        Assert.Equal(1, w.Quests().questId);
        Assert.Equal(1700, w.Store.GetInt("TotalScore"));
    }

    /// <summary>
    /// Free mode plays quest 10 whatever was saved, so the next button stores 10 + 1 = 11 and not
    /// 4, the successor of the saved 3.
    /// </summary>
    [Fact]
    public void A_won_free_mode_quest_saves_quest_eleven()
    {
        var w = Level.Start(3, freeMode: true);
        w.WinByPlay();
        w.RunUntil(() => w.Shown("SuccessBox"), 1200, "the success box");
        w.Click("NextQuestButton");
        Assert.Equal(11, w.Store.GetInt("Quest"));
    }

    // quest, the request made 1.5 s after the win (null: none)
    [Theory]
    [InlineData(0, "video:video")]
    [InlineData(5, "video:video")]
    [InlineData(1, "menu")]
    [InlineData(8, "menu")]
    [InlineData(2, "fullscreen:Automatic")]
    [InlineData(12, "fullscreen:Automatic")]
    [InlineData(4, "preloaded")]
    [InlineData(9, "preloaded")]
    [InlineData(13, null)]
    [InlineData(18, null)]
    public void The_advert_after_a_win_depends_on_the_quest(int quest, string? expected)
    {
        // Both a video and a preloaded interstitial are on offer, so the differences between the
        // rows come from the quest number and not from what is available.
        var ads = new ScriptedAdProvider { InterstitialPreloaded = true };
        ads.ReadyVideos.Add("video");
        var w = Level.Start(quest, ads: ads);
        w.WinByPlay();
        // Adverts may have been shown before the win is reached, so only those after this count
        // are compared.
        int before = ads.Shown.Count;
        // The checks at 1.45 s and 1.55 s enclose the request at 1.5 s; a row with null expects an
        // empty list at the second check too.
        w.StepSeconds(1.45);
        Assert.Equal(before, ads.Shown.Count);
        w.StepSeconds(0.1);
        Assert.Equal(expected == null ? [] : [expected], ads.Shown.Skip(before));
    }

    [Fact]
    public void With_no_video_ready_the_first_request_falls_back_to_a_preloaded_interstitial()
    {
        // ReadyVideos is left empty here, which is what forces the fallback.
        var ads = new ScriptedAdProvider { InterstitialPreloaded = true };
        var w = Level.Start(10, ads: ads);
        w.WinByPlay();
        int before = ads.Shown.Count; // closing the statement asked for its own advert
        w.StepSeconds(2);
        Assert.Equal(["preloaded"], ads.Shown.Skip(before));
    }

    [Fact]
    public void Dying_shows_the_message_and_reloads_the_same_quest_five_seconds_later()
    {
        var w = Level.Start(4);
        w.StepSeconds(2);
        // The manager is kept to compare identity: a reload replaces it with a new object, while a
        // restart in place would keep it.
        var first = w.Quests();
        first.GameOver();
        Assert.True(first.death);
        Assert.Equal("YOU DIED !", Outcome(w));
        Assert.True(w.Logged("Game Over Called"));
        w.StepSeconds(4.9);
        Assert.Same(first, w.Quests());
        w.StepSeconds(0.2);
        Assert.NotSame(first, w.Quests());
        Assert.Equal(4, w.Quests().questId);
        Assert.False(w.Quests().death);
    }

    /// <summary>
    /// Unlike a death, a time-up keeps the manager object and resets its state: the boar count goes
    /// from 3 to 2 by one kill and is back at 3 after the restart, both in the data and on the
    /// icon.
    /// </summary>
    [Fact]
    public void Time_up_restarts_the_same_quest_in_place_with_its_authored_amounts()
    {
        var w = Level.Start(7);
        var qm = w.Quests();
        qm.targetKilled("Boar");
        Assert.Equal(2, qm.Amount[0]);
        qm.TimeUp();
        Assert.True(qm.pause);
        Assert.Equal("TIME UP !", Outcome(w));
        w.StepSeconds(2.9);
        Assert.False(w.Shown("DialogBox"));
        w.StepSeconds(0.2);
        Assert.Same(qm, w.Quests());
        Assert.True(w.Shown("DialogBox"));
        Assert.Equal("Time Up ! You have to start Quest from start !", w.Find("DialogBoxMessage").GetComponent<UiText>()!.Text);
        Assert.False(qm.pause);
        Assert.Equal(7, qm.questId);
        Assert.Equal([3], qm.Amount);
        Assert.Equal("3", w.Find("BoarAmount").GetComponent<UiText>()!.Text);
        Assert.Equal(102.77f, qm.animals.First(i => i!.Name == "Boar")!.Transform.LocalPosition.Y, 3); // the icon, not the animal
        // The introduction plays again after the restart, so its camera is on.
        Assert.True(w.Shown("CutSceneCam"));
    }

    [Fact]
    public void The_meat_route_counts_down_only_while_the_quest_interface_is_up_and_ends_in_time_up()
    {
        var w = Level.Start(8);
        var timer = w.Find("TimerText").GetComponent<UiText>()!;
        // ActiveSelf reads the label's own switch, so the check also passes while something above
        // it hides it.
        Assert.True(w.Shown("TimerLabel") || w.Find("TimerLabel").ActiveSelf);
        Assert.Equal("2:20", timer.Text);
        // These 4.5 s pass during the introduction and must not cost any of the countdown.
        w.StepSeconds(4.5);
        Assert.Equal("2:20", timer.Text);
        w.CloseIntro();
        w.StepSeconds(10.05);
        Assert.Equal("2:10", timer.Text);
        // Together with the 10.05 s before, 140.05 s have now run, just over the 2:20 on the
        // clock.
        w.StepSeconds(130);
        Assert.Equal("TIME UP !", Outcome(w));
        Assert.False(w.Find("TimerLabel").ActiveSelf);
    }

    [Fact]
    public void Past_the_last_quest_the_campaign_ends_with_its_closing_message()
    {
        // The design is cut to its first twelve quests, 0 to 11, so starting at 12 finds none to
        // run.
        var w = Level.Start(12, design: Level.Truncated(12));
        var qm = w.Quests();
        Assert.True(w.Logged("No further quests are added !"));
        Assert.False(qm.startQuest);
        Assert.Equal("Game Completed !", Outcome(w));
        Assert.True(w.Shown("zone13enemies") == false && w.Shown("zone12enemies") == false);
        w.StepSeconds(2.9);
        Assert.True(w.Find("QuestPanel").ActiveSelf);
        w.StepSeconds(0.2);
        Assert.False(w.Find("QuestPanel").ActiveSelf);
        Assert.Equal("FROM NOW, HORSE RULES !", Outcome(w));
        var clips = w.Find("GameOverPanel").GetComponent<Engine.Animation.ClipPlayer>()!;
        // This is 4.1 s after the start, just past the four seconds at which quest 3 opens its
        // statement.
        w.StepSeconds(1);
        Assert.False(w.Shown("InfoBox")); // past the end there is no quest to announce
        // The closing clip has to start between 4.9 s and 5.2 s after the start.
        w.StepSeconds(0.8);
        Assert.False(clips.IsPlaying("GameOver_Close"));
        w.StepSeconds(0.3);
        Assert.True(clips.IsPlaying("GameOver_Close"));
    }
}

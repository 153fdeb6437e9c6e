/*
 * Checks the close of the campaign, which the level plays when the saved quest lies past the last
 * one. PastTheEnd starts such a level with a known score and play time; the tests then follow
 * CampaignEnding through its stages, from the messages over score and credits to the choice
 * between free roam and the main menu. Answering the choice is what saves CampaignDone, and a
 * level started with that flag goes straight to free roam. AssertPlaying is the shared check that
 * control is back with the player.
 */
using System.Numerics;
using Hornwick.Engine.Input;
using Hornwick.Engine.Rendering;
using Hornwick.Engine.UI;
using Hornwick.Game.Frontend.Progress;
using Hornwick.Game.Hud;
using Hornwick.Game.Quests;
using Hornwick.Game.Quests.Ending;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.QuestTests.EndingTests;

public sealed class CampaignEndingTests
{
    /// <summary>
    /// Derived from the manager's limit, so these tests move along when quests are added.
    /// </summary>
    private const int Past = QuestManager.LastCompletableQuest + 1;

    private static TestWorld PastTheEnd(bool seen = false) => Level.Start(Past, store: s =>
    {
        s.SetInt(ProgressKeys.PrivacyPolicy, 1);
        s.SetInt(ProgressKeys.TotalScore, 9500);
        // This is 7540 s, shown as 2 h 05 min: the minutes are padded to two digits and the
        // left-over 40 s are dropped.
        s.SetInt(ProgressKeys.PlayTime, 2 * 3600 + 5 * 60 + 40);
        // Without this flag the store looks like that of a player who has not yet answered the
        // closing choice.
        if (seen) s.SetInt(ProgressKeys.CampaignDone, 1);
    });

    private static string Text(TestWorld w, string name) => w.Find(name).GetComponent<UiText>()!.Text;

    private static void AssertPlaying(TestWorld w)
    {
        Assert.True(w.Shown("HUDCanvas"));
        Assert.True(w.Shown("Controls"));
        Assert.False(w.Shown("EndingCanvas"));
        Assert.Equal("MainCamera", Camera.Current(w.World)!.GameObject.Name);
        Assert.Null(w.Get<GoalPointer>().Goal); // no quest runs: nothing to point at
        var goat = w.Find("Player");
        var from = goat.Transform.Position;
        // Holding the key proves that input reaches the goat again, which the visible HUD alone
        // would not show; the key is released so that it does not leak into later steps.
        w.Hold(Key.W).StepSeconds(1.5).Release(Key.W).Step();
        Assert.True(QuestGoals.GroundDistance(from, goat.Transform.Position) > 2, "the goat walks on the keys");
    }

    [Fact]
    public void The_first_load_past_the_last_quest_flies_over_the_valley_with_the_score_time_and_credits_then_offers_free_roam()
    {
        var w = PastTheEnd();
        var ending = w.Get<CampaignEnding>();
        Assert.Equal(QuestManager.CompletedMessage, Text(w, "GameOverText"));
        Assert.Equal(EndingStage.Messages, ending.Stage);
        Assert.Same(w.Find("ClosingFlightCam").GetComponent<Camera>(), Camera.Current(w.World));
        Assert.False(w.Shown("HUDCanvas"));
        // The registry is checked rather than the map's picture: the count is 0 during the flight
        // and has to be back at 1 once free roam starts.
        Assert.Equal(0, w.World.Render.Registry.MinimapCameras.Count); // the corner map is put away for the flight
        var goat = w.Find("Player").Transform.Position;
        foreach (var member in new[] { "Mate", "Kid1", "Kid2" })
            Assert.InRange(Vector3.Distance(goat, w.Find(member).Transform.Position), 0, 4); // the family gathers by the goat

        // A tenth of a second past the length of the messages, so that the next stage has begun.
        w.StepSeconds(CampaignEnding.MessagesSeconds + 0.1);
        Assert.Equal(EndingStage.Score, ending.Stage);
        Assert.True(w.Shown("EndingScore"));
        Assert.Equal("9,500", Text(w, "EndingScoreRowValue"));
        Assert.Equal("2 h 05 min", Text(w, "EndingTimeRowValue"));

        var titles = new List<string>();
        // Stepping frame by frame, a title is noted only when it differs from the last one noted,
        // so a page that stays up for many frames gives one entry. The list must then match the
        // pages in order.
        while (ending.Stage != EndingStage.Choice)
        {
            w.Step();
            if (ending.Stage == EndingStage.Credits && (titles.Count == 0 || titles[^1] != Text(w, "EndingCreditsTitle")))
                titles.Add(Text(w, "EndingCreditsTitle"));
        }
        Assert.Equal(ending.pages.Select(p => p.Title), titles);
        Assert.True(w.Find("ClosingFlightCam").ActiveSelf); // the camera keeps circling the family under the choice
        Assert.True(w.Shown("EndingChoice"));
        // Reaching the choice does not save anything yet; the flag is written by the answer below.
        Assert.False(new SavedProgress(w.Store).CampaignDone);

        w.Click("RoamButton");
        Assert.Equal(EndingStage.Roaming, ending.Stage);
        Assert.True(new SavedProgress(w.Store).CampaignDone);
        Assert.Equal(1, w.World.Render.Registry.MinimapCameras.Count);
        AssertPlaying(w);
    }

    /// <summary>
    /// The same key does two things by stage: during the flight it jumps to the choice, and at the
    /// choice it picks free roam. The pause window must stay shut, as the ending uses the key
    /// itself.
    /// </summary>
    [Fact]
    public void Esc_skips_the_flight_to_the_choice_and_then_answers_it_with_free_roam()
    {
        var w = PastTheEnd();
        w.StepSeconds(1);
        w.Tap(Key.Escape);
        Assert.Equal(EndingStage.Choice, w.Get<CampaignEnding>().Stage);
        Assert.False(w.Shown("EndingSkip"));
        Assert.False(w.Shown("PauseWindow"));
        w.Tap(Key.Escape);
        Assert.Equal(EndingStage.Roaming, w.Get<CampaignEnding>().Stage);
        AssertPlaying(w);
    }

    [Fact]
    public void Skipped_halfway_over_the_valley_the_choice_is_asked_over_the_family()
    {
        var w = PastTheEnd();
        var flight = w.Get<ClosingFlight>();
        // Halfway the camera is more than 30 m from the goat, so a skip that left it there would
        // ask the choice over empty land.
        w.StepSeconds(flight.Seconds / 2);
        var goat = w.Find("Player");
        var cam = Camera.Current(w.World)!;
        Assert.True(Vector3.Distance(cam.Transform.Position, goat.Transform.Position) > 30, "halfway, the flight is out over the valley");

        w.Click("EndingSkip");

        Assert.Equal(EndingStage.Choice, w.Get<CampaignEnding>().Stage);
        // Sampling at 1 gives the end of the path. The 3 m of tolerance are needed because the
        // camera goes on circling after the flight instead of resting at that point.
        var (end, _) = ClosingFlight.Sample(flight.points, 1);
        Assert.True(Vector3.Distance(end, cam.Transform.Position) < 3f, $"the camera at {cam.Transform.Position}, the flight ends at {end}");
        // A positive Z means that the goat is in front of the camera; X and Y must then lie inside
        // the screen.
        var seen = cam.WorldToScreen(goat.Transform.Position);
        Assert.True(seen.Z > 0 && seen.X > 0 && seen.X < w.Host.ScreenWidth && seen.Y > 0 && seen.Y < w.Host.ScreenHeight, $"the goat on screen at {seen}");
    }

    [Fact]
    public void Once_the_close_was_seen_the_level_past_the_end_is_free_roam_at_once()
    {
        var w = PastTheEnd(seen: true);
        Assert.Equal(QuestManager.FreeRoamMessage, Text(w, "GameOverText"));
        Assert.False(w.Find("ClosingFlightCam").ActiveSelf);
        Assert.False(w.Find("QuestPanel").ActiveSelf);
        w.Step(2);
        AssertPlaying(w);
        // The stage is None and not Roaming, because the ending never started in this level.
        Assert.Equal(EndingStage.None, w.Get<CampaignEnding>().Stage);
    }

    [Fact]
    public void The_main_menu_choice_leaves_the_level_and_the_menu_shows_the_campaign_finished()
    {
        var w = PastTheEnd();
        // Skip goes to the choice directly, and the step lets its buttons appear before one is
        // clicked.
        w.Get<CampaignEnding>().Skip();
        w.Step();
        w.Click("EndingMenuButton");
        w.RunUntil(() => w.Scene.Name == "MainMenu", 60, "the main menu");
        Assert.True(new SavedProgress(w.Store).CampaignDone);
        // The saved quest stays past the end, so the finished campaign can still be recognised
        // from the menu.
        Assert.Equal(Past, new SavedProgress(w.Store).Quest);
        // The menu scene is loaded before its canvas is on, so the badge is awaited through its
        // parents as well.
        w.RunUntil(() => w.Find("CampaignBadge").ActiveInHierarchy, 1200, "the main menu's canvas");
        Assert.True(w.Shown("CampaignBadgePanel"));
        Assert.StartsWith("Score 9,500  ·  2 h 05 min played", Text(w, "CampaignBadgeDetails"));
    }

    [Fact]
    public void The_last_quests_next_button_leads_into_the_close()
    {
        var w = Level.Start(QuestManager.LastCompletableQuest).CloseIntro();
        // Opening the box by hand saves playing the last quest; the button then does its usual
        // work of storing the next quest and loading the level.
        w.Hud().showSuccessBox(); // as the success sequence ends
        w.Click("NextQuestButton");
        // The canvas may not exist while scenes change, so the pattern counts a missing one as not
        // yet there.
        w.RunUntil(() => w.Scene.Name == "MainScene" && w.World.Scene.Find("EndingCanvas") is { ActiveSelf: true }, 600, "the close");
        Assert.Equal(EndingStage.Messages, w.Get<CampaignEnding>().Stage);
        Assert.Equal(Past, new SavedProgress(w.Store).Quest);
    }
}

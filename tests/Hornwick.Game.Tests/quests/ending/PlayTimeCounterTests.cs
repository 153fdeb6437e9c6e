/*
 * Checks how seconds of play are counted and when they reach the saved progress: after each half
 * minute, on leaving for the main menu and on shutdown. The level tests start a level on a store,
 * step its time and compare the counter's running total with what a new SavedProgress reads back
 * from that store. The last test covers the wording made from a number of seconds.
 */
using Hornwick.Game.Frontend.Progress;
using Hornwick.Game.Quests.Ending;
using Hornwick.Game.Tests.LevelTests;

namespace Hornwick.Game.Tests.QuestTests.EndingTests;

public sealed class PlayTimeCounterTests
{
    [Fact]
    public void Play_is_counted_into_the_saved_progress_every_half_minute_and_the_pause_is_not()
    {
        // The store starts at 100 s, so the test also shows that counted time is added to the
        // earlier total and does not replace it.
        var w = Level.Start(0, store: s => s.SetInt(ProgressKeys.PlayTime, 100)).CloseIntro();
        var clock = w.Get<PlayTimeCounter>();
        int start = clock.Seconds;
        w.StepSeconds(PlayTimeCounter.SaveEverySeconds + 1);
        // The level's first half minute (the intro's seconds with it) is written; the counter runs on past it.
        Assert.InRange(new SavedProgress(w.Store).PlayTimeSeconds, 100 + 29, 100 + 31);
        Assert.InRange(clock.Seconds, start + 30, start + 32);

        w.Click("PauseButton");
        int paused = clock.Seconds;
        w.StepSeconds(20);
        Assert.Equal(paused, clock.Seconds);
        w.Click("ResumeButton");
        w.StepSeconds(10);
        Assert.InRange(clock.Seconds, paused + 9, paused + 11);
    }

    [Fact]
    public void Leaving_the_level_writes_the_seconds_not_yet_saved()
    {
        var w = Level.Start(0, store: s => s.SetInt(ProgressKeys.PrivacyPolicy, 1)).CloseIntro();
        w.StepSeconds(12);
        // Twelve seconds is short of the save interval and the store still reads 0, so a total
        // found after the exit was written by leaving.
        int counted = w.Get<PlayTimeCounter>().Seconds;
        Assert.Equal(0, new SavedProgress(w.Store).PlayTimeSeconds); // not yet half a minute
        w.Click("PauseButton").Click("ExitButton");
        w.RunUntil(() => w.Scene.Name == "MainMenu", 60, "the main menu");
        Assert.InRange(new SavedProgress(w.Store).PlayTimeSeconds, counted, counted + 1);
    }

    [Fact]
    public void Closing_the_program_in_the_middle_of_play_writes_the_seconds_not_yet_saved()
    {
        var w = Level.Start(0).CloseIntro();
        w.StepSeconds(12);
        int counted = w.Get<PlayTimeCounter>().Seconds;
        Assert.Equal(0, new SavedProgress(w.Store).PlayTimeSeconds); // not yet half a minute

        w.World.Shutdown();

        // The extra second in the range allows for rounding and for a frame counted after the
        // reading.
        Assert.InRange(new SavedProgress(w.Store).PlayTimeSeconds, counted, counted + 1);
    }

    [Theory]
    [InlineData(0, "under a minute")]
    [InlineData(59, "under a minute")]
    [InlineData(60, "1 min")]
    [InlineData(3599, "59 min")]
    [InlineData(3600, "1 h 00 min")]
    [InlineData(7540, "2 h 05 min")]
    [InlineData(-5, "under a minute")]
    public void Time_played_reads_in_hours_and_minutes(int seconds, string text) => Assert.Equal(text, PlayTimeText.Of(seconds));
}

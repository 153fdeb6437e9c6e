/*
 * Covers the mode selection screen: the lock on free mode, the flag each card saves, the video
 * that lifts the lock and the back key. The lock depends on the saved Quest and FreeModeLock
 * values, so tests prepare a store before starting the scene. Where the outcome of a video
 * matters, a ScriptedVideo stands in for the network and the test ends it with a chosen result. A
 * finished video saves the unlock at once and reloads the scene on the next step, so object
 * identity tells a reload from a screen left alone.
 */
using Hornwick.Engine.Input;
using Hornwick.Game.Frontend.ModeSelection;
using Hornwick.Game.Platform.Ads;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Frontend;

public sealed class ModesTests
{
    /// <summary>
    /// The lock cover's own active flag serves as the lock state, so this reads what the screen
    /// shows and not what is saved.
    /// </summary>
    private static bool Locked(TestWorld t) => t.Find("lockImage").ActiveSelf;

    /// <summary>
    /// Quest 8 is still locked and 9 is open, even over a saved "locked". Below that the saved text
    /// must match exactly: a capital letter or a trailing space keeps the lock.
    /// </summary>
    [Theory]
    [InlineData(0, null, true)]
    [InlineData(8, null, true)]
    [InlineData(9, null, false)]
    [InlineData(15, "locked", false)]
    [InlineData(0, "locked", true)]
    [InlineData(0, "Unlocked", true)]
    [InlineData(0, "unlocked ", true)]
    [InlineData(0, "unlocked", false)]
    public void Free_mode_is_locked_until_past_quest_eight_or_unlocked(int quest, string? lockKey, bool locked)
    {
        var store = FrontendWorld.Store(("Quest", quest));
        if (lockKey != null) store.SetString("FreeModeLock", lockKey);
        var t = FrontendWorld.Start("Modes", store);
        Assert.Equal(locked, Locked(t));
        // Getting past quest eight also saves the unlock, whatever the key held before.
        if (quest > 8) Assert.Equal("unlocked", t.Store.GetString("FreeModeLock"));
    }

    [Fact]
    public void The_lock_over_free_mode_still_says_what_it_locks()
    {
        var t = FrontendWorld.Start("Modes", FrontendWorld.Store(("Quest", 0)));
        var cover = t.Find("lockImage");
        var texts = new List<Engine.UI.UiText>();
        // Only texts beneath the cover are gathered, so a caption elsewhere on the card would not
        // satisfy the check.
        cover.GetComponentsInChildren(texts);
        Assert.Contains("FREE MODE", texts.Select(x => x.Text));
    }

    [Theory]
    [InlineData("Career", 0, "Career Mode")]
    [InlineData("FreeMode", 1, "Free Mode")]
    public void Each_mode_writes_its_flag_and_goes_to_the_goat_selection(string card, int freeMode, string line)
    {
        // The flag starts at the opposite value, 1 for the Career row and 0 for the FreeMode row,
        // so the check passes only if the click really writes it.
        var store = FrontendWorld.Store(("FreeModeLock", "unlocked"), ("FreeMode", 1 - freeMode));
        var t = FrontendWorld.Start("Modes", store);
        t.Click(card);
        Assert.Equal(freeMode, t.Store.GetInt("FreeMode"));
        Assert.True(t.Logged(line));
        t.Step();
        Assert.Equal("InAppPurchase", t.Scene.Name);
    }

    [Fact]
    public void The_locked_free_mode_card_offers_the_video_instead_of_playing()
    {
        var t = FrontendWorld.Start("Modes");
        t.Click("FreeMode");
        t.Step();
        Assert.Equal("Modes", t.Scene.Name);
        // The key must be absent altogether; a written 0 would mean that the press had chosen a
        // mode.
        Assert.False(t.Store.HasKey("FreeMode"));
        Assert.True(FrontendWorld.Shown(t, "CnvFreeMode"));
        t.Click("CloseUnlock");
        Assert.False(FrontendWorld.Shown(t, "CnvFreeMode"));
    }

    [Fact]
    public void A_finished_video_reloads_the_screen_with_free_mode_open_for_good()
    {
        var video = new ScriptedVideo();
        var t = FrontendWorld.Start("Modes", video: video);
        t.Click("FreeMode");
        t.Click("WatchVideo");
        Assert.Single(video.Shown);
        video.End(AdShowResult.Finished);
        Assert.Equal("unlocked", t.Store.GetString("FreeModeLock"));
        // Taken before the step that reloads. A different object afterwards proves that the scene
        // was rebuilt and the cover not merely hidden.
        var before = t.Find("lockImage");
        t.Step();
        Assert.Equal("Modes", t.Scene.Name);
        Assert.NotSame(before, t.Find("lockImage"));
        Assert.False(Locked(t));
        Assert.False(FrontendWorld.Shown(t, "CnvFreeMode"));
        t.Click("FreeMode");
        Assert.Equal(1, t.Store.GetInt("FreeMode"));
    }

    [Theory]
    [InlineData(AdShowResult.Skipped, "Ad Skipped")]
    [InlineData(AdShowResult.Failed, "Ad failed")]
    public void A_video_that_did_not_finish_leaves_the_screen_as_it_was(AdShowResult result, string line)
    {
        var video = new ScriptedVideo();
        var t = FrontendWorld.Start("Modes", video: video);
        t.Click("FreeMode");
        t.Click("WatchVideo");
        // Kept from before the result arrives; finding the same object after a step shows that
        // nothing was reloaded.
        var screen = t.Find("lockImage");
        video.End(result);
        t.Step();
        Assert.True(t.Logged(line));
        Assert.Same(screen, t.Find("lockImage"));
        Assert.True(Locked(t));
        Assert.False(t.Store.HasKey("FreeModeLock"));
    }

    [Fact]
    public void A_finished_video_writes_the_unlock_even_when_already_unlocked()
    {
        var video = new ScriptedVideo();
        var store = FrontendWorld.Store(("Quest", 12));
        var t = FrontendWorld.Start("Modes", store, video);
        // Called directly because at quest 12 free mode is already open, so its card would start
        // the mode instead of offering the video.
        t.Get<Modes>().watchVideo();
        // Overwritten after the start, since the screen itself saves "unlocked" at this quest; the
        // final value must therefore come from the finished video.
        store.SetString("FreeModeLock", "stale");
        video.End(AdShowResult.Finished);
        Assert.Equal("unlocked", t.Store.GetString("FreeModeLock"));
    }

    [Fact]
    public void Without_a_video_the_no_video_panel_shows_until_closed()
    {
        var t = FrontendWorld.Start("Modes", video: new ScriptedVideo { Ready = false });
        t.Click("FreeMode");
        t.Click("WatchVideo");
        Assert.True(FrontendWorld.Shown(t, "VideoNotAvailPanel"));
        t.Click("HidePanel");
        Assert.False(FrontendWorld.Shown(t, "VideoNotAvailPanel"));
        Assert.True(Locked(t));
    }

    [Fact]
    public void The_house_video_watched_to_its_end_unlocks_free_mode()
    {
        var t = FrontendWorld.Start("Modes", FrontendWorld.Store(("PrivacyPolicy", 1)));
        t.Click("FreeMode");
        t.Click("WatchVideo");
        Assert.NotNull(FrontendWorld.Card(t));
        // No scripted video is passed, so the house card plays. It stays up when its count reaches
        // zero, and the Escape that closes it leads to the unlock.
        t.RunUntil(() => FrontendWorld.Card(t) is { IsUp: true, Remaining: <= 0 }, 600, "the video to end");
        t.Tap(Key.Escape);
        Assert.Null(FrontendWorld.Card(t));
        t.Step();
        Assert.False(Locked(t));
    }

    [Fact]
    public void Back_key_returns_to_the_menu_and_career_after_free_replays_the_campaign()
    {
        var store = FrontendWorld.Store(("FreeModeLock", "unlocked"), ("FreeMode", 1), ("Quest", 4));
        var t = FrontendWorld.Start("Modes", store);
        t.Click("Career");
        Assert.Equal(0, t.Store.GetInt("FreeMode"));
        // Choosing career changes the mode flag but leaves the campaign's progress at quest 4.
        Assert.Equal(4, t.Store.GetInt("Quest"));

        // A separate world, because the click on Career has already asked the first one to leave
        // this screen.
        var back = FrontendWorld.Start("Modes");
        back.Hold(Key.Escape).Step(2);
        Assert.Equal("MainMenu", back.Scene.Name);
    }

    [Fact]
    public void Back_key_closes_the_unlock_box_before_it_leaves_the_screen()
    {
        var t = FrontendWorld.Start("Modes");
        t.Click("FreeMode");
        Assert.True(FrontendWorld.Shown(t, "CnvFreeMode"));
        // One press closes only the box; leaving the screen takes a release and a second press.
        t.Hold(Key.Escape).Step(2).Release(Key.Escape).Step();
        Assert.False(FrontendWorld.Shown(t, "CnvFreeMode"));
        Assert.Equal("Modes", t.Scene.Name);
        t.Hold(Key.Escape).Step(2);
        Assert.Equal("MainMenu", t.Scene.Name);
    }

    [Fact]
    public void Back_key_waits_while_an_advert_covers_the_screen()
    {
        // Starts from the menu because the card is raised by Play and stays up over mode
        // selection.
        var t = MainMenuTests.Menu(unpacedAds: true);
        t.Click("Play");
        t.Step();
        Assert.Equal("Modes", t.Scene.Name);
        t.StepSeconds(3.5); // the splash card's count
        t.Hold(Key.Escape).Step(5);
        Assert.Equal("Modes", t.Scene.Name);
        Assert.Null(FrontendWorld.Card(t)); // that press closed the card alone
        t.Step(3);
        Assert.Equal("Modes", t.Scene.Name); // still the same press
        // The release ends the press that closed the card, so the next hold counts as a new one
        // and can leave the screen.
        t.Release(Key.Escape).Step().Hold(Key.Escape).Step(2);
        Assert.Equal("MainMenu", t.Scene.Name);
    }

}

/*
 * Drives the main menu's reset from the button to the emptied store, mostly through clicks on the
 * question box, with MainMenuTests.Menu building a world around a seeded in-memory store. Clicking
 * Reset opens ResetConfirm and changes nothing, ResetYes deletes the keys, and ResetNo or a
 * cancelling key closes the box. Played and AllKeys describe the same nine keys and have to be
 * edited together. One test calls menu.Reset() directly with screen references removed, to reach
 * the branch that restarts the campaign and leaves other progress alone.
 */
using Hornwick.Engine.Input;
using Hornwick.Engine.Storage;
using Hornwick.Game.Frontend.Menu;

namespace Hornwick.Game.Tests.Frontend;

public sealed class ResetTests
{
    private static MemoryProgressStore Played() => FrontendWorld.Store(
        ("Quest", 7), ("TotalScore", 3000), ("car1", 1), ("car2", 1), ("FreeMode", 1),
        ("FreeModeLock", "unlocked"), ("Tutorial", 0), ("PrivacyPolicy", 1), ("SaveSlot0", "kept by another system"));

    /// <summary>
    /// Must name the same keys that Played seeds. The loops over this list prove both that asking
    /// deletes nothing and that confirming deletes the whole store, so a key added to Played alone
    /// would go unchecked.
    /// </summary>
    private static readonly string[] AllKeys = ["Quest", "TotalScore", "car1", "car2", "FreeMode", "FreeModeLock", "Tutorial", "PrivacyPolicy", "SaveSlot0"];

    [Fact]
    public void The_reset_button_first_asks_naming_everything_that_would_be_lost()
    {
        var t = MainMenuTests.Menu(Played());
        t.Click("Reset");
        Assert.True(FrontendWorld.Shown(t, "ResetConfirm"));
        // Opening the question must not touch the store yet; the deletion belongs to ResetYes.
        Assert.All(AllKeys, key => Assert.True(t.Store.HasKey(key), key));
        var text = t.Find("ResetDetails").GetComponent<Engine.UI.UiText>()!.Text;
        // The stored quest number counts from zero, so 7 is told to the player as quest 8. The
        // comparison is exact, so the order of the losses and the line breaks count too.
        Assert.Equal("You will lose:\nyour place in the campaign (quest 8 of 19)\n3000 points\nyour goats Cinder and Frost\n" +
            "the free-mode unlock\n\n" + ResetWarning.Kept, text);
    }

    [Fact]
    public void A_fresh_player_is_told_there_is_nothing_to_lose()
    {
        var t = MainMenuTests.Menu();
        t.Click("Reset");
        var text = t.Find("ResetDetails").GetComponent<Engine.UI.UiText>()!.Text;
        Assert.StartsWith(ResetWarning.NothingYet, text);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("Esc")]
    [InlineData("pad B")]
    [InlineData("Enter")] // the question's default is the safe answer
    public void Keeping_the_progress_leaves_every_key_as_it_was(string how)
    {
        var t = MainMenuTests.Menu(Played());
        t.World.Settings.AdsEnabled = false;
        t.Click("Reset").Step();
        switch (how)
        {
            case "click": t.Click("ResetNo"); break;
            case "Esc": t.Tap(Key.Escape); break;
            case "Enter": t.Tap(Key.Enter); break;
            // The button stays down for two steps and is then let go for one, so the menu sees a
            // whole press and release.
            default: t.SetGamepadButton(GamepadButton.B, true).Step(2).SetGamepadButton(GamepadButton.B, false).Step(); break;
        }
        t.Step();
        Assert.False(FrontendWorld.Shown(t, "ResetConfirm"));
        Assert.All(AllKeys, key => Assert.True(t.Store.HasKey(key), key));
        Assert.Equal(7, t.Store.GetInt("Quest"));
        Assert.False(t.Get<mainmenu>().exitscreen.IsShown); // the back key answered the question, nothing more
        Assert.True(FrontendWorld.Shown(t, "MainCanvas"));
    }

    [Fact]
    public void Reset_deletes_every_key_and_shows_its_message_for_two_seconds()
    {
        var t = MainMenuTests.Menu(Played());
        t.Click("Reset").Click("ResetYes");
        foreach (var key in AllKeys) Assert.False(t.Store.HasKey(key), key);
        Assert.False(t.Find("Reset").ActiveSelf);
        Assert.True(t.Find("ResetText").ActiveSelf);
        // The two waits bracket the two seconds: at 1.9 the message is still up, at 2.1 it has
        // gone and the button is back.
        t.StepSeconds(1.9);
        Assert.True(t.Find("ResetText").ActiveSelf);
        t.StepSeconds(0.2);
        Assert.False(t.Find("ResetText").ActiveSelf);
        Assert.True(t.Find("Reset").ActiveSelf);
        // This line is logged when the text or the button is missing, so its absence shows that
        // the full reset ran.
        Assert.False(t.Logged(mainmenu.ResetWithoutScreenLine));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Reset_without_its_text_or_button_only_restarts_the_campaign(bool keepText, bool keepButton)
    {
        var t = MainMenuTests.Menu(Played());
        var menu = t.Get<mainmenu>();
        // Taking away either reference is enough to switch Reset to the smaller path; the three
        // rows cover the button missing, the text missing, and both.
        if (!keepText) menu.resetText = null;
        if (!keepButton) menu.resetBtn = null;
        menu.Reset();
        t.Step();
        Assert.True(t.Logged(mainmenu.ResetWithoutScreenLine));
        // The smaller path rewrites the campaign keys in place: quest 0, free mode 0 and its lock
        // back to "locked". Points, goats, tutorial and consent keep their seeded values.
        Assert.Equal(0, t.Store.GetInt("Quest"));
        Assert.Equal("locked", t.Store.GetString("FreeModeLock"));
        Assert.Equal(0, t.Store.GetInt("FreeMode"));
        Assert.Equal(3000, t.Store.GetInt("TotalScore"));
        Assert.Equal(1, t.Store.GetInt("car1"));
        Assert.Equal(1, t.Store.GetInt("car2"));
        Assert.Equal(0, t.Store.GetInt("Tutorial"));
        Assert.Equal(1, t.Store.GetInt("PrivacyPolicy"));
    }

    [Fact]
    public void After_a_reset_the_next_start_asks_for_consent_again_and_plans_the_tutorial()
    {
        var t = MainMenuTests.Menu(Played());
        t.Click("Reset").Click("ResetYes");
        // Loading the menu scene again stands in for the next start: its start code now meets a
        // store without the consent and tutorial keys.
        t.World.LoadScene("MainMenu");
        t.Step();
        Assert.True(FrontendWorld.Shown(t, "PrivacyPolicy"));
        // Played seeds 0 here, so the 1 can come from nothing but the new start writing it after
        // the deletion.
        Assert.Equal(1, t.Store.GetInt("Tutorial"));
        Assert.Equal(0, t.Store.GetInt("Quest"));
    }

    [Fact]
    public void Reset_leaves_the_players_machine_settings_alone()
    {
        var t = MainMenuTests.Menu(Played());
        // Both values differ from the starting ones (0.80 and windowed), so a reset that restored
        // defaults would show up here.
        t.World.Settings.MasterVolume = 0.25f;
        t.World.Settings.WindowMode = Engine.Core.WindowMode.Fullscreen;
        t.Click("Reset").Click("ResetYes");
        Assert.Equal(0.25f, t.World.Settings.MasterVolume);
        Assert.Equal(Engine.Core.WindowMode.Fullscreen, t.World.Settings.WindowMode);
    }

    [Fact]
    public void After_a_reset_no_advert_shows_until_the_consent_is_given_again()
    {
        var t = MainMenuTests.Menu(Played(), unpacedAds: true);
        t.Click("Reset").Click("ResetYes");
        // The same click on Play is made twice in this test, before and after Accept. The advert
        // card appears the second time, which shows that the consent made the difference.
        t.Click("Play").Step(2);
        Assert.Equal("Modes", t.Scene.Name);
        Assert.Null(FrontendWorld.Card(t)); // the consent went with the reset
        t.Hold(Key.Escape).Step(2).Release(Key.Escape).Step();
        Assert.Equal("MainMenu", t.Scene.Name);
        Assert.True(t.IsReachable("Accept")); // nothing covers the consent panel
        t.Click("Accept");
        // The limit of 720 steps, 12 seconds at 60 steps a second, leaves room for the logo's
        // five-second bar and the four seconds after it.
        t.RunUntil(() => t.IsReachable("Play"), 60 * 12, "the menu after the logo");
        t.Click("Play").Step();
        Assert.True(FrontendWorld.Card(t)!.IsUp);
    }
}

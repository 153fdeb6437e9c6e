/*
 * Exercises the main menu: what it sets up on start, the exit question, the back key, the adverts
 * around Play and the effect of each button. Menu supplies a world that is already past consent
 * and logo, and the other front-end test classes start from it too. Tests act through clicks and
 * held keys, then step frames, because a scene change shows only after a step. Adverts are paced
 * by default; a test that needs a card at once passes unpacedAds, and one that wants none turns
 * AdsEnabled off.
 */
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Game.Frontend.Menu;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Frontend;

public sealed class MainMenuTests
{
    /// <summary>The menu canvas up, past consent and logo (as on a later visit).</summary>
    internal static TestWorld Menu(Engine.Storage.IProgressStore? store = null, bool unpacedAds = false)
    {
        // The consent flag is written into the caller's own store, and before the scene loads, so
        // the menu comes up without asking. The check on MainCanvas makes a broken set-up fail
        // here instead of in the middle of a test.
        store ??= FrontendWorld.Store();
        store.SetInt("PrivacyPolicy", 1);
        var t = FrontendWorld.Start("MainMenu", store, logoSeen: true, unpacedAds: unpacedAds);
        Assert.True(FrontendWorld.Shown(t, "MainCanvas"));
        return t;
    }

    private static bool ExitShown(TestWorld t) => t.Get<mainmenu>().exitscreen.IsShown;

    /// <summary>
    /// Null means the key is not saved at all. The saved 0 has to survive, which shows that the
    /// menu tests for the key's presence and not for a zero value.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void Menu_start_writes_the_tutorial_flag_only_when_absent(int? saved, int expected)
    {
        var store = FrontendWorld.Store();
        if (saved is int v) store.SetInt("Tutorial", v);
        var t = Menu(store);
        Assert.Equal(expected, t.Store.GetInt("Tutorial"));
    }

    [Fact]
    public void Menu_start_restores_normal_time_asks_for_landscape_and_hides_the_exit_question()
    {
        // Built by hand instead of through Menu, because the slowed time scale has to be in place
        // before the menu scene loads.
        var t = new TestWorld(new WorldOptions { Scenes = FrontendWorld.Scenes() });
        t.World.Time.TimeScale = 0.02f; // as the level's pause window leaves it
        t.World.Session.Get<Hornwick.Game.Frontend.Splash.LogoSession>().firstLaunch = false;
        t.Store.SetInt("PrivacyPolicy", 1);
        t.World.LoadScene("MainMenu");
        t.Step();
        Assert.Equal(1f, t.World.Time.TimeScale);
        Assert.Equal(ScreenOrientation.Landscape, t.Host.Orientation);
        Assert.False(ExitShown(t));
    }

    [Fact]
    public void Holding_the_back_key_opens_the_exit_question_once_and_it_stays_until_answered()
    {
        var t = Menu();
        // A second press would close the question again, so thirty held frames must count as one
        // press.
        t.Hold(Key.Escape).Step(30);
        Assert.True(ExitShown(t));
        FrontendWorld.Card(t)?.Close(); // the menu interstitial came up with it
        t.Release(Key.Escape).Step();
        t.Click("ExitNo");
        Assert.False(ExitShown(t));
        Assert.False(t.Host.QuitRequested);
        t.Hold(Key.Escape).Step(2).Release(Key.Escape).Step();
        t.Click("ExitYes");
        Assert.True(t.Host.QuitRequested);
    }

    /// <summary>
    /// It is the player who stays in the game: the back key answers the question as No does,
    /// closing it without a request to quit.
    /// </summary>
    [Fact]
    public void The_back_key_on_the_exit_question_stays()
    {
        var t = Menu();
        t.World.Settings.AdsEnabled = false;
        t.Click("Exit");
        Assert.True(ExitShown(t));
        t.Hold(Key.Escape).Step(2).Release(Key.Escape).Step();
        Assert.False(ExitShown(t));
        Assert.False(t.Host.QuitRequested);
    }

    [Fact]
    public void Gamepad_B_is_the_back_key()
    {
        var t = Menu();
        t.SetGamepadButton(GamepadButton.B, true).Step(2).SetGamepadButton(GamepadButton.B, false).Step();
        Assert.True(ExitShown(t));
    }

    [Fact]
    public void The_exit_question_asks_for_the_menu_interstitial_but_no_advert_ever_covers_it()
    {
        // With pacing off, a delay between adverts cannot be the reason for the missing card. The
        // question is opened twice so that the second request is checked as well.
        var t = Menu(unpacedAds: true);
        Assert.True(t.Logged("Interstitial ad loaded."));
        t.Click("Exit").Step();
        Assert.True(ExitShown(t));
        Assert.Null(FrontendWorld.Card(t)); // the card stood down under the question
        t.Click("ExitNo");
        t.Click("Exit").Step();
        Assert.Null(FrontendWorld.Card(t));
        Assert.DoesNotContain("Interstitial ad logged impression.", t.Log);
        Assert.True(ExitShown(t));
    }

    [Fact]
    public void Play_shows_the_splash_advert_and_goes_to_mode_selection()
    {
        var t = Menu(unpacedAds: true);
        t.Click("Play");
        // The card is up on the click itself, one step before the scene changes.
        Assert.NotNull(FrontendWorld.Card(t));
        t.Step();
        Assert.Equal("Modes", t.Scene.Name);
        Assert.True(FrontendWorld.Card(t)!.IsUp); // the advert stays over the next screen
    }

    [Fact]
    public void A_new_player_pressing_Play_gets_no_advert_the_pacing_holds_it_back()
    {
        // Same press as in the test above but with the default pacing, which is what keeps the
        // card away.
        var t = Menu();
        t.Click("Play");
        t.Step(2);
        Assert.Equal("Modes", t.Scene.Name);
        Assert.Null(FrontendWorld.Card(t));
    }

    [Fact]
    public void With_adverts_off_Play_goes_straight_on()
    {
        var t = Menu();
        t.World.Settings.AdsEnabled = false;
        t.Click("Play");
        t.Step();
        Assert.Equal("Modes", t.Scene.Name);
        Assert.Null(FrontendWorld.Card(t));
    }

    [Fact]
    public void Back_key_from_mode_selection_lands_on_the_menu_without_opening_the_exit_question()
    {
        var t = Menu();
        t.World.LoadScene("Modes");
        t.Step();
        // The first held frames leave mode selection and the rest fall on the menu with the key
        // still down. That press is already spent; only a release and a new press may open the
        // question.
        t.Hold(Key.Escape).Step(5);
        Assert.Equal("MainMenu", t.Scene.Name);
        Assert.False(ExitShown(t));
        t.Release(Key.Escape).Step();
        t.Hold(Key.Escape).Step(2);
        Assert.True(ExitShown(t));
    }

    [Fact]
    public void Back_key_closes_the_rating_panel_before_it_asks_to_exit()
    {
        var t = Menu();
        t.Click("RateUs");
        Assert.True(FrontendWorld.Shown(t, "RateusCanvas"));
        // Ten held frames are one press, so they close the panel and must not run on into the exit
        // question.
        t.Hold(Key.Escape).Step(10).Release(Key.Escape).Step();
        Assert.False(FrontendWorld.Shown(t, "RateusCanvas"));
        Assert.False(ExitShown(t));
    }

    [Fact]
    public void Every_button_of_the_main_menu_does_something_there_is_no_dead_control()
    {
        var buttons = new List<Engine.UI.UiButton>();
        Menu().Find("MainCanvas").GetComponentsInChildren(buttons);
        var names = buttons.Where(b => b.IsActiveAndEnabled).Select(b => b.Name).ToList();
        // Also guards the loop below, which would pass without testing anything if the list were
        // empty.
        Assert.Contains("Play", names);
        Assert.DoesNotContain(names, n => n.StartsWith("Promo", StringComparison.Ordinal)); // links this build does not carry
        foreach (var name in names)
        {
            // Each button gets a fresh world, since an earlier press may have left the menu or
            // opened a panel.
            var t = Menu();
            t.World.Settings.AdsEnabled = false;
            // Compared as text before and after the press: Play changes the scene name from
            // MainMenu to Modes, while Share raises the shared count from 0 to 1.
            var before = Snapshot(t);
            t.Click(name).Step();
            Assert.True(before != Snapshot(t), $"\"{name}\" did nothing visible");
        }
    }

    // What a press can change that the player notices: the screen, what is shown on it, or a request to the machine.
    private static string Snapshot(TestWorld t) =>
        $"{t.Scene.Name}|{string.Join(",", t.World.Ui.ShownCanvases.Select(c => c.Name))}|{t.Host.OpenedUrls.Count}|" +
        $"{t.Host.Shared.Count}|{t.Host.Notices.Count}|{t.Host.QuitRequested}";
}

/*
 * Follows the start of the game from the consent panel through the logo to the main menu. The
 * PrivacyPolicy key decides where the MainMenu scene begins: without an accepted policy the
 * consent panel shows, otherwise LoadingCanvas runs its bar and then gives way to MainCanvas. A
 * key or click cuts the logo short, but the press that accepted the policy must not do so as well.
 * The first-launch state belongs to the world, so a later visit in the same world goes straight to
 * the menu.
 */
using Hornwick.Engine.Input;
using Hornwick.Engine.UI;
using Hornwick.Game.Frontend.Splash;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Frontend;

public sealed class SplashTests
{
    /// <summary>
    /// Inactive objects are included so that the value can still be read after parts of the loading
    /// screen have been switched off.
    /// </summary>
    private static float Bar(TestWorld t) => t.Find("LoadingCanvas").GetComponentInChildren<UiSlider>(includeInactive: true)!.Value;

    /// <summary>
    /// The value 1 counts as accepted; the row with 2 shows that being non-zero is not enough.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void Consent_panel_shows_until_the_policy_was_accepted(int privacyKey, bool panelShown)
    {
        var t = FrontendWorld.Start("MainMenu", FrontendWorld.Store(("PrivacyPolicy", privacyKey)));
        Assert.Equal(panelShown, FrontendWorld.Shown(t, "PrivacyPolicy"));
        Assert.Equal(!panelShown, FrontendWorld.Shown(t, "LoadingCanvas"));
        Assert.False(FrontendWorld.Shown(t, "MainCanvas"));
    }

    [Fact]
    public void Consent_is_asked_on_an_empty_store_and_accepting_saves_it_and_starts_the_logo()
    {
        var t = FrontendWorld.Start("MainMenu");
        Assert.True(FrontendWorld.Shown(t, "PrivacyPolicy"));
        t.Click("Accept");
        Assert.Equal(1, t.Store.GetInt("PrivacyPolicy"));
        Assert.False(FrontendWorld.Shown(t, "PrivacyPolicy"));
        Assert.True(FrontendWorld.Shown(t, "LoadingCanvas"));
        Assert.False(t.Host.QuitRequested);
    }

    [Fact]
    public void Declining_quits_and_saves_nothing()
    {
        var t = FrontendWorld.Start("MainMenu");
        t.Click("Decline");
        Assert.True(t.Host.QuitRequested);
        // Checks for the key itself, since a saved 0 would read the same as no answer.
        Assert.False(t.Store.HasKey("PrivacyPolicy"));
    }

    [Fact]
    public void Logo_fills_its_bar_in_five_seconds_and_shows_the_menu_four_seconds_later()
    {
        var t = FrontendWorld.Start("MainMenu", FrontendWorld.Store(("PrivacyPolicy", 1)));
        // After 4.9 of 5 seconds the bar stands near 4.9 ÷ 5 = 0.98, inside the range below.
        t.StepSeconds(4.9);
        Assert.InRange(Bar(t), 0.95f, 0.99f);
        Assert.True(t.Find("loadobj").ActiveInHierarchy);
        t.StepSeconds(0.2);
        Assert.Equal(1f, Bar(t));
        Assert.False(t.Find("loadobj").ActiveInHierarchy);
        // The waits now add up to 8.9 seconds, just short of five for the bar plus four for the
        // pause; the next one brings them to 9.2.
        t.StepSeconds(3.8);
        Assert.False(FrontendWorld.Shown(t, "MainCanvas"));
        t.StepSeconds(0.3);
        Assert.True(FrontendWorld.Shown(t, "MainCanvas"));
        Assert.False(t.Find("LoadingCanvas").ActiveSelf);
    }

    [Fact]
    public void Logo_finishes_even_when_its_bar_does_not_stop_at_one()
    {
        var t = FrontendWorld.Start("MainMenu", FrontendWorld.Store(("PrivacyPolicy", 1)));
        // With a maximum of 3 the slider no longer clamps at 1, so the logo has to end by itself
        // on reaching 1 and set the bar to exactly that. Waiting for the slider to stop would
        // leave the player on the logo.
        t.Find("LoadingCanvas").GetComponentInChildren<UiSlider>()!.MaxValue = 3f;
        t.StepSeconds(5.2);
        Assert.Equal(1f, Bar(t));
        t.StepSeconds(4.2);
        Assert.True(FrontendWorld.Shown(t, "MainCanvas"));
    }

    [Fact]
    public void Logo_runs_once_per_process_and_later_visits_show_the_menu_at_once()
    {
        var t = FrontendWorld.Start("MainMenu", FrontendWorld.Store(("PrivacyPolicy", 1)));
        // The first launch is used up as soon as the logo has started, not when it ends, so
        // leaving midway still counts.
        Assert.True(LogoPresetation.firstLaunch(t.World) == false);
        t.World.LoadScene("Modes");
        t.Step();
        t.World.LoadScene("MainMenu");
        t.Step();
        Assert.True(FrontendWorld.Shown(t, "MainCanvas"));
        Assert.False(FrontendWorld.Shown(t, "LoadingCanvas"));
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void Any_key_skips_the_logo_to_the_menu(Key key)
    {
        var t = FrontendWorld.Start("MainMenu", FrontendWorld.Store(("PrivacyPolicy", 1)));
        t.StepSeconds(1);
        // The key stays down for two steps, long enough for the menu to appear under a key that is
        // still pressed.
        t.Hold(key).Step(2).Release(key).Step();
        Assert.True(FrontendWorld.Shown(t, "MainCanvas"));
        Assert.False(FrontendWorld.Shown(t, "LoadingCanvas"));
        // The skipping press acts on nothing else: still on the menu, no exit question.
        Assert.Equal("MainMenu", t.Scene.Name);
        Assert.False(FrontendWorld.Shown(t, "ExitScreen"));
    }

    [Fact]
    public void A_click_skips_the_logo_but_the_click_that_accepted_the_policy_does_not()
    {
        var t = FrontendWorld.Start("MainMenu");
        t.Click("Accept");
        // Ten steps give a leftover click time to act; the logo must survive them and then yield
        // to the new click.
        t.Step(10);
        Assert.True(FrontendWorld.Shown(t, "LoadingCanvas"));
        t.TapScreen(new System.Numerics.Vector2(640, 360));
        Assert.True(FrontendWorld.Shown(t, "MainCanvas"));
    }

    [Fact]
    public void Enter_on_the_consent_panel_accepts_and_the_same_press_does_not_skip_the_logo()
    {
        var t = FrontendWorld.Start("MainMenu");
        // The key is still down when the logo starts, so the logo has to wait for a new press
        // instead of reading the held state.
        t.Hold(Key.Enter).Step(3).Release(Key.Enter).Step();
        Assert.Equal(1, t.Store.GetInt("PrivacyPolicy"));
        Assert.True(FrontendWorld.Shown(t, "LoadingCanvas"));
        Assert.False(FrontendWorld.Shown(t, "MainCanvas"));
    }
}

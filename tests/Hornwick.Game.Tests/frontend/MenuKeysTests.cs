/*
 * Drives the front-end screens by keyboard and gamepad and checks where the focus goes and what a
 * press sets off. Focused reads the name of the control holding the focus, and the tests compare
 * it after each tap. The first arrow on the menu only brings the focus to Play; later ones move
 * it. Adverts are turned off where a press leads through Play, so that no card takes the input.
 */
using Hornwick.Engine.Input;
using Hornwick.Game.Frontend.Settings;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Frontend;

public sealed class MenuKeysTests
{
    /// <summary>
    /// Null while no control has the focus.
    /// </summary>
    private static string? Focused(TestWorld t) => t.World.Ui.Focus?.Name;

    [Fact]
    public void Enter_presses_the_screens_default_control_without_any_arrow()
    {
        var t = MainMenuTests.Menu();
        t.World.Settings.AdsEnabled = false;
        t.Tap(Key.Enter);
        t.Step();
        Assert.Equal("Modes", t.Scene.Name);
    }

    [Theory]
    [InlineData(Key.LeftAlt)]
    [InlineData(Key.RightAlt)]
    public void Alt_Enter_switches_fullscreen_in_the_host_and_never_also_presses_the_focused_button(Key alt)
    {
        var t = MainMenuTests.Menu();
        t.World.Settings.AdsEnabled = false;
        t.Tap(Key.Down);
        Assert.Equal("Play", Focused(t));
        // Alt goes down a frame before Enter and comes up after it, so Enter is never seen alone.
        // The last three steps give a wrongly accepted press time to change the scene.
        t.Hold(alt).Step().Hold(Key.Enter).Step(2).Release(Key.Enter).Step().Release(alt).Step(3);
        Assert.Equal("MainMenu", t.Scene.Name);
        Assert.Equal("Play", Focused(t));
        t.Tap(Key.Enter).Step(); // Enter alone still chooses
        Assert.Equal("Modes", t.Scene.Name);
    }

    [Fact]
    public void Arrows_walk_the_menu_column_and_Enter_presses_the_focused_button()
    {
        var t = MainMenuTests.Menu();
        t.Tap(Key.Down);
        Assert.Equal("Play", Focused(t));
        t.Tap(Key.Down);
        Assert.Equal("Settings", Focused(t));
        // Two moves from Settings pass over RateUs to Share, so the column runs Play, Settings,
        // RateUs, Share.
        t.Tap(Key.Down).Tap(Key.Down);
        Assert.Equal("Share", Focused(t));
        t.Tap(Key.Up);
        Assert.Equal("RateUs", Focused(t));
        t.Tap(Key.Enter);
        Assert.True(FrontendWorld.Shown(t, "RateusCanvas"));
    }

    [Fact]
    public void A_dialog_keeps_the_focus_to_itself_and_starts_on_its_default()
    {
        var t = MainMenuTests.Menu();
        t.Click("Settings");
        t.Step();
        Assert.Equal("Volume", Focused(t));
        // Twelve presses from Volume end on SettingsBack, and the canvas check shows that the
        // focus has not slipped to the menu behind the panel.
        for (int i = 0; i < 12; i++) t.Tap(Key.Down);
        Assert.Equal(SettingsPanel.ObjectName, Hornwick.Engine.UI.UiSystem.CanvasOf(t.World.Ui.Focus!.GameObject)!.Name);
        Assert.Equal("SettingsBack", Focused(t));
        t.Tap(Key.Enter);
        Assert.False(FrontendWorld.Shown(t, SettingsPanel.ObjectName));
    }

    [Fact]
    public void Gamepad_stick_moves_with_repeat_and_A_presses()
    {
        var t = MainMenuTests.Menu();
        t.SetGamepadAxis(GamepadAxis.LeftY, -1f).Step();
        Assert.Equal("Play", Focused(t));
        // The stick stays pushed throughout: after 0.3 s nothing has moved, after 0.6 s it has, so
        // the first repeat falls between the two.
        t.StepSeconds(0.3);
        Assert.Equal("Play", Focused(t)); // no repeat before the delay
        t.StepSeconds(0.3);
        Assert.NotEqual("Play", Focused(t));
        t.SetGamepadAxis(GamepadAxis.LeftY, 0f).Step();
        // Returning to centre makes each push a new move, without waiting for the repeat; two of
        // them undo up to two repeats.
        t.SetGamepadAxis(GamepadAxis.LeftY, 1f).Step().SetGamepadAxis(GamepadAxis.LeftY, 0f).Step();
        t.SetGamepadAxis(GamepadAxis.LeftY, 1f).Step().SetGamepadAxis(GamepadAxis.LeftY, 0f).Step();
        Assert.Equal("Play", Focused(t));
        t.World.Settings.AdsEnabled = false;
        t.SetGamepadButton(GamepadButton.A, true).Step().SetGamepadButton(GamepadButton.A, false).Step();
        Assert.Equal("Modes", t.Scene.Name);
    }

    [Fact]
    public void Selection_screen_pages_with_the_arrows_and_buys_with_Enter()
    {
        // The 1500 points are just enough for goat 1: the purchase takes the total to 0 and sets
        // car1.
        var t = FrontendWorld.Start("InAppPurchase", FrontendWorld.Store(("TotalScore", 1500)));
        t.Tap(Key.Right);
        t.Tap(Key.Right);
        Assert.Equal("Next", Focused(t));
        t.Tap(Key.Enter);
        Assert.Equal(1, Hornwick.Game.Frontend.Progress.SelectedGoat.Of(t.World).count);
        t.Tap(Key.Down).Tap(Key.Left);
        // This Enter only opens the purchase box; the next one, with no arrow between, presses the
        // box's default and buys.
        t.Tap(Key.Enter);
        Assert.True(FrontendWorld.Shown(t, "buycar"));
        t.Tap(Key.Enter);
        Assert.Equal(1, t.Store.GetInt("car1"));
        Assert.Equal(0, t.Store.GetInt("TotalScore"));
    }

    [Fact]
    public void Closing_a_dialog_puts_the_focus_back_on_the_control_that_opened_it()
    {
        var t = MainMenuTests.Menu();
        t.Tap(Key.Down).Tap(Key.Down);
        Assert.Equal("Settings", Focused(t));
        t.Tap(Key.Enter);
        t.Step();
        Assert.Equal("Volume", Focused(t));
        t.Hold(Key.Escape).Step(2).Release(Key.Escape).Step(2);
        Assert.Equal("Settings", Focused(t));
        // Moving on from Settings to RateUs shows that navigation resumes from the restored
        // control, not from the top.
        t.Tap(Key.Down);
        Assert.Equal("RateUs", Focused(t));
    }

    [Fact]
    public void After_a_click_the_first_key_shows_the_focus_on_the_clicked_control()
    {
        var t = MainMenuTests.Menu();
        t.Click("RateUs");
        t.Click("RateClose");
        // The key only reveals the focus left by the clicks; had it moved as well, Up would have
        // landed on Settings.
        t.Tap(Key.Up);
        Assert.Equal("RateUs", Focused(t));
        Assert.True(t.World.Ui.FocusVisible);
    }
}

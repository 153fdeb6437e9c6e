/*
 * Exercises the settings panel as opened from the main menu, from the level's pause window and in
 * a bare scene of its own. Open starts the menu, listens to Settings.Changed and clicks the panel
 * open, so a test can compare the stored setting, the text on the button and the list of
 * notifications. The panel writes to World.Settings at once, and each click on an option is
 * expected to raise one change. The later tests cover closing, where one press of the back key
 * must close the settings and leave whatever lies below them open.
 */
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.UI;
using Hornwick.Game.Frontend.Settings;
using Hornwick.Game.Ui;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Frontend;

public sealed class SettingsTests
{
    /// <summary>
    /// The listener is attached before the panel opens, so a panel that raised a change merely by
    /// showing itself would spoil the exact lists and counts below. An entry reads volume/window
    /// mode/vsync/adverts; the untouched state would be 0.80/Windowed/False/True.
    /// </summary>
    private static (TestWorld T, List<string> Changes) Open()
    {
        var t = MainMenuTests.Menu();
        var changes = new List<string>();
        var s = t.World.Settings;
        s.Changed += () => changes.Add($"{s.MasterVolume:0.00}/{s.WindowMode}/{s.VSync}/{s.AdsEnabled}");
        t.Click("Settings");
        Assert.True(FrontendWorld.Shown(t, SettingsPanel.ObjectName));
        return (t, changes);
    }

    /// <summary>
    /// Reads the text found under the button's own object, so the result is what the player sees
    /// and not the setting behind it.
    /// </summary>
    private static string Value(TestWorld t, string button) => t.Find(button).GetComponentInChildren<UiText>()!.Text;

    [Fact]
    public void Each_toggle_switches_its_setting_tells_the_host_and_shows_the_new_value()
    {
        var (t, changes) = Open();
        Assert.Equal("Windowed", Value(t, "WindowMode"));
        t.Click("WindowMode");
        Assert.Equal(WindowMode.Fullscreen, t.World.Settings.WindowMode);
        Assert.Equal("Fullscreen", Value(t, "WindowMode"));
        t.Click("VSync");
        Assert.True(t.World.Settings.VSync);
        Assert.Equal("On", Value(t, "VSync"));
        t.Click("Adverts");
        Assert.False(t.World.Settings.AdsEnabled);
        Assert.Equal("Off", Value(t, "Adverts"));
        t.Click("WindowMode");
        // Four clicks, four entries, each with the full state. A click that raised two changes or
        // disturbed a neighbouring setting would show here. The last entry has the window back to
        // Windowed while vsync and adverts keep their new values.
        Assert.Equal(["0.80/Fullscreen/False/True", "0.80/Fullscreen/True/True", "0.80/Fullscreen/True/False", "0.80/Windowed/True/False"], changes);
    }

    [Fact]
    public void The_graphics_page_changes_each_option_at_once_and_tells_the_host_to_keep_it()
    {
        var (t, changes) = Open();
        Assert.False(t.IsReachable("ResolutionScale")); // on its own page
        t.Click("GraphicsTab");
        Assert.False(t.IsReachable("WindowMode"));
        var g = t.World.Settings.Graphics;
        // Read is a function because the value has to be fetched after the click. ResolutionScale
        // stands here twice to follow two clicks in a row, down to 0.75 and then 0.50.
        var steps = new (string Button, Func<string> Read, string Shown)[]
        {
            ("ResolutionScale", () => g.ResolutionScale.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), "75 %"),
            ("ResolutionScale", () => g.ResolutionScale.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), "50 %"),
            ("DrawDistance", () => g.DrawDistance.ToString(), "Far"),
            ("Fog", () => g.Fog.ToString(), "Off"),
            ("Particles", () => g.Particles.ToString(), "Off"),
            ("BlobShadows", () => g.BlobShadows.ToString(), "Off"),
            ("Minimap", () => g.Minimap.ToString(), "Off"),
            ("FpsCounter", () => g.FpsCounter.ToString(), "On"),
        };
        var seen = new List<string>();
        foreach (var (button, read, shown) in steps)
        {
            t.Click(button);
            Assert.Equal(shown, Value(t, button));
            seen.Add(read());
        }
        Assert.Equal(["0.75", "0.50", "Far", "False", "False", "False", "False", "True"], seen);
        // Graphics options live in their own object, yet a change to one must reach the same
        // Changed event: eight clicks, eight entries.
        Assert.Equal(steps.Length, changes.Count);
        // The options wrap around: one more click takes the scale from 0.50 to 1, and two take the
        // draw distance from Far back to Normal.
        t.Click("ResolutionScale").Click("DrawDistance").Click("DrawDistance");
        Assert.Equal((1f, DrawDistance.Normal), (g.ResolutionScale, g.DrawDistance)); // round again
    }

    [Fact]
    public void The_settings_open_on_the_game_page_with_its_tab_chosen()
    {
        var (t, _) = Open();
        // The panel is closed on the graphics page and opened again, so a remembered tab would
        // fail the two checks below.
        t.Click("GraphicsTab").Click("SettingsBack").Click("Settings");
        Assert.True(t.IsReachable("WindowMode"));
        Assert.False(t.IsReachable("Fog"));
    }

    [Fact]
    public void Volume_follows_the_slider_and_the_keys_step_it_by_a_tenth()
    {
        var (t, changes) = Open();
        var slider = t.Get<SettingsScreen>().volume;
        Assert.Equal(0.8f, slider.Value, 3);
        Assert.Equal("80 %", t.Find("VolumeValue").GetComponent<UiText>()!.Text);
        // The first key press only shows the focus; it starts on the volume.
        t.Tap(Key.Left);
        Assert.Same(slider, t.World.Ui.Focus);
        // Showing the focus must not count as a step, or the volume would already be at 0.7 and
        // the host told of a change.
        Assert.Empty(changes);
        t.Tap(Key.Left).Tap(Key.Left);
        // Compared without a tolerance: two steps from 0.8 must give the very float 0.6.
        // Subtracting 0.1 repeatedly could miss it by a rounding error.
        Assert.Equal(0.6f, t.World.Settings.MasterVolume); // whole percent, no drift from the steps
        Assert.Equal("60 %", t.Find("VolumeValue").GetComponent<UiText>()!.Text);
        Assert.Equal(2, changes.Count);
    }

    [Fact]
    public void Opening_shows_the_current_settings()
    {
        var t = MainMenuTests.Menu();
        // Both settings are changed before the panel opens and differ from the starting 0.80 and
        // off, so the controls have to read them on opening.
        t.World.Settings.MasterVolume = 0.35f;
        t.World.Settings.VSync = true;
        t.Click("Settings");
        Assert.Equal(0.35f, t.Get<SettingsScreen>().volume.Value, 3);
        Assert.Equal("35 %", t.Find("VolumeValue").GetComponent<UiText>()!.Text);
        Assert.Equal("On", Value(t, "VSync"));
    }

    [Fact]
    public void Back_button_and_back_key_close_the_settings_and_leave_the_menu_up()
    {
        var (t, _) = Open();
        t.Click("SettingsBack");
        Assert.False(FrontendWorld.Shown(t, SettingsPanel.ObjectName));
        t.Click("Settings");
        // Held for ten steps, the key is still down after the panel has closed. The menu below
        // must not take it as a new press and ask about quitting.
        t.Hold(Key.Escape).Step(10).Release(Key.Escape).Step();
        Assert.False(FrontendWorld.Shown(t, SettingsPanel.ObjectName));
        Assert.False(t.Get<Hornwick.Game.Frontend.Menu.mainmenu>().exitscreen.IsShown);
        Assert.True(FrontendWorld.Shown(t, "MainCanvas"));
    }

    [Fact]
    public void The_panel_works_in_any_scene_and_reports_when_it_closes()
    {
        int closed = 0;
        // This scene holds just the key handling and the panel, which shows that the panel needs
        // nothing from the menu or the level.
        var t = TestWorld.Inline(scene =>
        {
            scene.CreateObject("Keys").AddComponent<MenuKeys>();
            SettingsPanel.Build(scene, sortOrder: 70, () => closed++).GameObject.SetActive(true);
        });
        t.Step();
        t.Click("VSync");
        Assert.True(t.World.Settings.VSync);
        t.Click("SettingsBack");
        // The callback ran once, on closing; the click on VSync before it must not report a close.
        Assert.Equal(1, closed);
    }

    [Fact]
    public void In_the_level_the_pause_window_opens_the_settings_and_Esc_closes_only_them()
    {
        var t = TestWorld.FromScene(Hornwick.Game.Levels.GameScenes.CreateRegistry(), "MainScene");
        var gui = t.Get<Hornwick.Game.Hud.GUIFunctions>();
        t.Step(5);
        gui.OnOffMenu();
        t.Step();
        Assert.True(gui.PauseWindowOpen);
        t.Click("PauseSettingsButton");
        Assert.True(FrontendWorld.Shown(t, SettingsPanel.ObjectName));
        t.Step();
        // The first Down shows the focus on the volume, the second moves it to the next control,
        // WindowMode.
        t.Tap(Key.Down).Tap(Key.Down);
        Assert.Equal("WindowMode", t.World.Ui.Focus?.Name);
        // The pause window listens to Esc as well. A press held for three steps may close the
        // settings alone; the fresh tap below then closes the pause window.
        t.Hold(Key.Escape).Step(3).Release(Key.Escape).Step();
        Assert.False(FrontendWorld.Shown(t, SettingsPanel.ObjectName));
        Assert.True(gui.PauseWindowOpen);
        t.Tap(Key.Escape);
        Assert.False(gui.PauseWindowOpen);
    }
}

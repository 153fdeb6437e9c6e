/*
 * Opens four windows over play in turn and checks that the play interface disappears beneath them
 * and returns once they close. Canvas elements are looked up by name, while the level panel is
 * drawn by hand and so is looked for among the frame's GUI commands. The world is stepped after
 * opening and closing, so the checks see a frame made in the new state.
 */
using Hornwick.Engine.Input;
using Hornwick.Engine.UI;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.HudTests;

/// <summary>The HUD's round buttons and the goat's bars go while a window over play is up, and come back with play.</summary>
public sealed class HiddenUnderWindowsTests
{
    private static readonly string[] PlayInterface = ["PauseButton", "QuestInfoButton", "FuriousButton", "UrinateButton", "StatusBars"];

    private static bool Drawn(TestWorld w, string name) => UiSystem.IsShown(w.Find(name));

    public enum Window { Pause, FullMap, QuestInfo, Settings }

    [Theory]
    [InlineData(Window.Pause, "ResumeButton")]
    [InlineData(Window.FullMap, "MapClose")]
    [InlineData(Window.QuestInfo, "QuestInfoClose")]
    [InlineData(Window.Settings, null)]
    public void No_play_button_shows_or_takes_a_press_beside_a_window_and_all_come_back_after_it(Window window, string? close)
    {
        var w = Level.Start(6).CloseIntro().Step(2);
        // Checked before the window opens as well, since an element that was never drawn would
        // pass the hidden check for the wrong reason.
        foreach (var name in PlayInterface) Assert.True(Drawn(w, name), $"{name} shows in play");

        switch (window)
        {
            case Window.Pause: w.Tap(Key.Escape); break;
            case Window.FullMap: w.Tap(Key.M); break;
            case Window.QuestInfo: w.Click("QuestInfoButton"); break;
            // Settings is reached through the pause window, so two windows have to be closed on
            // the way back; its null close name selects that path.
            default: w.Tap(Key.Escape).Click("PauseSettingsButton"); break;
        }
        w.Step();

        foreach (var name in PlayInterface)
        {
            Assert.False(Drawn(w, name), $"{name} shows beside the {window} window");
            // Being undrawn is not enough: the element must also be out of reach of a press.
            Assert.False(w.IsReachable(name));
        }
        if (close != null) w.Click(close);
        else w.Tap(Key.Escape).Click("ResumeButton"); // the settings close first, then the pause window
        w.Step();
        foreach (var name in PlayInterface) Assert.True(Drawn(w, name), $"{name} is back after the {window} window");
    }

    [Fact]
    public void The_hand_drawn_level_panel_and_skill_slots_go_with_the_HUD_under_a_window()
    {
        var w = Level.Start(6).CloseIntro().Step(2);
        // The LEVEL label stands for the whole hand-drawn panel, which has no canvas object to
        // find by name.
        Assert.Contains(w.World.Gui.Commands, c => c.Kind == GuiCommandKind.Label && c.Text == "LEVEL");

        w.Click("QuestInfoButton").Step();

        Assert.Equal(1f, w.World.Time.TimeScale); // not hidden for a stopped world: for the window
        Assert.DoesNotContain(w.World.Gui.Commands, c => c.Kind == GuiCommandKind.Label && c.Text == "LEVEL");
        w.Click("QuestInfoClose").Step();
        Assert.Contains(w.World.Gui.Commands, c => c.Kind == GuiCommandKind.Label && c.Text == "LEVEL");
    }
}

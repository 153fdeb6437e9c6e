/*
 * Drives the controls page as a player would, by clicks, keys and pad buttons, and checks the
 * bindings that result. Open reaches the page through the main menu; Slot reads the label on the
 * page and Bound the binding in force, so a test can see the two disagree. Clicking a slot starts
 * a capture, and the next suitable press is bound, swapped, refused or taken as a cancel. The last
 * test repeats the way out from inside the level.
 */
using Hornwick.Engine.Input;
using Hornwick.Engine.UI;
using Hornwick.Game.Frontend.Settings;
using Hornwick.Game.Frontend.Settings.Controls;
using Hornwick.Game.Platform.Input;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Frontend;

public sealed class ControlsPageTests
{
    /// <summary>
    /// Goes through the settings panel as a player does. The check at the end makes a broken way in
    /// fail here and not in some later assertion.
    /// </summary>
    private static TestWorld Open()
    {
        var t = MainMenuTests.Menu();
        t.Click("Settings");
        t.Click("ControlsButton");
        Assert.True(FrontendWorld.Shown(t, ControlsPage.ObjectName));
        return t;
    }

    /// <summary>
    /// Looks through the children too, because a button's label can sit on a child object.
    /// </summary>
    private static string Text(TestWorld t, string name) => t.Find(name).GetComponentInChildren<UiText>()!.Text;

    private static string Slot(TestWorld t, string action, BindingSlot slot) => Text(t, SlotButton.NameOf(action, slot));

    private static InputBinding Bound(TestWorld t, string action, BindingSlot slot) => ControlBindings.Of(t.World).Get(action, slot);

    [Theory]
    [InlineData(ControlTable.Forward, BindingSlot.Key, "W")]
    [InlineData(ControlTable.Forward, BindingSlot.Alt, "Up")]
    [InlineData(ControlTable.Run, BindingSlot.Key, "Left Shift")]
    [InlineData(ControlTable.Run, BindingSlot.Pad, "LB")]
    [InlineData(ControlTable.Roll, BindingSlot.Key, "Q")]
    [InlineData(ControlTable.Roll, BindingSlot.Alt, "-")]
    [InlineData(TouchInput.Fire, BindingSlot.Key, "Mouse left")]
    [InlineData(TouchInput.Interact, BindingSlot.Pad, "Y")]
    [InlineData(TouchInput.Pause, BindingSlot.Key, "Esc")]
    public void The_page_lists_every_action_with_its_keys_and_pad_button(string action, BindingSlot slot, string label)
    {
        var t = Open();
        Assert.Equal(label, Slot(t, action, slot));
        Assert.False(FrontendWorld.Shown(t, "Panel"), "the page stands in for the settings panel");
    }

    [Fact]
    public void Pressing_a_slot_then_a_key_binds_it_and_the_settings_keep_it()
    {
        var t = Open();
        int changes = 0;
        // Counts notifications, so that one new binding is shown to raise exactly one change.
        t.World.Settings.Changed += () => changes++;

        t.Click(SlotButton.NameOf(TouchInput.Interact, BindingSlot.Key));
        // The label changes as soon as the slot is clicked, before a key is given.
        Assert.Equal("press...", Slot(t, TouchInput.Interact, BindingSlot.Key));
        t.Tap(Key.G).Step();

        Assert.Equal(InputBinding.Of(Key.G), Bound(t, TouchInput.Interact, BindingSlot.Key));
        Assert.Equal("G", Slot(t, TouchInput.Interact, BindingSlot.Key));
        // The settings store the binding under the action's name, separately from the live
        // bindings checked above.
        Assert.Equal(InputBinding.Of(Key.G), t.World.Settings.Bindings["Interact"]);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Esc_cancels_a_binding_then_closes_the_page_then_the_settings()
    {
        var t = Open();
        t.Click(SlotButton.NameOf(TouchInput.Jump, BindingSlot.Key));
        // Esc is held over several steps on purpose: if the hold counted again after the cancel,
        // the same press would close the page too.
        t.Hold(Key.Escape).Step(3).Release(Key.Escape).Step(2);

        Assert.Equal(InputBinding.Of(Key.Space), Bound(t, TouchInput.Jump, BindingSlot.Key));
        Assert.Equal("Space", Slot(t, TouchInput.Jump, BindingSlot.Key));
        Assert.Contains("not changed", Text(t, "ControlsMessage"), StringComparison.Ordinal);
        Assert.True(FrontendWorld.Shown(t, ControlsPage.ObjectName), "the page stays after a cancel");

        // With no capture running the same key now closes the page, but the settings panel beneath
        // must survive that press.
        t.Hold(Key.Escape).Step(3).Release(Key.Escape).Step();
        Assert.False(FrontendWorld.Shown(t, ControlsPage.ObjectName));
        Assert.True(FrontendWorld.Shown(t, SettingsPanel.ObjectName), "one press closes one thing");
        t.Tap(Key.Escape);
        Assert.False(FrontendWorld.Shown(t, SettingsPanel.ObjectName));
    }

    [Fact]
    public void A_key_another_action_has_is_swapped_and_the_page_says_so()
    {
        var t = Open();
        t.Click(SlotButton.NameOf(TouchInput.Interact, BindingSlot.Key));
        // F belongs to the furious attack by default. Interact takes it and hands over its own E,
        // so neither action is left without a key.
        t.Tap(Key.F).Step();

        Assert.Equal(InputBinding.Of(Key.F), Bound(t, TouchInput.Interact, BindingSlot.Key));
        Assert.Equal(InputBinding.Of(Key.E), Bound(t, TouchInput.Furious, BindingSlot.Key));
        Assert.Equal("E", Slot(t, TouchInput.Furious, BindingSlot.Key));
        var message = Text(t, "ControlsMessage");
        Assert.Contains("swapped", message, StringComparison.Ordinal);
        Assert.Contains("Furious attack", message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_pad_slot_waits_for_a_pad_button_and_swaps_it_too()
    {
        var t = Open();
        t.Click(SlotButton.NameOf(ControlTable.Roll, BindingSlot.Pad));
        // K is a valid key but the wrong device for this slot, so it is ignored and the capture
        // goes on waiting.
        t.Tap(Key.K).Step();
        Assert.True(t.Get<ControlsPage>().Capturing, "a key does not go into a pad slot");

        // Roll has B and Interact has Y to begin with; after the press they have changed places.
        t.SetGamepadButton(GamepadButton.Y, true).Step().SetGamepadButton(GamepadButton.Y, false).Step(2);
        Assert.Equal(InputBinding.Of(GamepadButton.Y), Bound(t, ControlTable.Roll, BindingSlot.Pad));
        Assert.Equal(InputBinding.Of(GamepadButton.B), Bound(t, TouchInput.Interact, BindingSlot.Pad));
    }

    [Fact]
    public void A_click_while_waiting_binds_the_mouse_button_and_presses_nothing_else()
    {
        var t = Open();
        t.Click(SlotButton.NameOf(TouchInput.Jump, BindingSlot.Alt));
        // The click lands on the Back button deliberately. If it also reached the button, the page
        // would close and the check that it is still shown would fail.
        var back = t.World.Ui.ScreenRectOf(t.Find("ControlsBack")).Center;
        t.MovePointer(back).PointerDown().Step().PointerUp().Step(); // the click is the press: the page stays

        Assert.Equal(InputBinding.Mouse(0), Bound(t, TouchInput.Jump, BindingSlot.Alt));
        Assert.Equal(InputBinding.None, Bound(t, TouchInput.Fire, BindingSlot.Key)); // swapped with the empty second key
        Assert.True(FrontendWorld.Shown(t, ControlsPage.ObjectName));
        Assert.False(t.Get<ControlsPage>().Capturing);
    }

    [Fact]
    public void Enter_on_a_focused_slot_waits_and_a_second_enter_becomes_the_binding()
    {
        var t = Open();
        t.Tap(Key.Down); // shows the focus, on the first slot
        t.Tap(Key.Enter);
        // The Enter that opened the capture must not be taken as the binding, so the page still
        // has to be waiting here.
        Assert.True(t.Get<ControlsPage>().Capturing);
        t.Tap(Key.Enter).Step(2);

        Assert.False(t.Get<ControlsPage>().Capturing);
        // The focus began on the first slot, the forward key, so that is where the second Enter
        // ends up.
        Assert.Equal(InputBinding.Of(Key.Enter), Bound(t, ControlTable.Forward, BindingSlot.Key));
    }

    [Theory]
    [InlineData(Key.F11, "fullscreen")]
    public void Keys_the_game_keeps_for_itself_are_refused_with_the_reason(Key key, string reason)
    {
        var t = Open();
        t.Click(SlotButton.NameOf(TouchInput.Minimap, BindingSlot.Key));
        t.Tap(key);
        Assert.Contains(reason, Text(t, "ControlsMessage"), StringComparison.Ordinal);
        // A refusal does not end the capture: the player can try another key at once, and M stays
        // bound meanwhile.
        Assert.True(t.Get<ControlsPage>().Capturing);
        Assert.Equal(InputBinding.Of(Key.M), Bound(t, TouchInput.Minimap, BindingSlot.Key));
    }

    [Fact]
    public void Pause_stays_on_esc_and_start()
    {
        var t = Open();
        // Pause is guarded twice. The button cannot be pressed, and a direct Assign returns null
        // and leaves Esc in place.
        Assert.False(t.Find(SlotButton.NameOf(TouchInput.Pause, BindingSlot.Key)).GetComponent<UiButton>()!.Interactable);
        var bindings = ControlBindings.Of(t.World);
        Assert.Null(bindings.Assign(ControlTable.Row(TouchInput.Pause)!, BindingSlot.Key, InputBinding.Of(Key.P)));
        Assert.Equal(InputBinding.Of(Key.Escape), bindings.Get(TouchInput.Pause, BindingSlot.Key));
    }

    [Fact]
    public void Reset_all_brings_every_default_back()
    {
        var t = Open();
        t.Click(SlotButton.NameOf(TouchInput.Jump, BindingSlot.Key));
        t.Tap(Key.K).Step();
        t.Click("ControlsReset");

        // The stored bindings are empty while the slot shows Space again, so a default needs no
        // entry in the settings.
        Assert.Empty(t.World.Settings.Bindings);
        Assert.Equal("Space", Slot(t, TouchInput.Jump, BindingSlot.Key));
    }

    [Fact]
    public void The_mouse_options_and_keyboard_double_taps_switch_their_settings()
    {
        var t = Open();
        var s = t.World.Settings;
        // The three options start switched off, so one click on each turns it on.
        t.Click("MouseLook");
        t.Click("InvertY");
        t.Click("KeyDoubleTap");
        // Set on the page's control and not in the settings, to show that the value is passed on:
        // 1.5 becomes the sensitivity and is written as 150 %.
        t.Get<ControlsPage>().mouseSpeed.Value = 1.5f;

        Assert.True(s.MouseLook);
        Assert.True(s.InvertY);
        Assert.True(s.KeyDoubleTapRoll);
        Assert.Equal(1.5f, s.MouseSensitivity);
        Assert.Equal("On", Text(t, "InvertY"));
        Assert.Equal("150 %", t.Find("MouseSpeedValue").GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void The_on_screen_controls_option_keeps_them_shown_or_leaves_them_to_a_touch()
    {
        var t = Open();
        // The first label shows the default, and two clicks go to the other choice and back again.
        Assert.Equal("When touched", Text(t, "TouchControls"));
        t.Click("TouchControls");
        Assert.True(t.World.Settings.AlwaysShowTouchControls);
        Assert.Equal("Always", Text(t, "TouchControls"));
        t.Click("TouchControls");
        Assert.False(t.World.Settings.AlwaysShowTouchControls);
    }

    [Fact]
    public void In_the_level_esc_on_the_page_leaves_the_settings_and_the_pause_window_up()
    {
        // Uses the real level, where the settings open over the pause window and there are three
        // layers to close in place of two.
        var t = TestWorld.FromScene(Levels.GameScenes.CreateRegistry(), "MainScene");
        var gui = t.Get<Hud.GUIFunctions>();
        t.Step(5);
        gui.OnOffMenu();
        t.Step();
        t.Click("PauseSettingsButton");
        t.Click("ControlsButton");
        t.Step();
        // One held press may close only the topmost layer, so the settings and the pause window
        // must both still be up.
        t.Hold(Key.Escape).Step(3).Release(Key.Escape).Step();

        Assert.False(FrontendWorld.Shown(t, ControlsPage.ObjectName));
        Assert.True(FrontendWorld.Shown(t, SettingsPanel.ObjectName));
        Assert.True(gui.PauseWindowOpen);
    }
}

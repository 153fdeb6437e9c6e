/*
 * Drives a running level to check when the controls card shows, when the short reminder takes its
 * place, and which key or pad names the card prints. The tests set the stored play time or leave
 * it fresh, close the intro, then feed keys, pad input or clicks and read the texts from the
 * interface. Card and texts are refreshed by stepping the world, so a change is followed by a step
 * or a tap before it is checked.
 */
using Hornwick.Engine.Input;
using Hornwick.Engine.UI;
using Hornwick.Game.Frontend.Progress;
using Hornwick.Game.Hud;
using Hornwick.Game.Platform.Input;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.HudTests;

public sealed class ControlsHintTests
{
    private static string Text(TestWorld w, string name) => w.Find(name).GetComponent<UiText>()!.Text;

    [Fact]
    public void The_card_shows_through_the_first_minutes_of_play_and_then_gives_the_help_key()
    {
        // The stored play time starts 60 seconds short of the limit, so the test steps about a
        // minute rather than the whole first stretch of play.
        var w = Level.Start(0, store: s => s.SetInt(ProgressKeys.PlayTime, ControlsHint.FirstPlaySeconds - 60)).CloseIntro().Step();
        var clock = w.Get<Quests.Ending.PlayTimeCounter>();
        // Stops about two seconds before the limit, where the card must still be up; the three
        // seconds stepped next carry the clock past it.
        w.StepSeconds(ControlsHint.FirstPlaySeconds - clock.Seconds - 2);
        Assert.True(w.Shown("ControlsHint"));
        Assert.False(w.Shown("ControlsReminder"));
        w.StepSeconds(3);
        Assert.False(w.Shown("ControlsHint"));
        Assert.True(w.Shown("ControlsReminder"));
        Assert.Equal("H  controls", Text(w, "ControlsReminder"));
    }

    [Fact]
    public void The_card_stands_aside_while_the_quest_box_or_the_pause_window_is_up()
    {
        var w = Level.Start(0).Step(30);
        Assert.False(w.Get<GUIFunctions>().CanOpenPause()); // the opening flight and the quest box are over play
        Assert.False(w.Shown("ControlsHint"));
        w.CloseIntro().Step();
        Assert.True(w.Shown("ControlsHint"));
        w.Tap(Key.Escape);
        Assert.True(w.Shown("PauseWindow"));
        Assert.False(w.Shown("ControlsHint"));
        Assert.False(w.Shown("ControlsReminder"));
    }

    [Theory]
    [InlineData(Key.H)]
    [InlineData(Key.F1)]
    public void The_help_key_brings_the_card_back_and_hides_it_again(Key key)
    {
        // An hour of stored play time is past the first stretch, so the card starts hidden and
        // only the help key can bring it up.
        var w = Level.Start(0, store: s => s.SetInt(ProgressKeys.PlayTime, 3600)).CloseIntro().Step();
        Assert.False(w.Shown("ControlsHint"));
        w.Tap(key);
        Assert.True(w.Shown("ControlsHint"));
        w.StepSeconds(5);
        Assert.True(w.Shown("ControlsHint")); // it stays until asked away
        w.Tap(key);
        Assert.False(w.Shown("ControlsHint"));
    }

    [Fact]
    public void The_card_names_the_bound_keys_and_follows_a_rebinding()
    {
        var w = Level.Start(0).CloseIntro().Step();
        var b = ControlBindings.Of(w.World);
        // Builds the expected label from the live bindings, so the strike row is compared with
        // what is bound and not with a fixed letter.
        string Keys(params string[] actions) => string.Join("/", actions.Select(a => b.First(a, pad: false).Label));
        Assert.Equal("W/S", Text(w, "HintKeys0"));
        Assert.Equal(Keys(TouchInput.Fire), Text(w, "HintKeys5"));
        Assert.Equal("M", Text(w, "HintKeys9"));

        // Only Forward moves to I, so the row joining two actions must change in its first half
        // alone: W/S becomes I/S.
        b.Assign(ControlTable.Row(ControlTable.Forward)!, BindingSlot.Key, InputBinding.Of(Key.I));
        b.Assign(ControlTable.Row(ControlTable.Help)!, BindingSlot.Key, InputBinding.Of(Key.G));
        w.Step();
        Assert.Equal("I/S", Text(w, "HintKeys0"));
        Assert.Equal("G  controls", Text(w, "ControlsReminder"));
        w.Tap(Key.G);
        Assert.False(w.Shown("ControlsHint")); // the rebound help key hides it
        w.Tap(Key.H);
        Assert.False(w.Shown("ControlsHint")); // H is free again and does nothing here
    }

    [Fact]
    public void While_a_pad_drives_the_card_names_the_pad_and_a_key_brings_the_keys_back()
    {
        var w = Level.Start(0).CloseIntro().Step();
        Assert.Equal("W/S", Text(w, "HintKeys0"));
        Assert.Equal("Right-drag", Text(w, "HintKeys11"));

        // The stick is pushed for three frames and then centred before the checks, so the pad
        // names must stay after the input has ended.
        w.SetGamepadAxis(GamepadAxis.LeftY, -1).Step(3).SetGamepadAxis(GamepadAxis.LeftY, 0).Step();
        Assert.True(w.Shown("ControlsHint"));
        Assert.Equal("L stick", Text(w, "HintKeys0"));
        Assert.Equal("X", Text(w, "HintKeys5"));      // strike
        Assert.Equal("R stick click", Text(w, "HintKeys8")); // camera
        Assert.Equal("1/2/3", Text(w, "HintKeys10")); // the skills have no pad button: their keys stay
        Assert.Equal("R stick", Text(w, "HintKeys11"));
        Assert.Equal("Start", Text(w, "HintKeys13"));

        w.Tap(Key.W);
        Assert.Equal("W/S", Text(w, "HintKeys0"));
        Assert.Equal("Right-drag", Text(w, "HintKeys11"));
        // One button press is enough to switch back to pad names; the stick need not move.
        w.SetGamepadButton(GamepadButton.A, true).Step().SetGamepadButton(GamepadButton.A, false).Step();
        Assert.Equal("L stick", Text(w, "HintKeys0"));
    }

    [Fact]
    public void A_player_on_the_on_screen_controls_is_not_shown_the_keys_unless_asking()
    {
        var w = Level.Start(0).CloseIntro().Step();
        Assert.True(w.Shown("ControlsHint"));
        // Pressing an on-screen button hides the card even though play time is still fresh, while
        // the help key overrides that and shows it again.
        w.Click("StrikeButton");
        Assert.False(w.Shown("ControlsHint"));
        w.Tap(Key.H);
        Assert.True(w.Shown("ControlsHint"));
    }
}

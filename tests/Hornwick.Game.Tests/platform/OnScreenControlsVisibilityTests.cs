/*
 * Checks when the on-screen controls are seen and when they fade. The last kind of input decides:
 * a press on a control brings them up, and keys, a pad or a mouse strike send them away, unless
 * the setting keeps them shown. DrawnAt compares the component's own visibility with the alpha of
 * the pictures, and tests let the fade run out before calling it.
 */
using Hornwick.Engine.Input;
using Hornwick.Engine.UI;
using Hornwick.Game.Platform.Input;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Platform;

public sealed class OnScreenControlsVisibilityTests
{
    private static readonly string[] Controls = ["Move_Turn_Joystick1", "StrikeButton", "JumpButton"];

    /// <summary>Every picture of the controls at the given share of its own colour's opacity.</summary>
    private static bool DrawnAt(TestWorld w, float visibility)
    {
        var v = w.Get<OnScreenControlsVisibility>();
        return Math.Abs(v.Visibility - visibility) < 1e-4f && Controls.All(name =>
        {
            var images = new List<UiImage>();
            w.Find(name).GetComponentsInChildren(images);
            // At zero every picture must be fully clear. Otherwise any alpha above zero will do,
            // since each picture keeps its own colour's opacity.
            return images.All(i => visibility == 0 ? i.Color.A == 0 : i.Color.A > 0);
        });
    }

    [Fact]
    public void On_a_desktop_the_controls_wait_unseen_and_a_press_on_them_shows_them_and_works_at_once()
    {
        var w = Level.Start(0).CloseIntro();
        w.Step();
        Assert.True(DrawnAt(w, 0));
        Assert.All(Controls, name => Assert.True(w.IsReachable(name), name)); // unseen, still where a press finds them

        w.PressOn("JumpButton");
        Assert.True(TouchInput.Of(w.World).GetButton(TouchInput.Jump)); // the press is the button's, as always
        // The margin of 0.05 seconds lets the fade finish, so visibility is compared at its end
        // value.
        w.PointerUp().StepSeconds(OnScreenControlsVisibility.FadeSeconds + 0.05);
        Assert.True(w.Get<OnScreenControlsVisibility>().Wanted);
        Assert.True(DrawnAt(w, 1));
    }

    /// <summary>
    /// The names pick the branch of the switch below; "mouse strike" is the one that falls to its
    /// default.
    /// </summary>
    public static TheoryData<string> Drivers => ["key", "pad stick", "pad button", "mouse strike"];

    [Theory]
    [MemberData(nameof(Drivers))]
    public void Keys_or_a_pad_driving_the_goat_fade_the_controls_out(string driver)
    {
        var w = Level.Start(0).CloseIntro();
        // Brings the controls up first, as they start unseen on a desktop and a fade-out would
        // otherwise prove nothing.
        w.Click("StrikeButton").StepSeconds(0.5);
        Assert.True(DrawnAt(w, 1));
        switch (driver)
        {
            case "key": w.Hold(Key.W).Step(2).Release(Key.W); break;
            case "pad stick": w.SetGamepadAxis(GamepadAxis.LeftY, 0.8f).Step(2).SetGamepadAxis(GamepadAxis.LeftY, 0); break;
            case "pad button": w.SetGamepadButton(GamepadButton.A, true).Step(2).SetGamepadButton(GamepadButton.A, false); break;
            default: w.MovePointer(new System.Numerics.Vector2(640, 300)).PointerDown().Step(2).PointerUp(); break;
        }
        w.StepSeconds(OnScreenControlsVisibility.FadeSeconds + 0.05);
        Assert.False(w.Get<OnScreenControlsVisibility>().Wanted);
        Assert.True(DrawnAt(w, 0));
    }

    [Fact]
    public void The_setting_keeps_them_shown_whatever_drives_the_goat()
    {
        var w = Level.Start(0, store: null);
        w.World.Settings.AlwaysShowTouchControls = true;
        w.CloseIntro();
        w.Hold(Key.W).StepSeconds(1).Release(Key.W).Step();
        Assert.True(DrawnAt(w, 1));
        // The setting is switched off in the same run, which shows that it is read as play goes on
        // and that key input then hides the controls as usual.
        w.World.Settings.AlwaysShowTouchControls = false;
        w.Hold(Key.D).StepSeconds(0.5).Release(Key.D).Step();
        Assert.True(DrawnAt(w, 0));
    }
}

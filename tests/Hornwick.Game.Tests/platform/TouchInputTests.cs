/*
 * Checks how keys, pad, mouse and on-screen controls merge into the named axes and buttons of
 * TouchInput, and which move events the JoystickHub raises. Controls builds a small inline scene
 * with a stick, a jump button and a MoveLog, and the tests then set raw input, step a frame and
 * read the result. Values are read after a step, and GetButtonDown holds only for the frame in
 * which a press begins, so the number of steps between input and assertion matters.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.UI;
using Hornwick.Game.Platform.Input;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Platform;

public sealed class TouchInputTests
{
    /// <summary>
    /// Records hub events as text in arrival order, so a test can compare both their content and
    /// their sequence.
    /// </summary>
    private sealed class MoveLog : Component
    {
        public readonly List<string> Lines = new();
        protected override void OnEnable()
        {
            var hub = World.Session.Get<JoystickHub>();
            // The format drops trailing zeros, so a full upward push is logged as "0 1" and not
            // "0.00 1.00".
            hub.Moved += m => Lines.Add($"move {m.StickName} {m.X:0.##} {m.Y:0.##}");
            hub.MoveEnded += n => Lines.Add($"end {n}");
        }
    }

    private static TestWorld Controls(bool withStick = true) => TestWorld.Inline(scene =>
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Stretch();
        if (withStick)
        {
            var stick = canvas.CreateChild("Move_Turn_Joystick1");
            // The stick's object name matters: it comes back as StickName in the hub's events, and
            // tests look the stick up by it.
            stick.AddComponent<UiRect>().At(UiAnchor.BottomLeft, new Vector2(200, -200), new Vector2(200, 200));
            stick.AddComponent<UiImage>();
            stick.AddComponent<OnScreenJoystick>();
        }
        var jump = canvas.CreateChild("JumpButton");
        jump.AddComponent<UiRect>().At(UiAnchor.BottomRight, new Vector2(-150, -150), new Vector2(120, 120));
        jump.AddComponent<UiImage>();
        jump.Add<TouchButton>(b => b.buttonName = TouchInput.Jump);
        scene.CreateObject("Log").AddComponent<MoveLog>();
    });

    private static TouchInput Touch(TestWorld w) => TouchInput.Of(w.World);

    [Theory]
    [InlineData(Key.W, TouchInput.Vertical, 1f)]
    [InlineData(Key.Up, TouchInput.Vertical, 1f)]
    [InlineData(Key.S, TouchInput.Vertical, -1f)]
    [InlineData(Key.Down, TouchInput.Vertical, -1f)]
    [InlineData(Key.A, TouchInput.Horizontal, -1f)]
    [InlineData(Key.Left, TouchInput.Horizontal, -1f)]
    [InlineData(Key.D, TouchInput.Horizontal, 1f)]
    [InlineData(Key.Right, TouchInput.Horizontal, 1f)]
    public void Keys_deflect_an_axis_which_reads_as_pressed_only_in_its_first_frame(Key key, string axis, float value)
    {
        var w = Controls();
        // The perpendicular axis is checked too, so a key that leaked into both axes would fail.
        string other = axis == TouchInput.Vertical ? TouchInput.Horizontal : TouchInput.Vertical;

        w.Hold(key).Step();
        Assert.Equal(value, Touch(w).GetAxis(axis));
        Assert.True(Touch(w).GetButton(axis));
        Assert.True(Touch(w).GetButtonDown(axis));
        Assert.Equal(0f, Touch(w).GetAxis(other));

        // Nothing changes before this second step, so the axis still counts as held but no longer
        // as newly pressed.
        w.Step();
        Assert.True(Touch(w).GetButton(axis));
        Assert.False(Touch(w).GetButtonDown(axis));

        w.Release(key).Step();
        Assert.Equal(0f, Touch(w).GetAxis(axis));
        Assert.False(Touch(w).GetButton(axis));
    }

    [Fact]
    public void Opposite_keys_cancel_and_a_pad_stick_inside_its_dead_zone_reads_exactly_zero()
    {
        var w = Controls();

        // W and S add up to 1 - 1 = 0, and 0.15 on the stick is small enough to be dropped
        // entirely.
        w.Hold(Key.W).Hold(Key.S).SetGamepadAxis(GamepadAxis.LeftX, 0.15f).Step();
        Assert.Equal(0f, Touch(w).GetAxis(TouchInput.Vertical));
        Assert.Equal(0f, Touch(w).GetAxis(TouchInput.Horizontal));

        w.Release(Key.S).SetGamepadAxis(GamepadAxis.LeftX, -1f).Step();
        Assert.Equal(-1f, Touch(w).GetAxis(TouchInput.Horizontal));
        // Being newly pressed here also shows that the earlier 0.15 had not already counted as a
        // press.
        Assert.True(Touch(w).GetButtonDown(TouchInput.Horizontal));
    }

    [Fact]
    public void A_pad_stick_press_is_reported_once_when_it_leaves_the_dead_zone()
    {
        var w = Controls();

        w.SetGamepadAxis(GamepadAxis.LeftY, 0.6f).Step();
        float v = Touch(w).GetAxis(TouchInput.Vertical);
        // The raw 0.6 comes out near 0.5, so the range beyond the dead zone is stretched to start
        // from zero. With an edge at 0.2, for example, (0.6 - 0.2) / (1 - 0.2) = 0.5.
        Assert.InRange(v, 0.49f, 0.51f);
        Assert.True(Touch(w).GetButtonDown(TouchInput.Vertical));
        // Pushing further changes the deflection but begins no new press, since the stick never
        // returned to the dead zone.
        w.SetGamepadAxis(GamepadAxis.LeftY, 0.9f).Step();
        Assert.False(Touch(w).GetButtonDown(TouchInput.Vertical));
    }

    [Theory]
    [InlineData(TouchInput.Jump, Key.Space, GamepadButton.A)]
    [InlineData(TouchInput.Fire, Key.J, GamepadButton.X)]
    [InlineData(TouchInput.Interact, Key.E, GamepadButton.Y)]
    [InlineData(TouchInput.Pause, Key.Escape, GamepadButton.Start)]
    public void Buttons_come_from_their_key_and_their_pad_button(string button, Key key, GamepadButton pad)
    {
        var w = Controls();

        w.Hold(key).Step();
        Assert.True(Touch(w).GetButtonDown(button));
        // The key has to be up for a frame before the pad is tried; otherwise the button would
        // still be held and the pad press would give no new edge.
        w.Release(key).Step();
        Assert.False(Touch(w).GetButton(button));

        w.SetGamepadButton(pad, true).Step();
        Assert.True(Touch(w).GetButtonDown(button));
        w.Step();
        Assert.True(Touch(w).GetButton(button));
        Assert.False(Touch(w).GetButtonDown(button));
    }

    [Fact]
    public void A_left_click_strikes_in_the_world_but_not_on_an_on_screen_button()
    {
        var w = Controls();

        // This point lies clear of both the stick and the jump button, so the click belongs to the
        // world.
        w.MovePointer(new Vector2(640, 300)).PointerDown().Step();
        Assert.True(Touch(w).GetButtonDown(TouchInput.Fire));
        w.PointerUp().Step();

        w.PressOn("JumpButton");
        // No step follows PressOn, so the press must already have been processed by the time it
        // returns.
        Assert.False(Touch(w).GetButton(TouchInput.Fire));
        Assert.True(Touch(w).GetButton(TouchInput.Jump));
        Assert.True(Touch(w).GetButtonDown(TouchInput.Jump));
    }

    [Fact]
    public void Dragging_the_on_screen_stick_walks_and_turns_and_releasing_it_ends_the_move()
    {
        var w = Controls();
        var stick = w.World.Ui.ScreenRectOf(w.Find("Move_Turn_Joystick1"));
        // The rectangle's X and Y are its corner, so half its size is added to reach the middle,
        // where a press gives no deflection yet.
        var centre = new Vector2(stick.X + stick.Width / 2, stick.Y + stick.Height / 2);
        var log = w.Get<MoveLog>();

        w.MovePointer(centre).PointerDown().Step();
        w.MovePointer(centre + new Vector2(0, -stick.Height)).Step(); // pushed up, past the rim
        // Screen Y grows downwards, so the negative offset reads as +1. The drag covers a full
        // stick height, twice the way from centre to edge, and must be capped at 1.
        Assert.Equal(1f, Touch(w).GetAxis(TouchInput.Vertical), 3);
        Assert.Equal(0f, Touch(w).GetAxis(TouchInput.Horizontal), 3);
        Assert.Contains("move Move_Turn_Joystick1 0 1", log.Lines);

        w.PointerUp().Step();
        Assert.Equal(0f, Touch(w).GetAxis(TouchInput.Vertical));
        // Only the last line is compared, as the drag may log several moves before the end.
        Assert.Equal("end Move_Turn_Joystick1", log.Lines[^1]);
    }

    [Fact]
    public void Walking_with_the_keys_is_reported_under_the_movement_sticks_name()
    {
        var w = Controls();
        var log = w.Get<MoveLog>();

        w.Hold(Key.W).Step(2).Release(Key.W).Step();

        // The exact list fixes the rhythm: one move for each of the two held frames, then a single
        // end in the frame after release, with nothing logged while idle.
        Assert.Equal(["move Move_Turn_Joystick1 0 1", "move Move_Turn_Joystick1 0 1", "end Move_Turn_Joystick1"], log.Lines);
    }
}

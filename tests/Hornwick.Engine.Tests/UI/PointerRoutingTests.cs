/*
 * Checks how pointer input reaches buttons and pointer handlers on a canvas. Each test builds a
 * small scene, queues moves, presses and releases on a TestWorld, and steps it so that the input
 * is routed. Results are read from a list that click listeners or a Journal component append to,
 * which makes both the number and the order of events visible. The pointer positions rely on the
 * centred elements lying around the middle of a 1280 by 720 window.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.UI;

public sealed class PointerRoutingTests
{
    /// <summary>
    /// A centred 200 by 100 element covers x 540 to 740 and y 310 to 410 in a 1280 by 720 window,
    /// so this is its middle and (100, 100) is well clear of it.
    /// </summary>
    private static readonly Vector2 OnButton = new(640, 360);
    private static readonly Vector2 OffButton = new(100, 100);

    private static (TestWorld World, UiButton Button, List<string> Clicks) ButtonWorld()
    {
        var clicks = new List<string>();
        UiButton button = null!;
        var t = TestWorld.Inline(s => button = s.Canvas("Hud").Button("Play", UiAnchor.Center, Vector2.Zero, new Vector2(200, 100)));
        button.OnClick.AddListener(() => clicks.Add("Play"));
        return (t, button, clicks);
    }

    [Theory]
    [InlineData("on", "on", 1)]
    [InlineData("on", "off", 0)]
    [InlineData("off", "on", 0)]
    [InlineData("off", "off", 0)]
    public void Button_clicks_only_when_pressed_and_released_over_it(string press, string release, int expected)
    {
        var (t, _, clicks) = ButtonWorld();
        t.MovePointer(press == "on" ? OnButton : OffButton).PointerDown().Step();
        t.MovePointer(release == "on" ? OnButton : OffButton).Step();
        Assert.Empty(clicks); // nothing fires before the release
        t.PointerUp().Step(3);
        Assert.Equal(expected, clicks.Count);
    }

    [Fact]
    public void Button_states_follow_the_pointer_for_the_painter()
    {
        var (t, button, clicks) = ButtonWorld();
        Assert.Equal(SelectableState.Normal, button.State);
        t.MovePointer(OnButton).Step();
        Assert.Equal(SelectableState.Hovered, button.State);
        t.PointerDown().Step();
        Assert.Equal(SelectableState.Pressed, button.State);
        Assert.Equal(button.PressedColor, button.CurrentTint);
        t.MovePointer(OffButton).Step();
        // The pointer is still held down here: leaving the button is enough to drop the pressed
        // look, and the release that follows off the button makes no click.
        Assert.Equal(SelectableState.Normal, button.State);
        t.PointerUp().Step();
        button.Interactable = false;
        t.MovePointer(OnButton).PointerDown().Step();
        t.PointerUp().Step();
        // A whole press and release over the button has just passed, and being disabled outranks
        // both the hovered and the pressed state.
        Assert.Equal(SelectableState.Disabled, button.State);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Handlers_hear_enter_down_up_click_exit_in_order_and_a_press_on_a_child_reaches_its_control()
    {
        var journal = new List<string>();
        var t = TestWorld.Inline(s =>
        {
            var holder = s.Canvas("Hud").Centered("EatButton", 300, 300);
            holder.Add<Journal>(j => j.Lines = journal);
            // The icon lies in the middle of the holder, right under OnButton, and has no handlers
            // of its own. The journal on the parent fills only if events travel up from the child
            // that was hit.
            holder.Centered("Icon", 50, 50);
        });

        t.MovePointer(OnButton).Step();
        // The second step holds the press for another frame, which must not log a second "down".
        t.PointerDown().Step(2);
        t.PointerUp().Step();
        t.MovePointer(OffButton).Step();

        Assert.Equal(new[] { "enter", "down", "up", "click", "exit" }, journal);
    }

    [Fact]
    public void Released_off_the_element_gives_up_but_no_click()
    {
        var journal = new List<string>();
        var t = TestWorld.Inline(s => s.Canvas("Hud").Centered("EatButton").Add<Journal>(j => j.Lines = journal));
        t.MovePointer(OnButton).PointerDown().Step();
        t.MovePointer(OffButton).PointerUp().Step();
        // The move and the release fall in the same step, and the exit is delivered first. The
        // "up" still goes to the element that took the press, although the pointer is no longer
        // over it.
        Assert.Equal(new[] { "enter", "down", "exit", "up" }, journal);
    }

    [Fact]
    public void Pointer_works_while_game_time_is_stopped()
    {
        var (t, _, clicks) = ButtonWorld();
        t.World.Time.TimeScale = 0;
        t.Click("Play");
        Assert.Single(clicks);
    }

    [Fact]
    public void A_listener_that_removes_listeners_does_not_disturb_the_running_click()
    {
        var (t, button, clicks) = ButtonWorld();
        button.OnClick.AddListener(button.OnClick.RemoveAllListeners);
        button.OnClick.AddListener(() => clicks.Add("second"));
        t.Click("Play");
        t.Click("Play");
        // The first click runs all three listeners, though the middle one empties the list, so
        // "second" is still added. The second click finds no listeners and adds nothing.
        Assert.Equal(new[] { "Play", "second" }, clicks);
    }

    private sealed class Journal : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Lines = new();
        public void OnPointerDown(PointerEvent e) => Lines.Add("down");
        public void OnPointerUp(PointerEvent e) => Lines.Add("up");
        public void OnPointerClick(PointerEvent e) => Lines.Add("click");
        public void OnPointerEnter(PointerEvent e) => Lines.Add("enter");
        public void OnPointerExit(PointerEvent e) => Lines.Add("exit");
    }
}

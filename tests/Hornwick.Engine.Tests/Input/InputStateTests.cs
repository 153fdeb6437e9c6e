/*
 * Checks the input state that game code reads, by scripting keys and a pointer through TestWorld.
 * Hold, Release, PointerDown and PointerUp set up a change, and the Step that follows makes it
 * visible to the queries. Each test therefore steps before it asserts.
 */
using Hornwick.Engine.Input;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Input;

public sealed class InputStateTests
{
    [Fact]
    public void Keys_are_pressed_held_and_released_for_exactly_one_frame_each()
    {
        var t = TestWorld.Inline(_ => { });
        var input = t.World.Input;
        t.Hold(Key.Space).Step();
        Assert.True(input.GetKeyDown(Key.Space) && input.GetKey(Key.Space) && input.GetButtonDown("Jump"));
        Assert.True(input.AnyKeyDown);
        t.Step();
        // The key is still down, but its press belonged to the frame before, so only the held
        // state remains.
        Assert.False(input.GetKeyDown(Key.Space));
        Assert.True(input.GetKey(Key.Space));
        t.Release(Key.Space).Step();
        Assert.True(input.GetKeyUp(Key.Space) && !input.GetKey(Key.Space));
        t.Step();
        Assert.False(input.GetKeyUp(Key.Space));
    }

    /// <summary>
    /// Letter and arrow keys drive the same axes. A key of the other axis gives 0, and so does an
    /// unknown axis name, without throwing.
    /// </summary>
    [Theory]
    [InlineData(Key.D, "Horizontal", 1f)]
    [InlineData(Key.Right, "Horizontal", 1f)]
    [InlineData(Key.A, "Horizontal", -1f)]
    [InlineData(Key.Left, "Horizontal", -1f)]
    [InlineData(Key.W, "Vertical", 1f)]
    [InlineData(Key.Up, "Vertical", 1f)]
    [InlineData(Key.S, "Vertical", -1f)]
    [InlineData(Key.Down, "Vertical", -1f)]
    [InlineData(Key.W, "Horizontal", 0f)]
    [InlineData(Key.D, "NoSuchAxis", 0f)]
    public void Raw_named_axes_follow_their_keys(Key key, string axis, float expected)
    {
        var t = TestWorld.Inline(_ => { });
        t.Hold(key).Step();
        Assert.Equal(expected, t.World.Input.GetAxisRaw(axis));
    }

    [Fact]
    public void Opposite_keys_cancel_and_pointer_press_is_the_first_touch_and_fire()
    {
        var t = TestWorld.Inline(_ => { });
        t.Hold(Key.A).Hold(Key.D).PointerDown().Step();
        var input = t.World.Input;
        // A gives -1 and D gives 1, so both held add up to 0.
        Assert.Equal(0f, input.GetAxisRaw("Horizontal"));
        Assert.True(input.FirstTouchDown && input.GetButtonDown("Fire1"));
        Assert.Equal(1, input.TouchCount);
        t.PointerUp().Step();
        Assert.True(input.GetPointerUp(0) && input.GetButtonUp("Fire1"));
    }
}

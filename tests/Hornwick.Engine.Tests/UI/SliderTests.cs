/*
 * Checks that a UiSlider keeps its value within its range and tells listeners of changes, and that
 * dragging and focus moves set the value. The range and notification tests use a bare slider with
 * no world, while the other two build one on a canvas and go through pointer input or the focus
 * calls.
 */
using System.Numerics;
using Hornwick.Engine.UI;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.UI;

public sealed class SliderTests
{
    [Theory]
    [InlineData(0f, 1f, false, 1.5f, 1f)]
    [InlineData(0f, 1f, false, -3f, 0f)]
    [InlineData(0f, 1f, false, 0.25f, 0.25f)]
    [InlineData(0f, 10f, true, 3.6f, 4f)]
    [InlineData(0f, 10f, true, 12f, 10f)]
    [InlineData(2f, 5f, false, float.NaN, 2f)]
    [InlineData(5f, 2f, false, 9f, 5f)]      // bounds given the wrong way round still bound
    [InlineData(0.5f, 3.5f, true, 0.6f, 1f)] // whole numbers inside a fractional range
    public void Value_stays_inside_the_range(float min, float max, bool whole, float set, float expected)
    {
        // The range and rounding are in place before the value is set, so the result shows both at
        // work: 3.6 rounds to 4, 12 is held at 10, and NaN falls back to the minimum.
        var slider = new UiSlider { MinValue = min, MaxValue = max, WholeNumbers = whole };
        slider.Value = set;
        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void Narrowing_the_range_pulls_the_value_in_and_tells_listeners_once_per_change()
    {
        var heard = new List<float>();
        var slider = new UiSlider { MaxValue = 10 };
        slider.OnValueChanged.AddListener(heard.Add);
        slider.Value = 8;
        slider.Value = 8;
        slider.MaxValue = 5;
        slider.SetValueWithoutNotify(1);
        // The repeated 8 is silent, lowering the maximum to 5 pulls the value down and reports it,
        // and the quiet set to 1 is not heard.
        Assert.Equal(new[] { 8f, 5f }, heard);
        Assert.Equal(1f, slider.Value);
    }

    [Theory]
    [InlineData(0.25f, 25f)]
    [InlineData(0.9f, 90f)]
    [InlineData(1.5f, 100f)]  // dragged past the end
    [InlineData(-0.5f, 0f)]
    public void Dragging_sets_the_value_from_the_pointer_across_the_track(float across, float expected)
    {
        UiSlider slider = null!;
        var t = TestWorld.Inline(s =>
        {
            var go = s.Canvas("Options").Panel("Volume", UiAnchor.Center, Vector2.Zero, new Vector2(400, 40));
            slider = go.Add<UiSlider>(x => { x.MaxValue = 100; x.Value = 50; });
        });
        t.Resize(1920, 1080);
        var r = t.World.Ui.ScreenRectOf(t.Find("Volume"));

        // Pressing at the middle gives 50, the value the slider already has, so a different final
        // value can only come from the drag.
        t.MovePointer(new Vector2(r.X + r.Width * 0.5f, r.Center.Y)).PointerDown().Step();
        t.MovePointer(new Vector2(r.X + r.Width * across, r.Y - 200)).Step(); // the drag holds even off the track
        t.PointerUp().Step();

        Assert.Equal(expected, slider.Value, 2);
    }

    [Fact]
    public void Focused_slider_moves_its_value_sideways_by_a_tenth_or_one_whole_step()
    {
        UiSlider slider = null!;
        var t = TestWorld.Inline(s => slider = s.Canvas("Options").Centered("Volume").Add<UiSlider>(x => x.Value = 0.5f));
        t.World.Ui.SetFocus(slider);
        t.World.Ui.MoveFocus(FocusDirection.Right);
        Assert.Equal(0.6f, slider.Value, 4);
        slider.WholeNumbers = true;
        slider.MaxValue = 10;
        t.World.Ui.MoveFocus(FocusDirection.Left);
        // One whole step to the left takes 0.6, rounded or not, down to the minimum of 0.
        Assert.Equal(0f, slider.Value);
    }
}

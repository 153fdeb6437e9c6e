using Hornwick.Desktop.Input;

namespace Hornwick.Desktop.Tests.Host;

public sealed class PressLatchTests
{
    [Theory]
    // press seen this frame, held at step time, expected down for the next two steps
    [InlineData(true, false, true, false)]   // pressed and released before the step: one step down
    [InlineData(true, true, true, true)]     // pressed and still held
    [InlineData(false, true, true, true)]    // held from before
    [InlineData(false, false, false, false)]
    public void A_press_between_steps_is_seen_by_exactly_the_next_step(bool pressed, bool held, bool firstStep, bool secondStep)
    {
        var latch = new PressLatch(4);
        if (pressed) latch.NotePress(2);
        Assert.Equal(firstStep, latch.DownForStep(2, held));
        latch.StepTaken();
        Assert.Equal(secondStep, latch.DownForStep(2, held));
        Assert.False(latch.DownForStep(1, false));
    }

    [Theory]
    [InlineData(0.05f, 0f)]
    [InlineData(-0.11f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.3f, 1f)]
    public void Sticks_have_a_small_dead_zone(float raw, float expected) =>
        Assert.Equal(expected, InputCollector.Stick(raw), 4);

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 1f)]
    public void Triggers_read_from_zero_to_one(float raw, float expected) =>
        Assert.Equal(expected, InputCollector.Trigger(raw), 4);
}

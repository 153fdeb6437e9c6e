using Hornwick.Desktop.Host;

namespace Hornwick.Desktop.Tests.Host;

public sealed class FixedStepClockTests
{
    [Theory]
    [InlineData(new[] { 1 / 60.0, 1 / 60.0, 1 / 60.0 }, new[] { 1, 1, 1 })]          // one step a frame at 60 fps
    [InlineData(new[] { 1 / 120.0, 1 / 120.0, 1 / 120.0, 1 / 120.0 }, new[] { 0, 1, 0, 1 })] // 120 fps: every other frame
    [InlineData(new[] { 1 / 30.0, 1 / 30.0 }, new[] { 2, 2 })]                      // 30 fps catches up two at a time
    [InlineData(new[] { 0.05, 0.01 }, new[] { 3, 0 })]                               // remainders carry over
    [InlineData(new[] { 0.5, 1 / 60.0 }, new[] { 5, 1 })]                            // a stall: five steps, the rest dropped
    [InlineData(new[] { -1.0, double.NaN, 1 / 60.0 }, new[] { 0, 0, 1 })]            // nonsense times never step
    public void Real_time_turns_into_fixed_steps(double[] frames, int[] expectedSteps)
    {
        var clock = new FixedStepClock();
        var steps = frames.Select(clock.Advance).ToArray();
        Assert.Equal(expectedSteps, steps);
    }

    [Fact]
    public void Over_many_frames_the_steps_keep_pace_with_real_time()
    {
        var clock = new FixedStepClock();
        int steps = 0;
        // 10 s of uneven frames between 7 and 23 ms.
        double total = 0;
        for (int i = 0; i < 700; i++)
        {
            double dt = 0.007 + (i * 37 % 17) / 1000.0;
            total += dt;
            steps += clock.Advance(dt);
        }
        Assert.InRange(steps, (int)(total * 60) - 1, (int)(total * 60) + 1);
    }
}

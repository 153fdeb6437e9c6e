/*
 * Checks how ClockTexts turns whole seconds into minute texts, and that a later, longer Prepare
 * leaves the texts already made as the same objects.
 */
using Hornwick.Engine.Core;
using Hornwick.Game.Hud;

namespace Hornwick.Game.Tests.HudTests;

public sealed class ClockTextsTests
{
    /// <summary>
    /// 140 is 2 × 60 + 20. Negative input reads as zero, and past the kept range minutes run on
    /// without hours: 61 × 60 + 1 gives 61:01.
    /// </summary>
    [Theory]
    [InlineData(140, "2:20")]
    [InlineData(65, "1:05")]
    [InlineData(9, "0:09")]
    [InlineData(0, "0:00")]
    [InlineData(-3, "0:00")]
    [InlineData(ClockTexts.MaxKeptSeconds + 61, "61:01")]
    public void Seconds_read_as_minutes_and_two_digit_seconds(int seconds, string expected) =>
        Assert.Equal(expected, ClockTexts.Of(new World()).Of(seconds));

    [Fact]
    public void A_prepared_countdown_hands_out_the_same_texts_every_time_and_later_calls_keep_them()
    {
        var clock = ClockTexts.Of(new World());
        clock.Prepare(30);
        var twenty = clock.Of(20);
        clock.Prepare(140);  // a longer countdown keeps what the shorter one made
        Assert.Same(twenty, clock.Of(20));
        Assert.Same(clock.Of(139), clock.Of(139));
        Assert.Equal("2:19", clock.Of(139));
    }
}

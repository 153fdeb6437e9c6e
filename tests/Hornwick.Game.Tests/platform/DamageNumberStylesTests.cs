/*
 * Checks the cache of text styles that fading damage numbers draw with. A requested alpha is
 * rounded to a tenth and multiplied by the colour's own, and the style for that size, colour and
 * step is kept per world. Numbers on screen together can then share style objects instead of
 * making one each frame.
 */
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Platform.Rpg;

namespace Hornwick.Game.Tests.Platform;

public sealed class DamageNumberStylesTests
{
    private static readonly Color Gold = new(1f, 0.92f, 0.3f), Red = new(1f, 0.3f, 0.25f);

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.04f, 0f)]     // below half a step: gone
    [InlineData(0.96f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(3f, 1f)]
    public void The_fade_goes_in_tenths_of_the_colours_own_alpha(float alpha, float expectedAlpha)
    {
        var style = DamageNumberStyles.Of(new World()).For(30, Gold with { A = 0.8f }, alpha);
        // An alpha of 0.5 gives 0.8 × 0.5 = 0.4. NaN counts as gone and 3 is held to 1.
        Assert.Equal(0.8f * expectedAlpha, style.Color.A, 4);
        Assert.Equal(Gold.R, style.Color.R);
        Assert.Equal(30, style.FontSize);
        Assert.Equal(TextAnchor.MiddleCenter, style.Alignment);
        Assert.True(style.Bold && style.Outline);
    }

    [Fact]
    public void Every_number_of_a_runtime_shares_one_style_per_colour_size_and_step()
    {
        var world = new World();
        var styles = DamageNumberStyles.Of(world);
        for (int number = 0; number < 50; number++)
            for (int frame = 0; frame <= 60; frame++)
            {
                styles.For(30, Gold, 1f - frame / 60f);
                styles.For(30, Red, 1f - frame / 60f);
            }

        // Steps run from 0 to FadeSteps inclusive, hence the one added, for each of two colours.
        Assert.Equal(2 * (DamageNumberStyles.FadeSteps + 1), styles.Count);
        // 0.52 rounds to the same tenth as 0.5.
        Assert.Same(styles.For(30, Gold, 0.5f), DamageNumberStyles.Of(world).For(30, Gold, 0.52f));
        Assert.NotSame(styles.For(30, Gold, 0.5f), styles.For(40, Gold, 0.5f));
        Assert.NotSame(styles.For(30, Gold, 0.5f), DamageNumberStyles.Of(new World()).For(30, Gold, 0.5f));
    }
}

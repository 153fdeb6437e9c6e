using Hornwick.Game.Combat;

namespace Hornwick.Game.Tests.CombatTests;

/// <summary>A damage amount's text reads as the number and, within the kept range, is made once.</summary>
public sealed class DamageTextsTests
{
    // amount, kept (the same text each time)
    [Theory]
    [InlineData(0, true)]
    [InlineData(17, true)]
    [InlineData(DamageTexts.Kept, true)]
    [InlineData(DamageTexts.Kept + 1, false)]
    [InlineData(-3, false)]
    public void An_amount_reads_as_its_number_and_kept_ones_are_made_once(int amount, bool kept)
    {
        var texts = new DamageTexts();
        var first = texts.For(amount);
        Assert.Equal(amount.ToString(System.Globalization.CultureInfo.InvariantCulture), first);
        Assert.Equal(kept, ReferenceEquals(first, texts.For(amount)));
    }
}

/*
 * Damage and healing arithmetic is checked on a lone character, mostly by calling StatusC directly
 * and reading the returned text beside the health left. Character builds the world and lets each
 * test set its numbers first. Only the death test steps the world, since the object is destroyed
 * there and not inside the hit itself.
 */
using Hornwick.Game.Combat;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

public sealed class StatusDamageTests
{
    /// <summary>
    /// Health and both maxima that setup leaves alone start at 100, which the expected results
    /// count on.
    /// </summary>
    private static (TestWorld World, StatusC Status) Character(Action<StatusC>? setup = null)
    {
        StatusC status = null!;
        var world = TestWorld.Inline(scene =>
        {
            var go = scene.CreateObject("Wolf");
            go.Tag = "Enemy";
            status = go.Add<StatusC>(s => setup?.Invoke(s));
        });
        return (world, status);
    }

    [Theory]
    [InlineData(30, 10, 100, 20)]   // plain subtraction
    [InlineData(5, 10, 100, 1)]     // negative after defence: the floor of 1
    [InlineData(25, 10, 150, 22)]   // 15 × 150 = 2250, fraction dropped
    [InlineData(25, 10, 0, 1)]      // immune element still hurts by 1
    [InlineData(11, 10, 199, 1)]    // scaled 199
    [InlineData(11, 10, 200, 2)]    // scaled 200
    public void Physical_hit_subtracts_defence_scales_by_element_and_never_deals_less_than_one(int amount, int def, int effective, int expected)
    {
        // Defence comes off first, then the element's percentage is applied and the fraction
        // dropped: 25 − 10 = 15, and 15 × 150 / 100 = 22.5 gives 22. For 5 − 10 the result is
        // negative and is raised to 1.
        var (_, status) = Character(s =>
        {
            s.def = def;
            s.elementEffective[(int)Elementala.Fire].effective = effective;
        });

        string text = status.OnDamage(amount, (int)Elementala.Fire);

        Assert.Equal(expected.ToString(), text);
        Assert.Equal(100 - expected, status.health);
    }

    [Fact]
    public void Every_defence_source_counts_and_magic_uses_the_magic_defences()
    {
        // The physical hit is 30 − (1 + 2 + 3) = 24 and the magic one 30 − (10 + 5 + 5) = 10,
        // which leaves 100 − 34 = 66 health.
        var (_, status) = Character(s =>
        {
            s.def = 1; s.addDef = 2; s.buffDef = 3;
            s.mdef = 10; s.addMdef = 5; s.buffMdef = 5;
        });

        Assert.Equal("24", status.OnDamage(30, 0));
        Assert.Equal("10", status.OnMagicDamage(30, 0));
        Assert.Equal(66, status.health);
    }

    [Fact]
    public void A_dodging_character_evades_and_keeps_its_health()
    {
        var (_, status) = Character(s => s.dodge = true);

        Assert.Equal("Evaded", status.OnDamage(50, 0));
        Assert.Equal("Evaded", status.OnMagicDamage(50, 0));
        Assert.Equal(100, status.health);
    }

    [Fact]
    public void An_overkill_hit_stops_at_zero_disables_the_status_and_later_hits_return_the_raw_amount()
    {
        var (world, status) = Character(s => s.health = 10);

        // The text gives the whole 25 although only 10 health was there to lose, so callers can't
        // read the health lost from it.
        Assert.Equal("25", status.OnDamage(25, 0));
        Assert.Equal(0, status.health);
        Assert.True(status.IsDead);
        Assert.False(status.Enabled);

        Assert.Equal("50", status.OnDamage(50, 0));
        Assert.Equal(0, status.health);
        world.Step();
        Assert.True(status.GameObject.IsDestroyed);
    }

    [Fact]
    public void Healing_never_lifts_health_or_mana_above_their_maxima()
    {
        var (_, status) = Character(s => { s.health = 40; s.mana = 90; });

        // Health would reach 540 and is held at 100, while mana goes from 90 to 95; the next call
        // would make it 145 and is held at 100 too.
        status.Heal(500, 5);

        Assert.Equal(100, status.health);
        Assert.Equal(95, status.mana);
        status.Heal(0, 50);
        Assert.Equal(100, status.mana);
    }
}

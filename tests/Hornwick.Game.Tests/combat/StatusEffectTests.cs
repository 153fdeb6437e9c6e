/*
 * Timed states on StatusC are checked by applying one and then stepping the world past chosen
 * moments, since only stepping moves their timers. The tests cover poison ticks, resistance, the
 * freeze flag shared by stun and web, and buffs that raise numbers for a while. Character builds a
 * new world each time, and its seed decides the random draw behind resistance, so results can be
 * repeated.
 */
using Hornwick.Engine.Core;
using Hornwick.Game.Combat;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

public sealed class StatusEffectTests
{
    /// <summary>
    /// Setup sets the numbers before the state is applied; the seed matters only where a resistance
    /// between the extremes leaves the outcome to chance.
    /// </summary>
    private static (TestWorld World, StatusC Status) Character(Action<StatusC>? setup = null, ulong seed = 1)
    {
        StatusC status = null!;
        var world = TestWorld.Inline(scene =>
        {
            var go = scene.CreateObject("Boar");
            status = go.Add<StatusC>(s => setup?.Invoke(s));
        }, new WorldOptions { Seed = seed });
        return (world, status);
    }

    [Fact]
    public void Poison_ticks_whole_durations_at_two_percent_of_maximum_health()
    {
        var (world, status) = Character();

        // The duration is cut to whole ticks, so 5.9 gives five. Each takes 2% of 100, which is 2
        // health, and 100 − 5 × 2 = 90.
        status.ApplyAbnormalStat(0, 5.9f);
        Assert.True(status.poison);
        world.StepSeconds(0.75);
        Assert.Equal(98, status.health);
        world.StepSeconds(2.8);    // about 3.5 s in: all five ticks
        Assert.Equal(90, status.health);
        Assert.False(status.poison);
        world.StepSeconds(2);
        Assert.Equal(90, status.health);
    }

    [Fact]
    public void Poison_never_takes_the_last_point_of_health()
    {
        // A tick is worth 2 by the maximum of 100, not by current health. The first takes 3 to 1,
        // and the later ones would kill but are held at 1.
        var (world, status) = Character(s => s.health = 3);

        status.ApplyAbnormalStat(0, 4);
        world.StepSeconds(0.75);
        Assert.Equal(1, status.health);
        world.StepSeconds(3);
        Assert.Equal(1, status.health);
        Assert.False(status.IsDead);
    }

    [Fact]
    public void A_weak_poison_runs_its_ticks_without_damage_and_a_too_short_one_does_nothing()
    {
        // Two percent of 40 is 0.8, which drops to 0 in whole health, so the flag runs its time
        // with no loss. A duration of 0.5 holds no whole tick and never sets the flag.
        var (world, status) = Character(s => { s.maxHealth = 40; s.health = 40; });

        status.ApplyAbnormalStat(0, 0.5f);
        Assert.False(status.poison);

        status.ApplyAbnormalStat(0, 2);
        Assert.True(status.poison);
        world.StepSeconds(1.5);
        Assert.False(status.poison);
        Assert.Equal(40, status.health);
    }

    [Fact]
    public void A_second_poison_neither_stacks_nor_renews_the_first()
    {
        var (world, status) = Character();

        status.ApplyAbnormalStat(0, 2);
        world.StepSeconds(0.5);
        // Only the first poison's two ticks may count, giving 100 − 4 = 96. Ticks added or renewed
        // by this call would leave health lower.
        status.ApplyAbnormalStat(0, 5);
        world.StepSeconds(3.5);
        Assert.Equal(96, status.health);
    }

    [Theory]
    [InlineData(0, 20)]
    [InlineData(-10, 20)]
    [InlineData(100, 0)]
    [InlineData(150, 0)]
    public void Resistance_decides_whether_a_stun_takes_hold(int resistance, int expectedHolds)
    {
        int holds = 0;
        // Each seed gives a new world with its own draw, so 20 out of 20 or none shows that chance
        // plays no part at 0 and below or at 100 and above.
        for (ulong seed = 1; seed <= 20; seed++)
        {
            var (_, status) = Character(s => s.statusResist.stunResist = resistance, seed);
            status.ApplyAbnormalStat(2, 1);
            if (status.stun) holds++;
        }
        Assert.Equal(expectedHolds, holds);
    }

    [Fact]
    public void Half_resistance_holds_about_half_of_the_time()
    {
        int holds = 0;
        for (ulong seed = 1; seed <= 400; seed++)
        {
            var (_, status) = Character(s => s.statusResist.silenceResist = 50, seed);
            status.ApplyAbnormalStat(1, 1);
            if (status.silence) holds++;
        }
        // That makes about 204 of 400 runs; the wide range leaves room for the spread of the
        // seeds.
        Assert.InRange(holds, 160, 250); // 51 in 100 expected
    }

    [Fact]
    public void Stun_and_web_share_freeze_which_the_first_to_end_releases()
    {
        var (world, status) = Character();

        status.ApplyAbnormalStat(2, 3);
        status.ApplyAbnormalStat(3, 5);
        Assert.True(status.freeze);
        // The stun ends at 3 s and clears freeze although the web has about 2 s left, so code that
        // needs to know about the web must read web itself.
        world.StepSeconds(3.05);
        Assert.False(status.stun);
        Assert.True(status.web);
        Assert.False(status.freeze);
        world.StepSeconds(2);
        Assert.False(status.web);
    }

    [Fact]
    public void A_buff_does_not_stack_and_ends_back_at_the_base_numbers()
    {
        var (world, status) = Character(s => s.atk = 20);

        status.ApplyBuff(3, 2, 10);
        Assert.Equal(30, status.addAtk);
        // Both the larger amount and the longer time are ignored: addAtk stays at 20 + 10, and the
        // buff still ends after the first call's 2 s.
        status.ApplyBuff(3, 10, 50);
        Assert.Equal(30, status.addAtk);
        world.StepSeconds(2.05);
        Assert.False(status.brave);
        Assert.Equal(20, status.addAtk);
    }

    [Fact]
    public void Barrier_raises_defence_for_its_duration()
    {
        var (world, status) = Character(s => s.def = 5);

        // The buff's 10 joins the base defence of 5, so the hit is 30 − 15 = 15; once it has run
        // out, the same hit is 30 − 5 = 25.
        status.ApplyBuff(1, 1, 10);
        Assert.Equal("15", status.OnDamage(30, 0));
        world.StepSeconds(1.05);
        Assert.Equal("25", status.OnDamage(30, 0));
    }

    /// <summary>
    /// Buffs and abnormal states are numbered separately: 4 is a buff but no abnormal state, and 0
    /// is poison but no buff.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 5)]
    [InlineData(false, 4)]
    public void Unknown_state_numbers_do_nothing(bool buff, int statId)
    {
        var (_, status) = Character();

        if (buff) status.ApplyBuff(statId, 5, 40);
        else status.ApplyAbnormalStat(statId, 5);

        Assert.False(status.poison || status.silence || status.stun || status.web || status.freeze);
        Assert.False(status.barrier || status.mbarrier || status.brave || status.faith);
        Assert.Equal(0, status.buffAtk + status.buffDef + status.buffMatk + status.buffMdef);
    }
}

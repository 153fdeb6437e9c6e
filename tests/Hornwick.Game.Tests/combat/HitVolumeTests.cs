/*
 * Checks how a hit volume rolls its damage, whom it hurts and when it is used up, and how a damage
 * area hurts whoever enters. Build makes a small arena with a goat, some wolves and one volume,
 * and hands them back in an Arena. A test then arms the volume with Setting, which rolls
 * totalDamage and fixes the shooter's side, and calls Touch directly, so no collision has to
 * happen. Results are read from the victims' StatusC and from the volume itself, with a world step
 * before any check that the volume is gone.
 */
using Hornwick.Engine.Core;
using Hornwick.Game.Combat;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

public sealed class HitVolumeTests
{
    /// <summary>
    /// Counts the Flinch calls a wolf receives, so a test can tell one flinch from none or from
    /// two.
    /// </summary>
    private sealed class FlinchRecorder : Component, IFlinchReceiver
    {
        public int Flinches;
        public void Flinch(System.Numerics.Vector3 dir) => Flinches++;
    }

    /// <summary>
    /// Holds what Build creates. The null! fields are filled while the scene is being built, so
    /// they are usable only on an Arena that Build has returned.
    /// </summary>
    private sealed class Arena
    {
        public TestWorld World = null!;
        public GameObject Goat = null!;
        public GameObject Volume = null!;
        public BulletStatusC Bullet = null!;
        public readonly List<GameObject> Wolves = new();

        public StatusC StatusOf(GameObject go) => go.GetComponent<StatusC>()!;
    }

    /// <summary>
    /// The setup callback changes the volume's fields while it is being added, before Setting is
    /// called. Wolves have 500 health, enough to survive the strikes here, so a loss can be read as
    /// an exact difference.
    /// </summary>
    private static Arena Build(Action<BulletStatusC>? setup = null, int wolves = 1)
    {
        var a = new Arena();
        a.World = TestWorld.Inline(scene =>
        {
            a.Goat = scene.CreateObject("Player");
            a.Goat.Tag = "Player";
            a.Goat.Add<StatusC>(s => s.def = 0);
            a.Goat.AddComponent<EnemyHealthDisplay>();
            for (int i = 0; i < wolves; i++)
            {
                var w = scene.CreateObject("Wolf");
                w.Tag = "Enemy";
                w.Transform.Position = new(0, 0, 2 + i);
                w.Add<StatusC>(s => s.maxHealth = s.health = 500);
                w.AddComponent<FlinchRecorder>();
                a.Wolves.Add(w);
            }
            a.Volume = scene.CreateObject("Strike");
            a.Bullet = a.Volume.Add<BulletStatusC>(b => setup?.Invoke(b));
        });
        return a;
    }

    /// <summary>
    /// The bounds come from (base + attack) * spread / 100 with the fraction dropped. In the first
    /// row the lowest roll is (10 + 12) * 85 / 100 = 18.7, so 18, and the highest is (19 + 12) *
    /// 114 / 100 = 35.34, so 35.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 15, 12, 18, 35)]  // base 10..19, spread 85..114
    [InlineData(10, 10, 15, 0, 8, 11)]    // equal bounds: base is always 10
    [InlineData(10, 10, 1, 0, 9, 10)]     // spread 99 or 100
    [InlineData(10, 10, 100, 0, 0, 19)]   // spread 0..199: a strike can roll 0
    public void Rolled_damage_stays_inside_the_bounds_and_reaches_both_ends(int min, int max, int variance, int attack, int low, int high)
    {
        var a = Build(b => { b.damage = min; b.damageMax = max; b.variance = variance; });
        int seenLow = int.MaxValue, seenHigh = int.MinValue;

        // The ends are rare: in the first row just 2 of the 300 pairs of base and spread give 18,
        // and 2 give 35. Over 5000 rolls missing either is next to impossible.
        for (int i = 0; i < 5000; i++)
        {
            a.Bullet.Setting(attack, 0, "Player", a.Goat);
            seenLow = Math.Min(seenLow, a.Bullet.totalDamage);
            seenHigh = Math.Max(seenHigh, a.Bullet.totalDamage);
        }

        Assert.Equal(low, seenLow);
        Assert.Equal(high, seenHigh);
    }

    [Fact]
    public void Magic_volumes_arm_with_magic_attack_and_hit_magic_defence()
    {
        // With a base of 0 and a variance of 1 the roll is 39 or 40, so the loop below soon
        // reaches the 40 that the exact checks need.
        var a = Build(b => { b.AttackType = AtkType.Magic; b.damage = b.damageMax = 0; b.variance = 1; });
        var wolf = a.StatusOf(a.Wolves[0]);
        wolf.def = 100;
        wolf.mdef = 5;

        while (a.Bullet.totalDamage != 40) a.Bullet.Setting(3, 40, "Player", a.Goat); // spread 99 gives 39

        Assert.Equal(40, a.Bullet.PlayerAttack);
        a.Bullet.Touch(a.Wolves[0]);
        // 40 less the magic defence of 5 takes 35 from 500. The defence of 100 is there to show up
        // if the wrong one were used.
        Assert.Equal(465, wolf.health);
    }

    [Fact]
    public void A_goat_strike_hurts_an_enemy_shows_its_health_flinches_it_and_is_used_up()
    {
        var a = Build(b => b.flinch = true);
        a.Bullet.Setting(20, 0, "Player", a.Goat);
        int dealt = a.Bullet.totalDamage;

        a.Bullet.Touch(a.Goat);        // own side: ignored
        a.Bullet.Touch(a.Wolves[0]);
        // No frame passes between the two touches, so the second one reaches the same volume
        // object; the health and flinch checks below show that it did nothing.
        a.Bullet.Touch(a.Wolves[0]);   // already used up

        Assert.Equal(500 - dealt, a.StatusOf(a.Wolves[0]).health);
        Assert.Equal(100, a.StatusOf(a.Goat).health);
        Assert.Equal(dealt.ToString(), a.Bullet.LastHitText);
        Assert.Equal(1, a.Wolves[0].GetComponent<FlinchRecorder>()!.Flinches);
        var display = a.Goat.GetComponent<EnemyHealthDisplay>()!;
        Assert.Same(a.Wolves[0], display.Enemy);
        Assert.Equal("Wolf", display.EnemyName);
        Assert.Equal(500, display.EnemyMaxHealth);
        a.World.Step();
        Assert.True(a.Volume.IsDestroyed);
    }

    [Fact]
    public void A_penetrating_strike_deals_the_same_roll_to_every_enemy_it_passes()
    {
        var a = Build(b => b.penetrate = true, wolves: 3);
        a.Bullet.Setting(20, 0, "Player", a.Goat);

        foreach (var w in a.Wolves) a.Bullet.Touch(w);
        a.World.Step();

        Assert.All(a.Wolves, w => Assert.Equal(500 - a.Bullet.totalDamage, a.StatusOf(w).health));
        Assert.False(a.Volume.IsDestroyed);
        // Build was not asked to set flinch here, so the wolves lose health without being
        // flinched.
        Assert.All(a.Wolves, w => Assert.Equal(0, w.GetComponent<FlinchRecorder>()!.Flinches));
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Ally", true)]
    [InlineData("Enemy", false)]
    [InlineData("Untagged", false)]
    public void An_enemy_strike_hurts_only_the_goat_side(string victimTag, bool hurt)
    {
        var a = Build();
        // The victim is retagged before it is touched, so one goat object can play each side while
        // the shooter stays an enemy.
        a.Goat.Tag = victimTag;
        a.Bullet.Setting(30, 0, "Enemy", a.Wolves[0]);

        a.Bullet.Touch(a.Goat);

        Assert.Equal(hurt, a.StatusOf(a.Goat).health < 100);
    }

    [Fact]
    public void A_dodging_goat_evades_an_enemy_strike_and_the_volume_is_still_used_up()
    {
        var a = Build();
        a.StatusOf(a.Goat).dodge = true;
        a.Bullet.Setting(30, 0, "Enemy", a.Wolves[0]);

        a.Bullet.Touch(a.Goat);

        Assert.Equal("Evaded", a.Bullet.LastHitText);
        Assert.Equal(100, a.StatusOf(a.Goat).health);
        a.World.Step();
        Assert.True(a.Volume.IsDestroyed);
    }

    [Fact]
    public void An_unarmed_volume_still_deals_the_minimum()
    {
        // Setting is not called, so no roll has been made; the touch still takes 1 from 500.
        var a = Build();

        a.Bullet.Touch(a.Wolves[0]);

        Assert.Equal(499, a.StatusOf(a.Wolves[0]).health);
    }

    [Fact]
    public void A_child_volume_takes_its_parents_roll_and_side()
    {
        var a = Build();
        // The parent must be armed before the step below, because the child gets its roll and side
        // during that step.
        a.Bullet.Setting(25, 0, "Enemy", a.Wolves[0]);
        var burst = a.World.Scene.CreateObject("Burst");
        var child = burst.AddComponent<BulletStatusC>();
        burst.Add<BulletChildGetDamageC>(c => c.master = a.Volume);

        a.World.Step();

        Assert.Equal(a.Bullet.totalDamage, child.totalDamage);
        Assert.Equal("Enemy", child.shooterTag);
    }

    [Theory]
    [InlineData(false, 70)]
    [InlineData(true, 100)]
    public void A_damage_area_hurts_the_goat_through_its_defence_once_per_entry(bool dodging, int healthAfter)
    {
        var a = Build();
        var goat = a.StatusOf(a.Goat);
        goat.def = 20;
        goat.dodge = dodging;
        // The area keeps its default damage. A goat with a defence of 20 loses 30, a dodging one
        // loses nothing, and the wolf shows that enemies can enter unhurt.
        var area = a.World.Scene.CreateObject("Thorns").AddComponent<DamageAreaC>();

        area.Enter(a.Goat);
        area.Enter(a.Wolves[0]);

        Assert.Equal(healthAfter, goat.health);
        Assert.Equal(500, a.StatusOf(a.Wolves[0]).health);
    }
}

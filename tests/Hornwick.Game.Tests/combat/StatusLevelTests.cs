/*
 * Level-ups and the recalculation of a character's numbers are checked by direct calls, without
 * stepping the world. Goat puts StatusC and a SkillWindow on one object, so that gaining levels
 * can teach skills. Experience is spent level by level against a growing requirement, while
 * CalculateStatus and equipping rebuild the effective numbers from their sources.
 */
using Hornwick.Game.Combat;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

public sealed class StatusLevelTests
{
    /// <summary>
    /// The skills need levels 2 and 4, so a climb to level 3 must teach the first and leave the
    /// second.
    /// </summary>
    private static StatusC Goat(Action<StatusC>? setup = null)
    {
        StatusC status = null!;
        TestWorld.Inline(scene =>
        {
            var go = scene.CreateObject("Goat");
            status = go.Add<StatusC>(s => setup?.Invoke(s));
            go.Add<SkillWindow>(w => w.learnSkills.AddRange(
            [
                new LearnableSkill { skillName = "Headbutt", requiredLevel = 2 },
                new LearnableSkill { skillName = "Stampede", requiredLevel = 4 },
            ]));
        });
        return status;
    }

    [Fact]
    public void Three_hundred_experience_at_level_one_climbs_two_levels_with_compounding_requirements()
    {
        var status = Goat(s => { s.health = 30; s.mana = 10; });

        // Each level adds 5 status points, 20 maximum health and 10 maximum mana, and health and
        // mana end up full. The requirement grows by a quarter with the fraction dropped, so 125
        // becomes 156, and the 75 left over is too little for another level.
        status.gainEXP(300);

        Assert.Equal(3, status.level);
        Assert.Equal(75, status.exp);       // 300 − 100 − 125
        Assert.Equal(156, status.maxExp);   // 100 → 125 → 156
        Assert.Equal(10, status.statusPoint);
        Assert.Equal(140, status.maxHealth);
        Assert.Equal(120, status.maxMana);
        Assert.Equal(140, status.health);
        Assert.Equal(120, status.mana);
        Assert.Equal(["Headbutt"], status.GetComponent<SkillWindow>()!.learned);
    }

    /// <summary>
    /// The second level needs 100 + 125 = 225 in all, so 224 stops at level 2 with 124, and one
    /// more reaches level 3 with nothing left.
    /// </summary>
    [Theory]
    [InlineData(99, 1, 99)]
    [InlineData(100, 2, 0)]
    [InlineData(224, 2, 124)]
    [InlineData(225, 3, 0)]
    public void Experience_levels_up_exactly_when_the_requirement_is_reached(int gain, int level, int exp)
    {
        var status = Goat();

        status.gainEXP(gain);

        Assert.Equal(level, status.level);
        Assert.Equal(exp, status.exp);
    }

    [Fact]
    public void Percentage_raises_compound_on_every_recalculation_and_clamp_health()
    {
        var status = Goat(s => { s.addHPpercent = 10; s.addMPpercent = 50; s.health = 500; });

        status.CalculateStatus();
        Assert.Equal(110, status.maxHealth);
        Assert.Equal(150, status.maxMana);
        Assert.Equal(110, status.health);

        // The raise works on the maximum already raised, 110 to 121 and 150 to 225, so calling
        // this once more than needed changes the character.
        status.CalculateStatus();
        Assert.Equal(121, status.maxHealth);
        Assert.Equal(225, status.maxMana);
        Assert.Equal(100, status.mana); // below the raised maximum: untouched
    }

    [Fact]
    public void Effective_attack_is_rebuilt_from_base_buff_and_weapon()
    {
        // The 999 must vanish, which shows that addAtk is computed anew: 12 base + 5 buff + 7
        // weapon = 24. Magic attack is 3 + 1 + 2 = 6.
        var status = Goat(s => { s.atk = 12; s.buffAtk = 5; s.matk = 3; s.buffMatk = 1; s.addAtk = 999; });
        var inventory = status.GameObject.AddComponent<Inventory>();

        inventory.EquipWeapon("Horn cap", 7, 2);

        Assert.Equal(24, status.addAtk);
        Assert.Equal(6, status.addMatk);
        inventory.EquipArmor("Thick coat", 4, 6);
        Assert.Equal(4, status.addDef);
        Assert.Equal(6, status.addMdef);
        // Equipping armour must keep the weapon's share of the attack.
        Assert.Equal(24, status.addAtk);
    }
}

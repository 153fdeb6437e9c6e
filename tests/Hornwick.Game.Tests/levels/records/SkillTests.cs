/*
 * Casts skills with the number keys in a running level and checks what each costs and leaves
 * behind. Experience is given first where a skill must be learned, then a tap casts it, and the
 * world is stepped before its lasting effects are read. Mana is the common measure: a refusal
 * takes none, a call takes 30, and time gives it back.
 */
using Hornwick.Engine.Input;
using Hornwick.Game.Combat;
using Hornwick.Game.Levels.MainScene.Records;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.LevelTests.Records;

public sealed class SkillTests
{
    /// <summary>
    /// Destroyed dogs are filtered out, so a dog that was just replaced doesn't count beside its
    /// successor.
    /// </summary>
    private static List<Engine.Core.GameObject> Dogs(TestWorld w) =>
        w.Scene.Objects.Where(o => o.Name == Companions.SheepdogName + "(Clone)" && !o.IsDestroyed).ToList();

    [Fact]
    public void A_skill_not_learned_yet_is_refused_and_costs_nothing()
    {
        var w = Level.Start(0).CloseIntro();
        var goat = w.Find("Player").GetComponent<StatusC>()!;
        w.Tap(Key.Alpha1);
        Assert.Empty(Dogs(w));
        Assert.Equal(100, goat.mana);
        Assert.Contains(w.World.Audio.Events, e => e.Clip?.Name == "refused");
    }

    [Fact]
    public void At_level_two_the_sheepdog_answers_the_call_and_a_second_call_replaces_the_first_dog()
    {
        var w = Level.Start(0).CloseIntro();
        var goat = w.Find("Player");
        var status = goat.GetComponent<StatusC>()!;
        status.gainEXP(status.maxExp);
        Assert.Contains("Call the Sheepdog", goat.GetComponent<SkillWindow>()!.learned);
        // Read after the level-up, which raises mana too, so the differences below are the cost of
        // the calls alone.
        int mana = status.mana;
        w.Tap(Key.Alpha1);
        w.Step(2);
        var first = Assert.Single(Dogs(w));
        Assert.Equal(mana - 30, status.mana);
        Assert.Same(goat, first.GetComponent<FriendlyFollower>()!.master);
        // The goat holds its dog as pet and the dog holds the goat as master; both links must be
        // set for the next call to find the dog it replaces.
        Assert.Same(first, goat.GetComponent<AttackTrigger>()!.pet);
        Assert.Equal("Ally", first.Tag);
        Assert.Contains(w.World.Audio.Events, e => e.Clip?.Name == "bark");
        w.Tap(Key.Alpha1);
        w.Step(2);
        Assert.True(first.IsDestroyed, "the first dog is gone");
        var second = Assert.Single(Dogs(w));
        Assert.Same(goat, second.GetComponent<FriendlyFollower>()!.master);
        Assert.Equal(mana - 60, status.mana);
    }

    [Fact]
    public void A_buff_skill_raises_its_number_for_its_seconds_and_the_mana_comes_back_slowly()
    {
        var w = Level.Start(0, goat: 2).CloseIntro(); // Frost learns her thick coat at level 2
        var status = w.Find("Player").GetComponent<StatusC>()!;
        status.gainEXP(status.maxExp);
        var caster = w.Find("Player").GetComponent<SkillCaster>()!;
        var coat = caster.slots.Single(s => s.Name == "Thick Coat");
        // The key follows from the slot's place: index 0 is Alpha1, index 1 is Alpha2.
        w.Tap(Key.Alpha1 + caster.slots.IndexOf(coat)); // the slots sit on 1, 2 and 3 unless the player binds them otherwise
        Assert.True(status.barrier);
        Assert.Equal(8, status.buffDef);
        int after = status.mana;
        // Just over the 20 seconds of the buff. At half a point a second that returns 10 mana, and
        // the extra 0.2 seconds add only a tenth, not another whole point.
        w.StepSeconds(20.2);
        Assert.False(status.barrier);
        Assert.Equal(0, status.buffDef);
        Assert.Equal(after + 10, status.mana); // half a mana a second
    }
}

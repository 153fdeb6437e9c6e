/*
 * Checks which strikes make an animal flinch and which animals stay steady. Build stands the goat
 * and one animal of the shipped table face to face, and HoldStrike plays frames with the strike
 * key down, noting a Hit for each frame in which the animal lost health. The tests compare those
 * hits with the Flinch marks of the shipped combo, or with what a steady animal should show.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Game.Combat;
using Hornwick.Game.Levels.MainScene.Player;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

public sealed class FlinchRuleTests
{
    [Theory]
    [InlineData("Bear", true)]
    [InlineData("Boar", true)]
    [InlineData("Alpha Wolf", true)]
    [InlineData("Wolf", false)]
    [InlineData("Fox", false)]
    [InlineData("Hyena", false)]
    public void The_big_animals_of_the_table_are_steady_and_the_others_are_not(string species, bool stable)
    {
        var (_, _, animal) = Build(species);

        Assert.Equal(stable, animal.GetComponent<AIsetC>()!.stability);
    }

    [Fact]
    public void Only_the_combos_finishing_strike_makes_an_animal_flinch()
    {
        var combo = GoatStats.Shipped().Combo;
        // The combo must hold both kinds of strike, or the comparison of hits below would prove
        // nothing about the difference between them.
        Assert.Contains(combo, s => s.Flinch);
        Assert.Contains(combo, s => !s.Flinch);
        var hits = HoldStrike("Wolf", seconds: 3);

        // The check over all hits passes on an empty list, so a minimum number of landed blows is
        // asked for first.
        Assert.True(hits.Count >= 4, $"only {hits.Count} hits landed");
        Assert.Contains(hits, h => combo[h.Step].Flinch);
        Assert.All(hits, h => Assert.Equal(combo[h.Step].Flinch, h.Flinched));
    }

    [Theory]
    [InlineData("Bear")]
    [InlineData("Alpha Wolf")]
    public void A_steady_animal_never_flinches_and_bites_back_through_held_strikes(string species)
    {
        var hits = HoldStrike(species, seconds: 3, out var goat);

        Assert.True(hits.Count >= 5, $"only {hits.Count} hits landed");
        Assert.DoesNotContain(hits, h => h.Flinched);
        // The lost health shows that the animal went on biting; the absence of flinches alone
        // would also hold for one that just stood there.
        Assert.True(goat.health <= goat.maxHealth - 30, $"the goat lost only {goat.maxHealth - goat.health} health");
    }

    private readonly record struct Hit(int Step, bool Flinched);

    private static List<Hit> HoldStrike(string species, float seconds) => HoldStrike(species, seconds, out _);

    // The goat holds the strike key at the animal standing in front of it; each hit notes the combo's
    // strike that landed it and whether the animal flinched at it.
    private static List<Hit> HoldStrike(string species, float seconds, out StatusC goat)
    {
        var (w, goatObject, animal) = Build(species);
        goat = goatObject.GetComponent<StatusC>()!;
        var attack = goatObject.GetComponent<PlayerAttack>()!;
        var ai = animal.GetComponent<AIsetC>()!;
        var status = animal.GetComponent<StatusC>()!;
        status.maxHealth = status.health = 5000; // it outlasts the test
        var hits = new List<Hit>();
        w.Hold(Key.J);
        // Three seconds give at most 180 frames; the goat's death ends the loop sooner, and the
        // list then holds fewer hits.
        for (int i = 0; i < seconds * 60 && goat.health > 0; i++)
        {
            // Taken before the frame is played, because the frame that lands a blow may also move
            // the combo on to its next step.
            int before = status.health;
            int step = attack.ComboStep;
            bool wasFlinching = ai.flinch;
            w.Step();
            // Only a flinch that begins in this frame counts: a blow landing while the animal
            // still flinches from an earlier one is noted as not flinched.
            if (status.health < before) hits.Add(new Hit(step, ai.flinch && !wasFlinching));
        }
        w.Release(Key.J);
        return hits;
    }

    /// <summary>The level's goat facing +Z on flat ground and one animal of the shipped table in front of it, facing it.</summary>
    private static (TestWorld World, GameObject Goat, GameObject Animal) Build(string species)
    {
        var stats = ShippedAnimals.Stats(species);
        GameObject goat = null!, animal = null!;
        var w = TestWorld.Inline(scene =>
        {
            Arena.Ground(scene);
            goat = Arena.Goat(scene);
            goat.GetComponent<StatusC>()!.CalculateStatus();
            // Nine tenths of the animal's own approach distance, so an Approach of 2 would put it
            // at Z 1.8, inside that distance from the start.
            animal = Arena.Animal(scene, stats, new Vector3(0, 0, stats.Approach * 0.9f), 180f);
        });
        return (w, goat, animal);
    }
}

/*
 * Plays whole crowd fights in the shipped levels and records the smallest gaps between animals and
 * between an animal and the goat. Watch runs on each frame the pilot plays and keeps two running
 * minima, so a single frame that is too close fails the test at the end.
 */
using Hornwick.Engine.Core;
using Xunit.Abstractions;

namespace Hornwick.Game.Tests.Combat;

public sealed class CrowdSpacingTests(ITestOutputHelper output)
{
    /// <summary>Centre to centre, at ground level: closer than this two animals' bodies would run into each other.</summary>
    public const float AnimalToAnimal = 1.25f;
    /// <summary>Closer than this an animal's body would be drawn inside the goat's.</summary>
    public const float AnimalToGoat = 1.15f;

    [Theory]
    [InlineData(0, "Wolf", 3, 3)]
    [InlineData(9, "Hyena", 5, 0)]
    [InlineData(7, "Boar", 4, 4)]
    public void In_a_crowd_fight_no_animal_stands_inside_another_or_inside_the_goat(int quest, string species, int count, int killsAsked)
    {
        var fight = FightLevel.Start(quest, species, count, killsAsked: killsAsked);
        float closestPair = float.MaxValue, closestToGoat = float.MaxValue;
        var goat = fight.Goat.Transform;
        void Watch()
        {
            var alive = fight.Foes.Where(f => !f.IsDestroyed).ToList();
            for (int i = 0; i < alive.Count; i++)
            {
                closestToGoat = MathF.Min(closestToGoat, Level(alive[i].Transform, goat));
                // Starting at i + 1 meets each pair once: four animals give six pairs.
                for (int j = i + 1; j < alive.Count; j++) closestPair = MathF.Min(closestPair, Level(alive[i].Transform, alive[j].Transform));
            }
        }
        var pilot = fight.Pilot(eachFrame: Watch);

        pilot.Fight(fight.Foes, 60);
        // The pilot's callback does not run during this second, so Watch is called by hand
        // afterwards.
        fight.World.StepSeconds(1);
        Watch();

        output.WriteLine($"{count} {species}: closest pair {closestPair:F2} m, closest to the goat {closestToGoat:F2} m");
        Assert.True(closestPair >= AnimalToAnimal, $"two {species} came {closestPair:F2} m apart");
        Assert.True(closestToGoat >= AnimalToGoat, $"a {species} came {closestToGoat:F2} m from the goat");
    }

    /// <summary>
    /// Leaves out Y, so that a slope cannot make two bodies seem further apart than they are on the
    /// ground.
    /// </summary>
    private static float Level(Transform a, Transform b) =>
        new System.Numerics.Vector2(a.Position.X - b.Position.X, a.Position.Z - b.Position.Z).Length();
}

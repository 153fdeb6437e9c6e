using Xunit.Abstractions;

namespace Hornwick.Game.Tests.Combat;

/// <summary>
/// How hard the campaign's fights are for a new player who holds strike at the nearest enemy and
/// walks at it: won, with the goat's health left in a band that grows harder quest by quest.
/// Each row is played from four seeds; the figures are printed as a table row.
/// </summary>
public sealed class FightDifficultyTests(ITestOutputHelper output)
{
    public const int Seeds = 4;

    [Theory]
    [InlineData(0, "Wolf", 1, 0, 0.70f, 1.00f)]
    [InlineData(0, "Wolf", 2, 0, 0.45f, 0.90f)]
    [InlineData(0, "Wolf", 3, 3, 0.20f, 0.80f)]
    [InlineData(1, "Fox", 3, 0, 0.45f, 0.90f)]
    [InlineData(3, "Bear", 1, 0, 0.15f, 0.75f)]
    [InlineData(7, "Boar", 3, 0, 0.10f, 0.70f)]
    [InlineData(9, "Hyena", 4, 0, 0.10f, 0.70f)]
    [InlineData(10, "Wolf", 5, 0, 0.10f, 0.70f)]
    [InlineData(18, "Alpha Wolf", 1, 0, 0.02f, 0.45f)]
    public void Holding_strike_wins_with_the_goats_health_left_in_its_band(int quest, string species, int count, int killsAsked, float least, float most)
    {
        var left = new List<float>();
        var seconds = new List<float>();
        for (ulong seed = 1; seed <= Seeds; seed++)
        {
            var fight = FightLevel.Start(quest, species, count, seed, killsAsked);
            var pilot = fight.Pilot();
            seconds.Add(pilot.Fight(fight.Foes, 90));
            Assert.Equal(0, FightPilot.Alive(fight.Foes));
            left.Add(pilot.Goat.health / (float)pilot.Goat.maxHealth);
        }
        output.WriteLine($"quest {quest,2} | {count} {species,-10} | health left {string.Join(" ", left.Select(f => $"{f,4:P0}"))} " +
            $"| mean {left.Average(),4:P0} | fight {seconds.Average(),4:F1} s");
        Assert.All(left, f => Assert.InRange(f, least, most));
    }
}

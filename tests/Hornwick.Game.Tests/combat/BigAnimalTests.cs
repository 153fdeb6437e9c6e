using Hornwick.Game.Combat;
using Hornwick.Game.Tests.Player.Furious;

namespace Hornwick.Game.Tests.Combat;

/// <summary>The big animals of the campaign in the shipped level, played through the keys.</summary>
public sealed class BigAnimalTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lone_bear_lands_bites_against_steady_striking_and_still_falls(bool hammer)
    {
        var fight = FightLevel.Start(3, "Bear", 1);
        var pilot = fight.Pilot(hammer);

        pilot.Fight(fight.Foes, 60);

        Assert.Equal(0, FightPilot.Alive(fight.Foes));
        Assert.InRange(pilot.Goat.health, 1, pilot.Goat.maxHealth * 3 / 4); // a real share of the goat's health
    }

    [Fact]
    public void The_alpha_wolf_comes_for_the_goat_and_keeps_biting_while_it_is_struck()
    {
        var fight = FightLevel.Start(18, "Alpha Wolf", 1);
        var alpha = fight.Foes[0];
        var ai = alpha.GetComponent<AIsetC>()!;
        fight.World.WalkWithin(alpha, ai.detectRange - 2f);
        var w = fight.World;

        // The goat stands still: the alpha runs the rest of the way to it.
        float start = w.DistanceTo(alpha);
        w.RunUntil(() => w.DistanceTo(alpha) <= ai.approachDistance + 0.1f, 300, "the alpha at the goat");
        Assert.True(start - w.DistanceTo(alpha) > 10f, "the alpha covered the ground itself");

        // Struck as fast as the key allows, it neither reels back for good nor stops biting.
        var goat = fight.Goat.GetComponent<StatusC>()!;
        var alphaHealth = alpha.GetComponent<StatusC>()!;
        int goatBefore = goat.health, alphaBefore = alphaHealth.health, bites = 0, last = goat.health;
        float farthest = 0;
        void Watch()
        {
            farthest = MathF.Max(farthest, w.DistanceTo(alpha));
            if (goat.health < last) bites++;
            last = goat.health;
        }
        new FightPilot(w, fight.Goat) { Hammer = true, EachFrame = Watch }.Fight(fight.Foes, 6);

        Assert.True(alphaBefore - alphaHealth.health >= 100, "the goat's strikes land");
        // A bite a second at most (its cast and recovery); how much each takes is rolled, so count the bites.
        Assert.True(bites >= 4, $"only {bites} of the alpha's bites landed in 6 s ({goatBefore - goat.health} health)");
        Assert.True(goatBefore - goat.health >= 40, $"the alpha took only {goatBefore - goat.health} health in 6 s");
        Assert.True(farthest < 4f, $"the alpha was driven {farthest:F1} m off");
    }
}

using Hornwick.Engine.Core;
using Hornwick.Game.Combat;
using Hornwick.Game.Quests;
using Hornwick.Game.Tests.LevelTests;

namespace Hornwick.Game.Tests.Combat;

/// <summary>Once a quest is won the fighting is over: the animals left stand down while the goat celebrates.</summary>
public sealed class StandDownTests
{
    private static bool IsBite(GameObject o) => o.Name == "WolfBite(Clone)" && !o.IsDestroyed;

    [Fact]
    public void After_the_first_quests_two_kills_the_third_wolf_stops_biting_and_the_goat_lives_through_the_celebration()
    {
        var fight = FightLevel.Start(0, "Wolf", 3);
        var w = fight.World;
        var quest = w.Get<QuestManager>();
        var goat = fight.Goat.GetComponent<StatusC>()!;
        goat.maxHealth = goat.health = 80; // little enough that a wolf biting on through the celebration would kill it

        // The whole pack at the goat and biting; then the goat's blows fell two of them, which wins the quest.
        foreach (var wolf in fight.Foes) wolf.GetComponent<StatusC>()!.health -= 1; // hurt, so each comes for the goat
        var third = fight.Foes[2];
        var ai = third.GetComponent<AIsetC>()!;
        w.RunUntil(() => ai.followState == AIState.Pausing && ai.Attacking, 20 * 60, "the third wolf biting at the goat");
        foreach (var wolf in fight.Foes.Take(2)) wolf.GetComponent<StatusC>()!.OnDamage(100000, 0);
        w.Step();
        Assert.True(quest.Won, "two kills win the first quest");

        w.StepSeconds(0.3); // a bite already under way lands or not
        int left = goat.health;
        Assert.True(left > 0);
        var seen = new HashSet<GameObject>(w.Scene.Objects.Where(IsBite));
        int newBites = 0;
        for (int f = 0; f < 10 * 60 && !w.Shown("NextQuestButton"); f++)
        {
            w.Step();
            foreach (var o in w.Scene.Objects)
                if (IsBite(o) && seen.Add(o)) newBites++;
        }

        Assert.Equal(0, newBites);
        Assert.Equal(left, goat.health);
        Assert.Equal(AIState.Idle, ai.followState);
        Assert.False(quest.death);
        Assert.True(w.Shown("NextQuestButton"), "the success box came up");
    }
}

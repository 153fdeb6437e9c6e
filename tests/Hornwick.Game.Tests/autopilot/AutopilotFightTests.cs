using Hornwick.Engine.Animation;
using Hornwick.Game.Combat;
using Hornwick.Game.Player;
using Hornwick.Game.Tests.LevelTests;

namespace Hornwick.Game.Tests.AutopilotTests;

/// <summary>How the autopilot fights: out of the bites it sees coming, and never a roll it did not mean.</summary>
public sealed class AutopilotFightTests
{
    // quest, whether the settings let keyboard double taps roll, whether rolls are expected: a pack's bites
    // are rolled out of; a long walk with turns never rolls by accident
    [Theory]
    [InlineData(9, false, true)]
    [InlineData(11, false, false)]
    [InlineData(11, true, false)]
    [InlineData(14, true, false)]
    public void It_rolls_out_of_a_packs_bites_and_never_rolls_by_accident_on_a_walk(int quest, bool doubleTapsRoll, bool rolls)
    {
        var w = Level.Start(quest);
        w.World.Settings.KeyDoubleTapRoll = doubleTapsRoll;
        var qm = w.Quests();
        var goat = w.Find("Player").GetComponent<PlayerInputControllerC>()!;
        int seen = 0;
        bool rolling = false;

        w.FlyUntil(() => !qm.startQuest || qm.death, 60 * 90, () =>
        {
            if (goat.dodging && !rolling) seen++;
            rolling = goat.dodging;
        });

        Assert.False(qm.startQuest);
        if (rolls) Assert.True(seen > 0, "no roll in the pack's fight");
        else Assert.Equal(0, seen);
    }

    // Bites an animal winds up at the goat (its attack clip starting) against the blows that land on the goat.
    [Theory]
    [InlineData(3)]  // the bear: steady, and its bite outreaches the goat's strike
    [InlineData(9)]  // hyenas, a pack
    [InlineData(10)] // the far wolf pack
    public void In_a_fight_it_steps_or_rolls_out_of_most_bites_it_sees_wound_up(int quest)
    {
        var w = Level.Start(quest);
        var qm = w.Quests();
        var goat = w.Find("Player");
        var status = goat.GetComponent<StatusC>()!;
        var fighters = new List<AIsetC>();
        w.Scene.FindComponents(fighters);
        var winding = new Dictionary<AIsetC, bool>();
        int woundUp = 0, landed = 0, health = status.health;

        w.FlyUntil(() => !qm.startQuest || qm.death, 60 * 90, () =>
        {
            foreach (var f in fighters)
            {
                if (f.GameObject.IsDestroyed) continue;
                var clip = (f.mainModel ?? f.GameObject).GetComponentInChildren<ClipPlayer>(includeInactive: true)?[f.attackAnimation];
                bool now = f.Attacking && clip is { Enabled: true };
                if (now && !winding.GetValueOrDefault(f) && f.followTarget == goat.Transform) woundUp++;
                winding[f] = now;
            }
            if (status.health < health) landed++;
            health = status.health;
        });

        Assert.False(qm.startQuest);
        Assert.True(woundUp >= 5, $"only {woundUp} bites were wound up: no real fight");
        Assert.True(landed * 3 <= woundUp, $"{landed} of {woundUp} bites landed");
    }
}

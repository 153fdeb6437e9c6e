/*
 * Lets the autopilot play whole quests in a test world and checks the course of the run as well as
 * the win. Level.Start builds the level, and FlyUntil feeds the pilot's input frame to the world
 * step by step until a condition holds, returning the frames taken or -1 at the limit. A quest has
 * ended once startQuest is false; death is a separate flag, which stops most of these flights
 * early.
 */
using System.Numerics;
using Hornwick.Engine.Physics;
using Hornwick.Game.Autopilot;
using Hornwick.Game.Player.Furious;
using Hornwick.Game.Tests.LevelTests;

namespace Hornwick.Game.Tests.AutopilotTests;

/// <summary>How the autopilot plays: the same run every time, on through the success box, the furious attack where asked, round walls.</summary>
public sealed class AutopilotPlayTests
{
    [Fact]
    public void The_same_quest_flown_twice_is_the_same_run_to_the_frame()
    {
        (int Frames, int Health, Vector3 At) Fly()
        {
            var w = Level.Start(9);
            var qm = w.Quests();
            int frames = w.FlyUntil(() => !qm.startQuest || qm.death, 60 * 60);
            return (frames, Pilot.Of(w.World)!.Level!.Goat.Health, w.Find("Player").Transform.Position);
        }

        var first = Fly();
        var second = Fly();

        // Two flights that both ran out of time would return -1 and could still be equal; this
        // makes sure the quest really ended.
        Assert.True(first.Frames > 0);
        Assert.Equal(first, second);
    }

    [Fact]
    public void After_a_win_it_clicks_next_quest_and_plays_the_next_quest_in_its_fresh_level()
    {
        var w = Level.Start(14);
        var pilot = w.SwitchOnAutopilot();

        // Waits for quest 15 to be running in the level, not just for quest 14 to end, so the
        // flight covers the success box and the scene load as well.
        w.FlyUntil(() => w.Scene.Name == "MainScene" && w.Quests() is { questId: 15, startQuest: true }, 60 * 90);
        Assert.Equal(15, w.Store.GetInt("Quest"));
        Assert.True(w.Logged("Autopilot clicks NextQuestButton"));
        // Fetched again because the fresh level has its own quest manager; the one from quest 14
        // is gone with its scene.
        var next = w.Quests();
        int frames = w.FlyUntil(() => !next.startQuest || next.death, 60 * 60);

        Assert.True(frames > 0, "quest 15 was not won after quest 14");
        Assert.False(next.death);
        Assert.Same(pilot, Pilot.Of(w.World));
    }

    [Fact]
    public void The_bear_quest_is_won_with_the_furious_attack_chosen_by_clicking_the_bears_marker()
    {
        var w = Level.Start(3);
        var qm = w.Quests();
        var furious = w.Find("Player").GetComponent<FuriousAttack>()!;
        var phases = new List<FuriousPhase>();

        int frames = w.FlyUntil(() => !qm.startQuest || qm.death, 60 * 60, () =>
        {
            // Notes a phase only when it changes, so one that lasts many frames gives one entry.
            // Just the first five are compared, leaving room for what follows the bite.
            if (phases.Count == 0 || phases[^1] != furious.Phase) phases.Add(furious.Phase);
        });

        Assert.True(frames > 0);
        Assert.False(qm.death);
        Assert.True(w.Logged("Autopilot clicks FuriousMarkerBear"));
        Assert.Equal([FuriousPhase.Idle, FuriousPhase.Marking, FuriousPhase.Charging, FuriousPhase.Striking, FuriousPhase.Biting], phases.Take(5));
        Assert.True(w.Logged("Autopilot clicks SleepButton"));
    }

    [Fact]
    public void Walled_in_on_three_sides_with_the_bell_beyond_the_wall_the_goat_walks_out_of_the_open_side_and_round()
    {
        var w = Level.Start(14);
        var goat = w.Find("Player").Transform;
        var bell = w.Find("LostBell").Transform.Position;
        var towards = Vector3.Normalize((bell - goat.Position) with { Y = 0 });
        // The level direction at right angles to the way to the bell: for towards (0, 0, 1) it is
        // (1, 0, 0).
        var side = new Vector3(towards.Z, 0, -towards.X);
        var start = goat.Position;
        // A pen open only on the side away from the bell: its far wall stands across the straight way.
        Wall(w, "PenFront", start + towards * 3f, towards, 10f);
        // The side walls stand 5 m out, where the 10 m front wall ends. Centred 2 m back and 10 m
        // long, they reach from 3 m ahead, meeting the front wall, to 7 m behind the start.
        Wall(w, "PenLeft", start + side * 5f - towards * 2f, side, 10f);
        Wall(w, "PenRight", start - side * 5f - towards * 2f, side, 10f);
        // The furthest the goat has gone back from its start, as a negative distance along the way
        // to the bell. The side walls end at -7, so a value below -6.5 means it went to the open
        // end.
        float leastAlong = 0;
        var qm = w.Quests();

        int frames = w.FlyUntil(() => !qm.startQuest, 60 * 60, () =>
            leastAlong = MathF.Min(leastAlong, Vector3.Dot(goat.Position - start, towards)));

        Assert.True(frames > 0, "the bell was not reached from inside the pen");
        Assert.True(leastAlong < -6.5f, $"the goat never left the pen by its open side (it got {-leastAlong:0.0} m back)");
    }

    /// <summary>
    /// Facing is the wall's thin axis: the rotation turns local Z to it, so width runs across.
    /// Raising the centre by 1.5, half the height of 3, puts the foot of the wall at the given
    /// point.
    /// </summary>
    private static void Wall(Testing.TestWorld w, string name, Vector3 at, Vector3 facing, float width)
    {
        var wall = w.Scene.CreateObject(name);
        wall.Transform.Position = at + new Vector3(0, 1.5f, 0);
        wall.Transform.Rotation = Engine.Core.GameMath.LookRotation(facing, Vector3.UnitY);
        wall.Add<BoxCollider>(b => b.Size = new Vector3(width, 3f, 0.4f));
    }
}

/*
 * Ends the furious attack early in many ways and checks that it reports the right WayOut and
 * restores what it changed. For each row, the theory takes a HUD snapshot, brings the attack to
 * the wanted phase with Reach, causes the event with Trigger, waits for Idle and compares with a
 * second snapshot. A separate test covers a click with no enemy in range, where the attack never
 * gets as far as marking. The order matters: the snapshot must come before the first click, and a
 * wall before the charge.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.Physics;
using Hornwick.Game.Combat;
using Hornwick.Game.Player.Furious;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Player.Furious;

/// <summary>Every way an attack can end before its bite leaves the HUD, the cameras and the time scale as they were.</summary>
public sealed class FuriousWayOutTests
{
    /// <summary>
    /// Each row gives the event, the phase it strikes in and the reason expected. The text must
    /// match a case in Trigger exactly. Running out of time is expected to report Paused, the same
    /// as the pause button.
    /// </summary>
    public static TheoryData<string, FuriousPhase, WayOut> WaysOut => new()
    {
        { "bear runs far off", FuriousPhase.Marking, WayOut.OutOfRange },
        { "bear runs far off", FuriousPhase.Charging, WayOut.OutOfRange },
        { "bear removed", FuriousPhase.Marking, WayOut.TargetGone },
        { "bear removed", FuriousPhase.Charging, WayOut.TargetGone },
        { "bear removed", FuriousPhase.Striking, WayOut.TargetGone },
        { "bear dies another way", FuriousPhase.Charging, WayOut.TargetGone },
        { "bear dies another way", FuriousPhase.Striking, WayOut.TargetGone },
        { "Esc opens the pause window", FuriousPhase.Marking, WayOut.Paused },
        { "Esc opens the pause window", FuriousPhase.Biting, WayOut.Paused },
        { "pause button", FuriousPhase.Marking, WayOut.Paused },
        { "time runs out", FuriousPhase.Marking, WayOut.Paused },
        { "time runs out", FuriousPhase.Charging, WayOut.Paused },
        { "goat dies", FuriousPhase.Marking, WayOut.GoatGone },
        { "goat dies", FuriousPhase.Charging, WayOut.GoatGone },
        { "goat dies", FuriousPhase.Striking, WayOut.GoatGone },
        { "goat dies", FuriousPhase.Biting, WayOut.GoatGone },
        { "quest won", FuriousPhase.Marking, WayOut.QuestOver },
        { "quest won", FuriousPhase.Charging, WayOut.QuestOver },
        { "quest won", FuriousPhase.Striking, WayOut.QuestOver },
        { "wall in the way", FuriousPhase.Charging, WayOut.ChargeTimedOut },
    };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Each_way_out_leaves_the_hud_and_time_scale_as_they_were(string what, FuriousPhase during, WayOut expected)
    {
        var w = FuriousLevel.NearTheBear();
        var attack = w.Furious();
        var before = HudSnapshot.Take(w);
        // Has to stand before Reach, which already starts the charge and runs three frames of it.
        if (what == "wall in the way") BuildWallTowards(w, w.Bear());
        Reach(w, during);

        Trigger(w, what);
        w.RunUntil(() => attack.Phase == FuriousPhase.Idle, 200, "the attack to end");
        // A second Esc closes the pause window the first one opened; left open, it would spoil the
        // comparison with the HUD from before.
        if (what == "Esc opens the pause window") w.Tap(Key.Escape);
        if (what == "pause button") w.Click("ResumeButton");
        w.Step(40); // longer than the controls' delayed switch-off

        Assert.Equal(expected, attack.LastWayOut);
        Assert.Equal(before, HudSnapshot.Take(w));
    }

    [Fact]
    public void With_no_enemy_in_range_the_button_comes_straight_back_with_a_short_notice()
    {
        var w = FuriousLevel.BearQuest();
        w.Find("FarmAnimals").SetActive(false); // the rabbits near home would be in range; the bear is not
        var before = HudSnapshot.Take(w);
        // Makes sure of the setup: were the bear in range, the click would mark it and the test
        // would prove nothing.
        Assert.True(w.DistanceTo(w.Bear()) > w.Furious().markRange);

        w.Click("FuriousButton");
        Assert.Equal(FuriousPhase.Idle, w.Furious().Phase);
        Assert.Equal(WayOut.NoEnemyInRange, w.Furious().LastWayOut);
        Assert.True(w.Shown("FuriousNotice"));
        Assert.Equal(before, HudSnapshot.Take(w));

        w.Click("PauseButton"); // a pause over the notice does not hold it up: it counts real seconds
        w.StepSeconds(w.Furious().noticeSeconds);
        Assert.False(w.Shown("FuriousNotice"));
    }

    /// <summary>
    /// Goes only as far as the phase asked for: marking after the click, charging three frames into
    /// the run, later phases by waiting. The closing check catches a charge that has already ended
    /// or moved on, so that Trigger acts in the phase its row names.
    /// </summary>
    private static void Reach(TestWorld w, FuriousPhase phase)
    {
        w.Click("FuriousButton");
        if (phase == FuriousPhase.Marking) return;
        w.Click("FuriousMarkerBear").Step(3);
        if (phase != FuriousPhase.Charging) w.UntilPhase(phase, 200);
        Assert.Equal(phase, w.Furious().Phase);
    }

    /// <summary>
    /// Causes the event, then steps one frame so that the attack can notice it. Removing the bear
    /// and killing it are separate cases: one destroys the object directly, the other goes through
    /// its Death.
    /// </summary>
    private static void Trigger(TestWorld w, string what)
    {
        switch (what)
        {
            case "bear runs far off":
                var bear = w.Bear();
                var away = Vector3.Normalize((bear.Transform.Position - w.Find("Player").Transform.Position) with { Y = 0 });
                // Moved along the ground line from goat to bear, so the full 100 adds to their
                // distance: from 30 away it ends 130 away.
                bear.Transform.Position += away * 100f;
                break;
            case "bear removed": w.World.Destroy(w.Bear()); break;
            case "bear dies another way": w.Bear().GetComponent<StatusC>()!.Death(); break;
            case "Esc opens the pause window": w.Tap(Key.Escape); break;
            case "pause button": w.Click("PauseButton"); break;
            case "time runs out": w.Quests().TimeUp(); break;
            case "goat dies": w.Find("Player").GetComponent<StatusC>()!.OnDamage(100_000, 0); break;
            case "quest won": w.Tap(Key.L); break;
            case "wall in the way": break; // built before the charge
            // A misspelt row fails at once here, where it would otherwise wait for an ending that
            // nobody caused.
            default: throw new ArgumentException("no such way out: " + what, nameof(what));
        }
        w.Step();
    }

    // A wide solid wall a few steps ahead, square across the line to the bear: the charge cannot get through.
    private static void BuildWallTowards(TestWorld w, GameObject bear)
    {
        // The wall's depth axis is turned along the line to the bear, so its 80 width lies across
        // the path. Its centre is 6 ahead and it is 1 thick, so the near face is 5.5 from the
        // goat's centre. The size leaves no way round or over within the charge's time, which is
        // what makes it time out.
        var goat = w.Find("Player").Transform.Position;
        var to = Vector3.Normalize((bear.Transform.Position - goat) with { Y = 0 });
        var wall = w.Scene.CreateObject("TestWall");
        wall.Transform.Position = goat + to * 6f;
        wall.Transform.Rotation = GameMath.LookRotation(to, Vector3.UnitY);
        wall.Add<BoxCollider>(b => b.Size = new Vector3(80, 30, 1));
    }
}

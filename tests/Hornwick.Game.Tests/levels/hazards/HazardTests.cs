/*
 * Runs the real level and checks what brambles, wasps, a rabid fox and a skunk do to the goat's
 * health, and the sounds and panel colour that go with it. Each test places the goat near the
 * danger, then advances the simulation by a walk, a time or a condition. The waits on a condition
 * carry a limit, so a creature that never acts fails the test.
 */
using System.Numerics;
using Hornwick.Engine.Audio;
using Hornwick.Game.Combat;
using Hornwick.Game.Tests.Player;
using Hornwick.Game.Tests.Player.Furious;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.LevelTests.Hazards;

public sealed class HazardTests
{
    /// <summary>
    /// Searches the recorded events, not what is sounding at this moment. The clip name must match,
    /// and only a OneShot or a Play counts.
    /// </summary>
    private static bool Heard(TestWorld w, string clip) => w.World.Audio.Events.Any(e => e.Kind is AudioEventKind.OneShot or AudioEventKind.Play && e.Clip?.Name == clip);

    // hazard, its sound, and what it costs the goat (its damage less the goat's defence of 6)
    [Theory]
    [InlineData("BramblesWest", "thorn scratch", 24)]
    [InlineData("WaspNest", "wasp sting", 19)]
    public void Walking_into_a_hazard_hurts_the_goat_once_with_its_sound_and_again_only_after_leaving(string hazard, string sound, int cost)
    {
        var w = Level.Start(2).CloseIntro();
        var goat = w.Find("Player");
        var status = goat.GetComponent<StatusC>()!;
        var area = w.Find(hazard + "Area").Transform.Position;
        w.PutOnGround(goat, area + new Vector3(0, 0, -8), 0); // facing it from the south
        int health = status.health;
        w.WalkWithin(w.Find(hazard + "Area"), 0.8f);
        // An exact match also catches a double hit: two from the brambles would cost 48, not 24.
        Assert.Equal(health - cost, status.health);
        Assert.True(Heard(w, sound));
        w.StepSeconds(2); // staying in does not hurt again
        Assert.Equal(health - cost, status.health);
        // The goat is moved out and the level stepped so that it can notice the leaving; the next
        // entry must then hurt again.
        w.PutOnGround(goat, area + new Vector3(0, 0, -8), 0);
        w.Step(2);
        w.WalkWithin(w.Find(hazard + "Area"), 0.8f);
        Assert.Equal(health - 2 * cost, status.health);
    }

    [Fact]
    public void A_rabid_fox_bite_poisons_the_goat_and_the_status_panel_shows_it()
    {
        var w = Level.Start(2).CloseIntro();
        var goat = w.Find("Player");
        var status = goat.GetComponent<StatusC>()!;
        var fox = w.Find("Rabid Fox");
        w.PutOnGround(goat, fox.Transform.Position + new Vector3(2, 0, 0), -90);
        // Waits for the poison flag, because a loss of health alone would not show that the bite
        // was poisonous.
        w.RunUntil(() => status.poison, 600, "a poisonous bite");
        // Noted once the poison is on, so damage taken before that is not counted as a tick.
        int bitten = status.health;
        w.StepSeconds(1.5);
        Assert.True(status.health < bitten, "the poison ticks");
        Assert.Contains(w.World.Audio.Events, e => e.Clip?.Name == "poison gurgle");
        var panel = w.Get<HealthBarC>();
        // The panel is judged by what it drew: a box in its own poisonedColor must be among the
        // commands.
        Assert.Contains(w.World.Gui.Commands, c => c.Kind == Engine.UI.GuiCommandKind.Box && c.Color == panel.poisonedColor);
    }

    [Fact]
    public void A_skunk_spits_from_afar_and_the_spit_flies_to_the_goat_and_bursts_on_it()
    {
        var w = Level.Start(2).CloseIntro();
        var goat = w.Find("Player");
        var status = goat.GetComponent<StatusC>()!;
        var skunk = w.Find("Skunk");
        w.PutOnGround(goat, skunk.Transform.Position + new Vector3(0, 0, 6), 180);
        int health = status.health;
        w.RunUntil(() => w.Scene.Objects.Any(o => o.Name == "SkunkSpit(Clone)" && !o.IsDestroyed), 600, "a spit");
        var spit = w.Scene.Objects.First(o => o.Name == "SkunkSpit(Clone)" && !o.IsDestroyed);
        // More than one object may bear the name Skunk, so the one nearest to the new spit is
        // taken as the shooter.
        var shooter = w.Scene.Objects.Where(o => o.Name == "Skunk").MinBy(o => Vector3.Distance(o.Transform.Position, spit.Transform.Position))!;
        // Measured when the spit appears, since the distance set at the start may have changed by
        // then.
        float apart = Vector3.Distance(shooter.Transform.Position, goat.Transform.Position);
        Assert.True(apart > 4f, $"from afar: {apart:0.0} m");
        var from = spit.Transform.Position;
        w.Step(3);
        // A spit that has already burst within these steps has no movement left to measure, so
        // being destroyed passes too.
        Assert.True(spit.IsDestroyed || Vector3.Distance(from, spit.Transform.Position) > 0.5f, "it flies");
        w.RunUntil(() => status.health < health, 120, "the spit landing");
        Assert.True(Heard(w, "spit splash"));
    }
}

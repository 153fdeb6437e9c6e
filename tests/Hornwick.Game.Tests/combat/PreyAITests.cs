/*
 * Checks how a WeakAI animal runs from the goat and takes hits. Build places a deer at the origin
 * with a model, clips, StatusC and the AI, and a goat at a chosen distance. Tests step the world,
 * at 60 frames a second, and read the AI's state, the deer's position, the model's angle and the
 * clip being played. Goats within 15 units set off a run; tests that need a standing deer put the
 * goat at 40.
 */
using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Combat;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

public sealed class PreyAITests
{
    private sealed class Meadow
    {
        public TestWorld World = null!;
        public GameObject Goat = null!;
        public GameObject Deer = null!;
        public GameObject Model = null!;
        public WeakAI Ai = null!;
        public StatusC Status = null!;
        public ClipPlayer Clips = null!;
    }

    private static Meadow Build(Vector3 goatAt, Action<WeakAI>? setup = null, ulong seed = 1)
    {
        var m = new Meadow();
        m.World = TestWorld.Inline(scene =>
        {
            m.Goat = scene.CreateObject("Player");
            m.Goat.Tag = "Player";
            m.Goat.Transform.Position = goatAt;
            m.Goat.AddComponent<CharacterController>();
            m.Deer = scene.CreateObject("Deer");
            m.Model = m.Deer.CreateChild("Model");
            m.Clips = m.Model.AddComponent<ClipPlayer>();
            m.Clips.AddClip("run", 1f);
            m.Clips.AddClip("idle", 1f);
            m.Clips.AddClip("hurt", 0.4f, WrapMode.Once);
            m.Status = m.Deer.AddComponent<StatusC>();
            m.Ai = m.Deer.Add<WeakAI>(ai =>
            {
                // The model is assigned before the test's own setup runs, so a setup callback can
                // rely on it or replace it.
                ai.mainModel = m.Model;
                setup?.Invoke(ai);
            });
        }, new WorldOptions { Seed = seed });
        return m;
    }

    /// <summary>
    /// Unhurt, the limit lies between 14 and 16. One lost health point moves it to 118, which the
    /// rows at 117 and 119 enclose.
    /// </summary>
    [Theory]
    [InlineData(16f, 100, false)]
    [InlineData(14f, 100, true)]
    [InlineData(117f, 99, true)]   // hurt: 15 + 100 + 3
    [InlineData(119f, 99, false)]
    public void The_goat_is_sensed_within_the_radius_which_grows_when_hurt(float distance, int health, bool runs)
    {
        var m = Build(new Vector3(distance, 0, 0));
        m.Status.health = health;

        m.World.Step();

        Assert.Equal(runs, m.Ai.RunningInRange);
        Assert.Equal(runs ? AIState.Moving : AIState.Idle, m.Ai.followState);
    }

    [Fact]
    public void Without_turning_a_run_goes_straight_back_sixteen_units_with_the_model_turned_round_and_back()
    {
        var m = Build(new Vector3(0, 0, 14));

        m.World.Step();
        Assert.Equal(180f, m.Model.Transform.EulerAngles.Y, 2);
        // With the goat gone nothing can set off another run, so the rest of the test watches one
        // run from start to end.
        m.World.Goat().SetActive(false);
        m.World.StepSeconds(0.25);
        Assert.Equal("run", m.Clips.CurrentClipName);
        m.World.StepSeconds(3.8);

        // At 4 units a second, the 4.05 seconds stepped since the first frame are just enough for
        // the 16 units.
        Assert.InRange(m.Deer.Transform.Position.Z, -16.1f, -15.6f);
        Assert.Equal(0f, m.Deer.Transform.Position.X, 3);
        Assert.False(m.Ai.RunningInRange);
        Assert.Equal(AIState.Idle, m.Ai.followState);
        // DeltaAngle folds the angle around zero, so a model at 359.95 degrees reads as -0.05 and
        // passes.
        Assert.InRange(GameMath.DeltaAngle(0, m.Model.Transform.EulerAngles.Y), -0.1f, 0.1f);
    }

    [Fact]
    public void Turning_runs_pick_back_left_or_right_with_the_matching_model_angle()
    {
        var seen = new HashSet<(int, Vector3)>();
        for (ulong seed = 1; seed <= 30; seed++)
        {
            var m = Build(new Vector3(0, 0, 10), ai => ai.allowTurn = true, seed);
            m.World.Step();
            seen.Add((m.Ai.Angle, m.Ai.RunDirection));
        }

        // Set equality asks for two things: each of the three pairs turned up in the 30 seeds, and
        // no other pair of angle and direction did.
        Assert.Equal(
            new HashSet<(int, Vector3)> { (180, -Vector3.UnitZ), (-90, -Vector3.UnitX), (90, Vector3.UnitX) },
            seen);
    }

    [Fact]
    public void A_hit_during_a_run_flinches_without_knock_back_but_plays_the_hurt_clip()
    {
        var m = Build(new Vector3(0, 0, 10));
        m.World.StepSeconds(1);
        float z = m.Deer.Transform.Position.Z;

        m.Ai.Flinch(Vector3.UnitZ);
        m.World.Step(6);

        Assert.True(m.Ai.flinch);
        Assert.Equal("hurt", m.Clips.CurrentClipName);
        // Six frames are 0.1 s, and 0.1 s at 4 units a second is 0.4. A knock-back would add to
        // that and leave the range.
        Assert.InRange(z - m.Deer.Transform.Position.Z, 0.35f, 0.45f); // still running back at 4 per second
        // Thirteen frames after the hit, about 0.22 s, the flinch must be over.
        m.World.Step(7);
        Assert.False(m.Ai.flinch);
    }

    [Fact]
    public void A_hit_on_a_standing_animal_knocks_it_back_and_keeps_it_from_wandering()
    {
        var m = Build(new Vector3(0, 0, 40));

        m.Ai.Flinch(Vector3.UnitZ);
        m.World.Step(12);

        // The push goes against the given direction: 12 frames, or 0.2 s, move the deer about 1.2
        // units towards negative z.
        Assert.InRange(m.Deer.Transform.Position.Z, -1.25f, -1.15f);
        // Moving is the state that keeps the deer from wandering, although it is not running from
        // anything.
        Assert.Equal(AIState.Moving, m.Ai.followState);
    }

    [Fact]
    public void A_stable_animal_shrugs_hits_off()
    {
        var m = Build(new Vector3(0, 0, 40), ai => ai.stability = true);

        m.Ai.Flinch(Vector3.UnitZ);
        m.World.Step(3);

        Assert.False(m.Ai.flinch);
        Assert.Equal("idle", m.Clips.CurrentClipName);
        Assert.Equal(AIState.Idle, m.Ai.followState);
    }
}

internal static class MeadowExtensions
{
    /// <summary>
    /// Looks the goat up by the object name Player, not by its tag, so it depends on the name Build
    /// gives.
    /// </summary>
    public static GameObject Goat(this TestWorld w) => w.Find("Player");
}

/*
 * Steps a headless world at 1/60 s and checks when, where and how far a WeakPatrollingAI moves an
 * animal. Build makes a fresh world for each case, with a WeakAI deer or an AIsetC wolf, and
 * returns the handles the tests read: position, patrol state and playing clip. The patrol moves
 * only while the brain's followState is idle, so some tests set that state directly or change it
 * by moving the goat. Expected distances and waiting times come from 4 units a second, with 2 s
 * standing and 3 s walking.
 */
using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Game.Ambience.Zones;
using Hornwick.Game.Combat;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.AmbienceTests.Zones;

public sealed class WeakPatrollingAITests
{
    private sealed record Field(TestWorld World, GameObject Animal, WeakPatrollingAI Patrol, ClipPlayer Clips);

    /// <summary>A deer (or a wolf) far from the goat, with the stroll at its defaults unless told.</summary>
    private static Field Build(bool fighter = false, Action<WeakPatrollingAI>? setup = null, ulong seed = 1, Vector3? at = null)
    {
        // Filled by the scene callback, which has run by the time Inline returns; null! only
        // quiets the compiler until then.
        GameObject animal = null!;
        WeakPatrollingAI patrol = null!;
        ClipPlayer clips = null!;
        var w = TestWorld.Inline(scene =>
        {
            var goat = scene.CreateObject("Player");
            goat.Tag = "Player";
            // About 707 units from the origin, so the goat plays no part unless a test moves it.
            goat.Transform.Position = new Vector3(500, 0, 500);
            goat.AddComponent<Engine.Physics.CharacterController>(); // what the brains' sensing finds
            animal = scene.CreateObject(fighter ? "Wolf" : "Deer");
            animal.Transform.Position = at ?? Vector3.Zero;
            var model = animal.CreateChild("Model");
            clips = model.AddComponent<ClipPlayer>();
            foreach (var clip in new[] { "idle", "run", "walk", "attack", "hurt" }) clips.AddClip(clip, 1f);
            animal.AddComponent<StatusC>();
            if (fighter) animal.Add<AIsetC>(ai => ai.mainModel = model);
            else animal.Add<WeakAI>(ai => ai.mainModel = model);
            patrol = animal.Add<WeakPatrollingAI>(p => setup?.Invoke(p));
        }, new WorldOptions { Seed = seed });
        // Inline has already run one frame, so every test's clock starts 1/60 s in.
        return new Field(w, animal, patrol, clips);
    }

    /// <summary>
    /// Straight-line displacement over the ground, not path length; height is ignored.
    /// </summary>
    private static float Moved(Field f, Vector3 from) => Vector2.Distance(new(from.X, from.Z), new(f.Animal.Transform.Position.X, f.Animal.Transform.Position.Z));

    [Fact]
    public void With_the_defaults_it_stands_two_seconds_walks_three_twelve_units_and_stands_again()
    {
        var f = Build();
        var start = f.Animal.Transform.Position;

        // 117 frames plus the one from Build make 1.97 s, just short of the 2 s stand; the next
        // 0.2 s crosses it.
        f.World.StepSeconds(1.95);
        Assert.Equal(0f, Moved(f, start), 3);
        Assert.Equal("idle", f.Clips.CurrentClipName);

        f.World.StepSeconds(0.2);
        Assert.Equal(1, f.Patrol.state);
        Assert.Equal("run", f.Clips.CurrentClipName); // the brain's moving clip
        f.World.StepSeconds(3.0);
        var stopped = f.Animal.Transform.Position;
        Assert.Equal(0, f.Patrol.state);
        Assert.InRange(Moved(f, start), 11.9f, 12.1f); // a frame's step either side

        f.World.StepSeconds(1.7);
        Assert.Equal(0f, Moved(f, stopped), 3);
        f.World.StepSeconds(0.4);
        Assert.Equal(1, f.Patrol.state);
    }

    [Fact]
    public void Each_walk_sets_off_at_a_whole_random_heading()
    {
        var headings = new HashSet<float>();
        // A new world per seed, read just after its first walk starts, so only the seed varies the
        // heading.
        for (ulong seed = 1; seed <= 12; seed++)
        {
            var f = Build(seed: seed);
            f.World.StepSeconds(2.1);
            float yaw = f.Animal.Transform.EulerAngles.Y;
            // Brings negative angles into 0 to 360: -90 becomes 270.
            yaw = (yaw % 360 + 360) % 360;
            Assert.Equal(MathF.Round(yaw), yaw, 2);
            headings.Add(MathF.Round(yaw));
        }
        // The seeds are fixed, so the result repeats; two chance collisions are allowed.
        Assert.True(headings.Count >= 10, $"{headings.Count} headings in 12 walks");
    }

    [Fact]
    public void A_brain_that_leaves_idle_mid_walk_stops_the_walk_at_once_and_it_ends_its_time_when_idle_again()
    {
        var f = Build();
        var ai = f.Animal.GetComponent<WeakAI>()!;
        var start = f.Animal.Transform.Position;
        f.World.StepSeconds(3.5); // 1.5 s into the walk
        float before = Moved(f, start);

        ai.followState = AIState.Moving;
        f.World.Step(); // the stroll queued in the last idle frame still lands
        var held = f.Animal.Transform.Position;
        f.World.StepSeconds(4);
        Assert.Equal(0f, Moved(f, held), 3);
        // Still walking as far as the patrol is concerned: its time is held, not used up, during
        // the 4 s.
        Assert.Equal(1, f.Patrol.state);

        ai.followState = AIState.Idle;
        // About 1.5 s of the walk remain, and any excess falls in the stand that follows, adding
        // no distance.
        f.World.StepSeconds(1.6);
        Assert.Equal(0, f.Patrol.state);
        Assert.InRange(before, 5.5f, 6.5f);
        Assert.InRange(Moved(f, start), 11.9f, 12.1f); // straight on: the rest of the same walk
    }

    [Fact]
    public void In_its_area_it_strolls_for_minutes_and_never_leaves()
    {
        var home = WanderArea.Around(Vector3.Zero, 15f);
        var f = Build(setup: p => p.area = home);
        float farthest = 0, travelled = 0;
        var last = f.Animal.Transform.Position;
        // 3600 rounds of 10 frames: ten minutes.
        for (int i = 0; i < 600 * 60 / 10; i++)
        {
            f.World.Step(10);
            var p = f.Animal.Transform.Position;
            travelled += Vector3.Distance(p, last);
            last = p;
            farthest = MathF.Max(farthest, new Vector2(p.X, p.Z).Length());
        }
        Assert.True(farthest <= home.Radius + 1f, $"it strayed {farthest:F1} m from home");
        // Walking 3 of every 5 seconds gives at most about 1440 units; the lower bar leaves room
        // for turns.
        Assert.True(travelled > 1000, $"only {travelled:F0} m strolled in ten minutes");
    }

    // the brain, how far from home it starts
    [Theory]
    [InlineData(false, 40f)]
    [InlineData(true, 60f)]
    public void Found_outside_its_area_it_walks_home(bool fighter, float away)
    {
        // From 40 units out, the time below is 10 s of walking, times 5/3 for stands, doubled:
        // about 33 s.
        var f = Build(fighter, p => p.area = WanderArea.Around(Vector3.Zero, 10f), at: new Vector3(away, 0, 0));

        // 4 units a second for 3 of every 5 seconds, with turns: about twice the straight time.
        f.World.StepSeconds(away / 4f * 5f / 3f * 2f);

        Assert.True(new Vector2(f.Animal.Transform.Position.X, f.Animal.Transform.Position.Z).Length() <= 11f,
            $"it stood at {f.Animal.Transform.Position}");
    }

    [Fact]
    public void A_fighter_that_gives_up_a_chase_far_from_home_strolls_back()
    {
        var f = Build(fighter: true, p => p.area = WanderArea.Around(Vector3.Zero, 10f));
        var ai = f.Animal.GetComponent<AIsetC>()!;
        var goat = f.World.Find("Player");
        goat.Transform.Position = new Vector3(12, 0, 0);
        f.World.StepSeconds(5); // the wolf notices the goat and runs up to it
        Assert.Equal(AIState.Pausing, ai.followState);
        // At most 20 s; the assertion after the loop catches a wolf that never gives up.
        for (int i = 0; i < 20 * 60; i++)
        {
            goat.Transform.Position += new Vector3(20f / 60f, 0, 0); // the goat gets away far faster than the wolf runs
            f.World.Step();
            if (ai.followState == AIState.Idle) break;
        }
        Assert.Equal(AIState.Idle, ai.followState);
        float gaveUpAt = f.Animal.Transform.Position.X;
        // Must be well outside the 10-unit area, or the final check could pass without any walk
        // home.
        Assert.True(gaveUpAt > 30, $"it gave up at {gaveUpAt:F0}");

        f.World.StepSeconds(gaveUpAt / 4f * 5f / 3f * 2f);

        Assert.True(new Vector2(f.Animal.Transform.Position.X, f.Animal.Transform.Position.Z).Length() <= 11f,
            $"it stood at {f.Animal.Transform.Position}");
    }
}

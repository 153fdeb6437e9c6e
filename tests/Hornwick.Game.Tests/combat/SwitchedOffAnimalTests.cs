/*
 * Switches an animal's group off in the middle of a run or a strike, switches it on again and
 * checks that nothing of the interrupted action remains. Build supplies the scene for both tests,
 * with either a fleeing deer or a fighting wolf and a goat beside it. The group is the parent that
 * gets switched, so the animal is never switched directly.
 */
using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Combat;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

/// <summary>
/// An animal's group switched off and on again (as zones do) while a run, a strike or a shove was under way:
/// switching off ends its routines, so the animal must not stay stuck in them when it comes back.
/// </summary>
public sealed class SwitchedOffAnimalTests
{
    /// <summary>
    /// The animal stands at the origin with the goat 1.5 m away, near enough to set off either kind
    /// at once. The goat's huge health keeps it alive through the wolf's strikes.
    /// </summary>
    private static (TestWorld World, GameObject Group, GameObject Animal, GameObject Goat) Build(bool fighter)
    {
        GameObject group = null!, animal = null!, goat = null!;
        var w = TestWorld.Inline(scene =>
        {
            goat = scene.CreateObject("Player");
            goat.Tag = "Player";
            goat.Transform.Position = new Vector3(0, 0, 1.5f);
            goat.AddComponent<CharacterController>();
            goat.Add<StatusC>(s => s.maxHealth = s.health = 100000);
            group = scene.CreateObject("Group");
            animal = group.CreateChild(fighter ? "Wolf" : "Deer");
            var model = animal.CreateChild("Model");
            var clips = model.AddComponent<ClipPlayer>();
            foreach (var clip in new[] { "idle", "run", "attack", "hurt" }) clips.AddClip(clip, 1f, clip is "attack" or "hurt" ? WrapMode.Once : WrapMode.Loop);
            animal.AddComponent<StatusC>();
            // The long 0.5 s wind-up leaves room to switch the wolf off inside it: five steps are
            // only about 0.08 s.
            if (fighter) animal.Add<AIsetC>(ai => { ai.mainModel = model; ai.attackCast = 0.5f; });
            else animal.Add<WeakAI>(ai => { ai.mainModel = model; ai.turnDelay = 4; });
        });
        return (w, group, animal, goat);
    }

    [Fact]
    public void A_prey_switched_off_mid_run_stands_idle_when_it_comes_back_with_its_model_turned_back()
    {
        var (w, group, deer, goat) = Build(fighter: false);
        var ai = deer.GetComponent<WeakAI>()!;
        var model = deer.Transform.GetChild(0);
        // With the goat far off the deer settles, so the facing read after the wait is the model's
        // resting one.
        goat.Transform.Position = new Vector3(500, 0, 500);
        w.StepSeconds(5); // any first run is over
        var facing = model.Rotation;
        goat.Transform.Position = deer.Transform.Position + new Vector3(0, 0, 1.5f);
        w.Step(30);
        Assert.True(ai.RunningInRange);

        group.SetActive(false);
        // The goat leaves while the group is off, so only leftover state could make the deer run
        // once it is back.
        goat.Transform.Position = new Vector3(500, 0, 500);
        w.Step();
        group.SetActive(true);
        var at = deer.Transform.Position;
        w.StepSeconds(6);

        Assert.False(ai.RunningInRange);
        Assert.Equal(AIState.Idle, ai.followState);
        Assert.True(Vector3.Distance(at, deer.Transform.Position) < 0.01f, "it ran on without the goat near");
        // A quaternion and its negative are the same rotation, hence the absolute value of the dot
        // product.
        Assert.True(MathF.Abs(Quaternion.Dot(facing, model.Rotation)) > 0.9999f, "its model stayed turned for the run");
    }

    [Fact]
    public void A_fighter_switched_off_mid_strike_strikes_again_when_it_comes_back()
    {
        var (w, group, wolf, _) = Build(fighter: true);
        var ai = wolf.GetComponent<AIsetC>()!;
        w.RunUntil(() => ai.Attacking, 120, "the wolf's first strike");
        w.Step(5); // inside the wind-up

        group.SetActive(false);
        w.Step();
        group.SetActive(true);
        // Read before another step runs, so the flags must be cleared by the switching itself and
        // not by a later update.
        Assert.False(ai.freeze);
        Assert.False(ai.Attacking);

        w.RunUntil(() => ai.Attacking, 120, "a strike after it came back");
    }
}

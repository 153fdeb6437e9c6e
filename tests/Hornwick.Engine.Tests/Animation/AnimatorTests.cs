/*
 * Checks how an Animator picks its state and passes it on to a ClipPlayer on the same object. Each
 * test builds a small world, sets parameters, triggers or a state from outside, and steps the
 * world so that the Animator's Rule runs. State names double as clip names, which is what links
 * the two components in the last test.
 */
using Hornwick.Engine.Animation;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    [Fact]
    public void Rule_chooses_the_state_from_parameters_and_state_time_restarts_on_change()
    {
        Animator a = null!;
        var t = TestWorld.Inline(s => a = s.CreateObject("Goat").Add<Animator>(x =>
        {
            x.DefaultState = "idle";
            // The order of the conditions is the priority: with speed still 6, setting dead gives
            // "die" and not "run".
            x.Rule = an => an.GetBool("dead") ? "die" : an.GetFloat("speed") > 4 ? "run" : an.GetFloat("speed") > 0.1f ? "walk" : "idle";
        }));
        Assert.True(a.IsInState("idle"));

        a.SetFloat("speed", 2);
        t.Step();
        Assert.Equal("walk", a.CurrentState);
        t.StepSeconds(0.5);
        Assert.Equal(0.5f, a.StateTime, 2);
        a.SetFloat("speed", 6);
        t.Step();
        Assert.Equal("run", a.CurrentState);
        Assert.True(a.StateTime < 0.02f);
        a.SetBool("dead", true);
        t.Step();
        Assert.Equal("die", a.CurrentState);
        Assert.Equal(6, a.GetFloat("speed"));
        Assert.False(a.GetBool("unset"));
    }

    [Fact]
    public void Timed_state_moves_on_to_its_follower_and_triggers_last_until_consumed()
    {
        Animator a = null!;
        var t = TestWorld.Inline(s => a = s.CreateObject("Goat").Add<Animator>(x =>
        {
            x.DefaultState = "idle";
            x.AddState("strike", 0.4f, next: "idle");
            // A null from the rule keeps the current state. Consuming the trigger clears it, so
            // the next frame returns null and the strike can run its 0.4 s.
            x.Rule = an => an.ConsumeTrigger("attack") ? "strike" : null;
        }));

        a.SetTrigger("attack");
        t.Step();
        Assert.Equal("strike", a.CurrentState);
        Assert.False(a.GetTrigger("attack"));
        t.StepSeconds(0.2);
        Assert.Equal(0.5f, a.NormalizedStateTime, 1);
        // 0.2 s was half of the 0.4 s state; 0.45 s is past its end, so the follower takes over.
        t.StepSeconds(0.25);
        Assert.Equal("idle", a.CurrentState);
    }

    [Fact]
    public void Entering_a_state_cross_fades_the_clip_of_the_same_name()
    {
        Animator a = null!;
        ClipPlayer clips = null!;
        var t = TestWorld.Inline(s =>
        {
            var go = s.CreateObject("Wolf");
            clips = go.AddComponent<ClipPlayer>();
            clips.AddClip("idle", 1f);
            clips.AddClip("run", 0.5f);
            a = go.Add<Animator>(x => { x.DefaultState = "idle"; x.CrossFadeSeconds = 0.2f; });
        });
        t.StepSeconds(0.3);
        Assert.Equal("idle", clips.CurrentClipName);

        a.Play("run");
        t.StepSeconds(0.1);
        // 0.1 s into the 0.2 s fade both clips still play; at 0.25 s the old one has stopped.
        Assert.True(clips.IsPlaying("idle") && clips.IsPlaying("run"));
        t.StepSeconds(0.15);
        Assert.False(clips.IsPlaying("idle"));
        Assert.Equal("run", clips.CurrentClipName);

        a.Play("sleep"); // no clip of that name: the state changes, the clip stays
        t.Step();
        Assert.Equal("sleep", a.CurrentState);
        Assert.Equal("run", clips.CurrentClipName);
    }
}

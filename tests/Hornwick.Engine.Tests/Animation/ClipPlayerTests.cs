/*
 * Checks how a ClipPlayer advances, blends, queues and stops clips. Tests get a world and a player
 * from Animal, give the player orders, then step the world, since time and fades move only with
 * its frames. Sixty steps make one second, so expected times and weights follow from the number of
 * steps. Clips on one layer replace each other, while clips on different layers play side by side.
 */
using Hornwick.Engine.Animation;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Animation;

public sealed class ClipPlayerTests
{
    /// <summary>
    /// Builds a world with one object, "Bear", whose player holds the given clips in the given
    /// order. Nothing plays until a test asks for it. The object's name shows up in the log line
    /// checked for unknown clips.
    /// </summary>
    private static (TestWorld World, ClipPlayer Player) Animal(params (string Name, float Length, WrapMode Wrap)[] clips)
    {
        ClipPlayer player = null!;
        var t = TestWorld.Inline(s =>
        {
            player = s.CreateObject("Bear").AddComponent<ClipPlayer>();
            foreach (var (name, length, wrap) in clips) player.AddClip(name, length, wrap);
        });
        return (t, player);
    }

    [Fact]
    public void Cross_fade_moves_weights_linearly_over_the_fade_then_stops_the_old_clip()
    {
        var (t, p) = Animal(("walk", 1f, WrapMode.Loop), ("run", 0.6f, WrapMode.Loop));
        p.Play("walk");
        t.Step(6);
        p.CrossFade("run", 0.5f);

        t.Step(15); // 0.25 s of the 0.5 s fade
        Assert.Equal(0.5f, p["run"]!.Weight, 3);
        Assert.Equal(0.5f, p["walk"]!.Weight, 3);
        Assert.True(p.IsPlaying("walk"));
        Assert.Equal("run", p.CurrentClipName); // a tie goes to the clip fading in

        t.Step(15);
        Assert.Equal(1f, p["run"]!.Weight, 3);
        Assert.False(p.IsPlaying("walk"));
        Assert.Equal(0f, p["walk"]!.Weight);
        // 30 steps are 0.5 s, still inside the 0.6 s clip, and time counts from the start of the
        // fade.
        Assert.Equal(0.5f, p["run"]!.Time, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Repeating_play_or_cross_fade_every_frame_neither_rewinds_nor_restarts_the_fade(bool fade)
    {
        var (t, p) = Animal(("idle", 1f, WrapMode.Loop), ("walk", 1f, WrapMode.Loop));
        p.Play("idle");
        // 30 frames are 0.5 s. If each call rewound the clip, its time would stay near one frame;
        // if each call restarted the fade, the weight would not reach 1.
        for (int i = 0; i < 30; i++)
        {
            if (fade) p.CrossFade("walk", 0.2f);
            else p.Play("walk");
            t.Step();
        }
        Assert.Equal(0.5f, p["walk"]!.Time, 3);
        Assert.Equal(1f, p["walk"]!.Weight);
        Assert.False(p.IsPlaying("idle"));
    }

    /// <summary>
    /// 0.75 s is one and a half lengths of the 0.5 s clip. Loop is halfway through its second
    /// round, PingPong halfway back, ClampForever holds the end at 1, and Once has stopped, so its
    /// phase is not checked.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, false, 0f)]
    [InlineData(WrapMode.Loop, true, 0.5f)]
    [InlineData(WrapMode.ClampForever, true, 1f)]
    [InlineData(WrapMode.PingPong, true, 0.5f)]
    public void Wrap_mode_decides_what_happens_after_the_end(WrapMode wrap, bool playing, float phase)
    {
        var (t, p) = Animal(("strike", 0.5f, wrap));
        p.Play("strike");
        t.StepSeconds(0.75);

        Assert.Equal(playing, p.IsPlaying("strike"));
        Assert.Equal(playing, p.IsPlaying());
        if (playing) Assert.Equal(phase, p["strike"]!.Phase, 2);
        else Assert.Null(p.CurrentClip);
    }

    [Fact]
    public void Play_now_restarts_at_once_and_complete_others_waits_for_the_layer_to_finish()
    {
        var (t, p) = Animal(("strike", 0.5f, WrapMode.Once), ("idle", 1f, WrapMode.Loop), ("hurt", 0.3f, WrapMode.Once));
        p.Play("strike");
        t.StepSeconds(0.2);
        // The strike lasts 0.5 s: at 0.4 s the queued clip still waits, at 0.6 s it has taken
        // over.
        p.PlayQueued("idle");
        t.StepSeconds(0.2);
        Assert.True(p.IsPlaying("strike"));
        Assert.False(p.IsPlaying("idle"));
        t.StepSeconds(0.2);
        Assert.False(p.IsPlaying("strike"));
        Assert.True(p.IsPlaying("idle"));

        t.StepSeconds(0.5);
        // No step lies between this call and the checks, so the switch has to happen inside the
        // call itself.
        p.PlayQueued("hurt", QueueMode.PlayNow);
        Assert.True(p.IsPlaying("hurt"));
        Assert.False(p.IsPlaying("idle"));
        Assert.Equal(0f, p["hurt"]!.Time);
    }

    /// <summary>
    /// The ways a queued clip can lose its place before its turn comes.
    /// </summary>
    public enum TakenBack { StoppedByName, AllStopped, Replaced }

    [Theory]
    [InlineData(TakenBack.StoppedByName)]
    [InlineData(TakenBack.AllStopped)]
    [InlineData(TakenBack.Replaced)]
    public void A_queued_clip_taken_back_never_starts_and_the_next_one_queued_does(TakenBack how)
    {
        var (t, p) = Animal(("strike", 0.3f, WrapMode.Once), ("idle", 1f, WrapMode.Loop), ("walk", 1f, WrapMode.Loop));
        p.Play("strike");
        p.PlayQueued("idle");
        switch (how)
        {
            case TakenBack.StoppedByName: p.Stop("idle"); break;
            // Stopping everything also stops the strike, so it is played again: its end is the
            // moment at which a clip left in the queue would start.
            case TakenBack.AllStopped: p.Stop(); p.Play("strike"); break;
            default: p.AddClip("idle", 1f); break;
        }
        // 0.5 s runs past the 0.3 s strike, so silence here means the queue was empty.
        t.StepSeconds(0.5);
        Assert.False(p.IsPlaying());

        p.Play("strike");
        // A second round on the same player shows that taking a clip back leaves the queue usable.
        p.PlayQueued("walk");
        t.StepSeconds(0.5);
        Assert.Equal("walk", p.CurrentClipName);
        Assert.False(p.IsPlaying("idle"));
    }

    [Fact]
    public void Clips_on_other_layers_keep_playing_and_the_higher_layer_is_current()
    {
        var (t, p) = Animal(("walk", 1f, WrapMode.Loop), ("eat", 1f, WrapMode.Loop), ("blink", 0.2f, WrapMode.Loop));
        p["blink"]!.Layer = 1;
        p.Play("walk");
        p.Play("blink");
        Assert.Equal("blink", p.CurrentClipName);
        // Playing "eat" replaces "walk" on their shared layer and leaves "blink" alone on layer 1.
        p.Play("eat");
        Assert.True(p.IsPlaying("blink"));
        Assert.False(p.IsPlaying("walk"));

        var showing = new List<string>();
        foreach (var s in p.Playing) showing.Add(s.Name);
        Assert.Equal(new[] { "eat", "blink" }, showing);

        p.Stop("blink");
        Assert.Equal("eat", p.CurrentClipName);
        p.Stop();
        Assert.False(p.IsPlaying());
        t.Step();
        Assert.Null(p.CurrentClip);
    }

    [Fact]
    public void A_clip_switched_on_through_its_state_or_moved_by_a_replaced_clip_still_plays()
    {
        var (t, p) = Animal(("idle", 2f, WrapMode.Loop), ("walk", 1f, WrapMode.Loop), ("run", 0.6f, WrapMode.Loop));
        p.Play("walk");
        p.AddClip("idle", 3f); // replacing the first clip moves the others up the player's list
        t.Step(30);
        Assert.Equal("walk", p.CurrentClipName);
        Assert.Equal(0.5f, p["walk"]!.Time, 3);

        // Setting Enabled and Weight on the state starts the clip without Play. Layer 1 makes it
        // current while "walk" goes on below.
        var run = p["run"]!;
        run.Layer = 1;
        run.Weight = 1;
        run.Enabled = true;
        t.Step(30);
        Assert.Equal("run", p.CurrentClipName);
        Assert.Equal(0.5f, run.Time, 3);
        // "walk" has now had 30 + 30 frames, its full 1 s, so its time kept running under the
        // higher layer.
        Assert.Equal(1f, p["walk"]!.Time, 3);

        run.Enabled = false;
        Assert.Equal("walk", p.CurrentClipName);
        Assert.False(p.IsPlaying("run"));
    }

    [Fact]
    public void Time_scale_zero_freezes_time_and_fades()
    {
        var (t, p) = Animal(("walk", 1f, WrapMode.Loop), ("run", 1f, WrapMode.Loop));
        p.Play("walk");
        t.Step(12);
        p.CrossFade("run", 0.4f);
        t.Step(6);
        // 6 frames are 0.1 s of the 0.4 s fade. The 120 frames that follow would finish it if time
        // were running.
        float walkTime = p["walk"]!.Time, runWeight = p["run"]!.Weight;

        t.World.Time.TimeScale = 0;
        t.Step(120);

        Assert.Equal(walkTime, p["walk"]!.Time);
        Assert.Equal(runWeight, p["run"]!.Weight);
        Assert.True(p.IsPlaying("walk"));
        t.World.Time.TimeScale = 0.5f;
        // At half speed 60 frames give 0.5 s, more than the 0.3 s left of the fade.
        t.Step(60);
        Assert.False(p.IsPlaying("walk"));
    }

    [Fact]
    public void Unknown_clip_does_nothing_and_is_noted_once()
    {
        var (t, p) = Animal(("idle", 1f, WrapMode.Loop));
        Assert.False(p.Play("fly"));
        Assert.False(p.CrossFade("fly", 0.3f));
        Assert.False(p.Has("fly"));
        // Play and CrossFade both failed on "fly", yet there is one log line between them.
        Assert.Single(t.Log, l => l == "No animation clip \"fly\" on \"Bear\"");
    }

    [Fact]
    public void Clip_sample_drives_a_property_and_a_once_clip_ends_on_its_last_pose()
    {
        var heard = new List<float>();
        ClipPlayer p = null!;
        var t = TestWorld.Inline(s =>
        {
            p = s.CreateObject("GameOver").AddComponent<ClipPlayer>();
            // The clip hands its phase to this callback on each sample, so the list records the
            // poses shown. The last must be exactly 1, though the frames run past the clip's end.
            p.AddClip(new AnimationClip("GameOver_Open", 0.25f, WrapMode.Once, (_, phase) => heard.Add(phase)));
        });
        p.Play("GameOver_Open");
        t.StepSeconds(0.5);

        Assert.Equal(1f, heard[^1]);
        Assert.Equal(heard.OrderBy(x => x), heard);
        // 0.25 s is 15 frames; the range allows one more sample.
        Assert.InRange(heard.Count, 15, 16);
        Assert.False(p.IsPlaying());
    }
}

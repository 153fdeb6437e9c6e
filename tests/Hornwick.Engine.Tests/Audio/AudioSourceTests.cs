/*
 * Checks what an AudioSource asks of the host's mixer, and when it counts itself as playing. Most
 * tests take a source and a RecordingSink from Rig, act on the source, step the world, and compare
 * the sink's lines with the exact calls expected. Volumes in those lines are already multiplied by
 * the master volume. IsPlaying belongs to the source itself and is checked apart from the sink's
 * calls.
 */
using Hornwick.Engine.Audio;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    private static readonly AudioClip Click = new("click", SoundRecipe.Tone(Waveform.Square, 880, 0.05f));
    private static readonly AudioClip Running = new("running", SoundRecipe.Sweep(Waveform.Noise, 200, 400, 0.5f));

    /// <summary>
    /// The sink is attached after the world is built, so calls made during set-up are not recorded.
    /// The master volume is set explicitly because the engine's own default is not 1.
    /// </summary>
    private static (TestWorld World, AudioSource Source, RecordingSink Sink) Rig(float master = 1f, float sourceVolume = 1f)
    {
        AudioSource source = null!;
        var t = TestWorld.Inline(s => source = s.CreateObject("GameManager").Add<AudioSource>(a => a.Volume = sourceVolume));
        var sink = new RecordingSink();
        t.World.Audio.Sink = sink;
        t.World.Audio.MasterVolume = master;
        return (t, source, sink);
    }

    /// <summary>
    /// The three factors multiply, as in 0.5 × 0.5 × 1 = 0.25, and the result is capped at 1, so a
    /// shot asked for at 3 arrives as 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.7f, "0.7")]
    [InlineData(0.5f, 1f, 0.7f, "0.35")]
    [InlineData(0.5f, 0.5f, 1f, "0.25")]
    [InlineData(1f, 1f, 3f, "1")]     // asked too loud: full volume, no more
    [InlineData(0f, 1f, 1f, "0")]
    public void One_shot_reaches_the_sink_at_one_shot_times_source_times_master_volume(float master, float sourceVolume, float shot, string expected)
    {
        var (t, source, sink) = Rig(master, sourceVolume);
        source.PlayOneShot(Click, shot);
        Assert.Equal(new[] { $"oneshot click {expected}" }, sink.Calls);
        // The world's audio keeps its own list of events beside the calls made to the sink.
        Assert.Equal(AudioEventKind.OneShot, t.World.Audio.Events[^1].Kind);
        Assert.False(source.IsPlaying); // one-shots are not the source's own sound
    }

    [Fact]
    public void Looping_sound_plays_until_stopped_and_follows_volume_changes()
    {
        var (t, source, sink) = Rig(master: 0.8f);
        source.Clip = Running;
        source.Loop = true;
        source.Play();
        // 3 s is six times the clip's 0.5 s, so only looping can keep it playing.
        t.StepSeconds(3);
        Assert.True(source.IsPlaying);

        source.Volume = 0.5f;
        // The changed volume reaches the sink while the world steps: 0.8 × 0.5 = 0.4 here, then 1
        // × 0.5 = 0.5.
        t.Step();
        t.World.Audio.MasterVolume = 1f;
        // Two steps, but one volume line is expected: an unchanged volume is not sent again.
        t.Step(2);
        source.Stop();
        // The second Stop must add no line, since nothing is playing any more.
        source.Stop();
        t.Step();

        long id = source.SourceId;
        Assert.Equal(new[] { $"play {id} running 0.8 loop", $"volume {id} 0.4", $"volume {id} 0.5", $"stop {id}" }, sink.Calls);
        Assert.False(source.IsPlaying);
    }

    public static TheoryData<string> SilentWays => new() { "source disabled", "object inactive" };

    [Theory]
    [MemberData(nameof(SilentWays))]
    public void Disabled_source_is_silent(string how)
    {
        var (t, source, sink) = Rig();
        source.Clip = Click;
        if (how == "source disabled") source.Enabled = false;
        else source.GameObject.SetActive(false);

        source.Play();
        source.PlayOneShot(Click, 1f);
        t.Step();

        Assert.Empty(sink.Calls);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Disabling_a_playing_source_stops_its_sound_and_a_missing_clip_is_skipped()
    {
        var (t, source, sink) = Rig();
        // A null clip and a Play with no clip set are both passed over without a call to the sink.
        source.PlayOneShot(null, 1f);
        source.Play();
        Assert.Empty(sink.Calls);

        source.Clip = Running;
        source.Loop = true;
        source.Play();
        // No step follows, so the stop has to be sent at the moment of disabling.
        source.Enabled = false;
        Assert.Equal($"stop {source.SourceId}", sink.Calls[^1]);
    }

    /// <summary>
    /// The clip lasts 0.5 s, so it plays at 0.4 s and is over at 0.55 s at every time scale.
    /// Measured in game time at 0.02, only 0.011 s would have passed and it would still be playing.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]     // paused game: sounds still run on real time
    [InlineData(0.02f)]
    public void Sound_stops_playing_after_its_length_in_real_time(float timeScale)
    {
        var (t, source, _) = Rig();
        t.World.Time.TimeScale = timeScale;
        source.Clip = Running; // 0.5 s
        source.Play();
        t.StepSeconds(0.4);
        Assert.True(source.IsPlaying);
        t.StepSeconds(0.15);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_when_the_object_is_shown_and_sources_get_distinct_ids()
    {
        AudioSource a = null!, b = null!;
        var sink = new RecordingSink();
        var t = TestWorld.Inline(s =>
        {
            // This one starts while the world is being built, before the sink is attached, so its
            // play call is missing from the list below.
            a = s.CreateObject("A").Add<AudioSource>(x => { x.Clip = Click; x.PlayOnAwake = true; });
            var hidden = s.CreateObject("B");
            hidden.SetActive(false);
            b = hidden.Add<AudioSource>(x => { x.Clip = Click; x.PlayOnAwake = true; });
        });
        Assert.True(a.IsPlaying);
        Assert.False(b.IsPlaying);
        t.World.Audio.Sink = sink;
        // Showing the object starts the sound at once, without a step.
        b.GameObject.SetActive(true);
        Assert.True(b.IsPlaying);
        Assert.NotEqual(a.SourceId, b.SourceId);
        Assert.Equal(new[] { $"play {b.SourceId} click 0.8 once" }, sink.Calls); // default master volume
    }

    [Fact]
    public void A_failing_mixer_is_logged_and_the_game_goes_on()
    {
        var world = new Hornwick.Engine.Core.World();
        world.Audio.Sink = new ThrowingSink();
        var go = world.Scene.CreateObject("Speaker");
        var source = go.AddComponent<AudioSource>();
        source.PlayOneShot(Click, 1f);
        // Neither the shot nor this step may let the sink's exception out; it ends up as a log
        // line.
        world.Step(1 / 60f);
        Assert.Contains(world.Log.Lines, l => l.StartsWith("Sound output failed"));
    }

    /// <summary>
    /// Every method throws, so the failure is met whichever call the engine makes.
    /// </summary>
    private sealed class ThrowingSink : IAudioSink
    {
        public void Play(long sourceId, AudioClip clip, float volume, bool loop) => throw new InvalidOperationException("no device");
        public void Stop(long sourceId) => throw new InvalidOperationException("no device");
        public void OneShot(AudioClip clip, float volume) => throw new InvalidOperationException("no device");
        public void SetVolume(long sourceId, float volume) => throw new InvalidOperationException("no device");
    }
}

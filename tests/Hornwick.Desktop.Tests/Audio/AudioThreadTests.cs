/*
 * Runs a real AudioThread against a mixer that records its calls as text, together with the thread
 * each came in on. A test posts sound events, calls Update as a game frame would, then polls with
 * WaitFor until the audio thread has caught up, because the work happens on that other thread. The
 * recording mixer can also throw on a chosen call or block at a gate, which lets the tests stage a
 * failing device and a stalled thread.
 */
using System.Collections.Concurrent;
using Hornwick.Desktop.Audio;
using Hornwick.Engine.Audio;

namespace Hornwick.Desktop.Tests.Audio;

public sealed class AudioThreadTests
{
    private static readonly AudioClip Step = new("footstep", SoundRecipe.Tone(Waveform.Noise, 900, 0.1f));
    private static readonly AudioClip Bleat = new("bleat", SoundRecipe.Tone(Waveform.Saw, 500, 0.4f));

    [Fact]
    public void Sound_events_are_carried_out_in_order_on_the_audio_thread_not_the_game_s()
    {
        var mixer = new RecordingMixer();
        using (var audio = new AudioThread(mixer))
        {
            audio.Preload(Step.Recipe);
            audio.Play(1, Step, 0.5f, loop: true);
            audio.OneShot(Bleat, 0.7f);
            audio.SetVolume(1, 0.25f);
            audio.Stop(1);
            audio.Update();
            // Waiting inside the using block makes sure the five events, the preload included,
            // were handled before Dispose begins.
            WaitFor(() => audio.Handled == 5);
        }

        // Feeds are left out because how many occur depends on timing; dispose has its own check
        // below.
        Assert.Equal(["preload 0.1", "play 1 footstep 0.5 loop", "oneshot bleat 0.7", "volume 1 0.25", "stop 1"], mixer.Calls.Where(c => c is not ("feed" or "dispose")));
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, mixer.Threads);
        // Feed and dispose note their thread as well, so they too must come from the one audio
        // thread.
        Assert.Single(mixer.Threads.Distinct());
        Assert.Equal("dispose", mixer.Calls.Last());
    }

    [Fact]
    public void Streams_are_fed_every_few_milliseconds_without_any_event()
    {
        var mixer = new RecordingMixer();
        using var audio = new AudioThread(mixer);
        WaitFor(() => mixer.Calls.Count(c => c == "feed") >= 3);
    }

    [Fact]
    public void A_failing_mixer_keeps_the_thread_going_and_is_logged_at_the_next_frame()
    {
        var log = new List<string>();
        var mixer = new RecordingMixer { FailOn = "oneshot" };
        using var audio = new AudioThread(mixer, log.Add);
        audio.OneShot(Bleat, 1f);
        audio.Play(2, Step, 1f, loop: false);
        audio.Update();
        // The event that threw counts as handled too: one failed and one played make 2.
        WaitFor(() => audio.Handled == 2);
        // The failure is reported through Update, so the log is checked only after a call that
        // follows it.
        audio.Update();

        Assert.Contains("play 2 footstep 1 once", mixer.Calls);
        Assert.Equal(["Sound output failed: no device"], log);
    }

    [Fact]
    public void When_the_audio_thread_falls_behind_events_are_dropped_and_counted_instead_of_waiting()
    {
        var log = new List<string>();
        var gate = new ManualResetEventSlim(false);
        var mixer = new RecordingMixer { Gate = gate };
        // The first event has left the ring when the thread blocks in it, so all four places are
        // free: of the ten that follow, 4 fit and 6 are dropped. Handled therefore ends at 1 + 4 =
        // 5.
        using var audio = new AudioThread(mixer, log.Add, capacity: 4);
        audio.OneShot(Bleat, 1f);
        audio.Update();
        WaitFor(() => mixer.Waiting);   // the thread is stuck in the first event
        for (int i = 0; i < 10; i++) audio.OneShot(Step, 1f);
        audio.Update();
        // Opened before the assertion, so that a failing one does not leave the audio thread
        // blocked while the using disposes it.
        gate.Set();

        Assert.Equal(["Sound output fell behind: 6 sound events were dropped."], log);
        WaitFor(() => audio.Handled == 5);
    }

    [Fact]
    public void After_dispose_events_are_ignored_and_the_mixer_is_freed_once()
    {
        var mixer = new RecordingMixer();
        var audio = new AudioThread(mixer);
        audio.Dispose();
        audio.OneShot(Bleat, 1f);
        audio.Update();
        // The second Dispose must do nothing: the count below stays at one.
        audio.Dispose();

        Assert.Equal(1, mixer.Calls.Count(c => c == "dispose"));
        Assert.DoesNotContain(mixer.Calls, c => c.StartsWith("oneshot", StringComparison.Ordinal));
    }

    private static void WaitFor(Func<bool> condition)
    {
        // The deadline turns a stuck audio thread into a failed test instead of an endless wait.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < until, "the audio thread did not get there in 10 s");
            Thread.Sleep(1);
        }
    }

    private sealed class RecordingMixer : IAudioMixer
    {
        /// <summary>
        /// The audio thread adds to these while the test thread reads them, hence the concurrent
        /// collections.
        /// </summary>
        public ConcurrentQueue<string> Calls { get; } = new();
        public ConcurrentBag<int> Threads { get; } = new();
        public string? FailOn { get; init; }
        /// <summary>
        /// Once set, this gate stays open, so the events queued behind the blocked one pass without
        /// another Set.
        /// </summary>
        public ManualResetEventSlim? Gate { get; init; }
        public bool Waiting { get; private set; }

        private void Note(string call)
        {
            Threads.Add(Environment.CurrentManagedThreadId);
            // Feed and dispose go past the gate, so only a sound event can set Waiting.
            if (Gate != null && call != "feed" && call != "dispose")
            {
                Waiting = true;
                Gate.Wait();
            }
            // Throws before the call is recorded, so a failed call is missing from Calls though
            // its thread was noted.
            if (FailOn != null && call.StartsWith(FailOn, StringComparison.Ordinal)) throw new InvalidOperationException("no device");
            Calls.Enqueue(call);
        }

        public void Preload(SoundRecipe recipe) => Note($"preload {recipe.Length:0.###}");
        public void Play(long sourceId, AudioClip clip, float volume, bool loop) => Note($"play {sourceId} {clip.Name} {volume:0.###} {(loop ? "loop" : "once")}");
        public void Stop(long sourceId) => Note($"stop {sourceId}");
        public void OneShot(AudioClip clip, float volume) => Note($"oneshot {clip.Name} {volume:0.###}");
        public void SetVolume(long sourceId, float volume) => Note($"volume {sourceId} {volume:0.###}");
        public void Feed() => Note("feed");
        public void Dispose() => Note("dispose");
    }
}

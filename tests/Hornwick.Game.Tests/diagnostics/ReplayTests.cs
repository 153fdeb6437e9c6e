/*
 * Records a run of the main level driven by LevelMonkey, plays it back in a new world and compares
 * the state hashes step by step. RecordLevel makes the bytes, and Replay rebuilds the seed, store,
 * settings and scene from their header, so the two worlds start alike. Both use the same hash
 * function, and a difference therefore means that the simulation itself went another way.
 */
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.Replay;
using Hornwick.Engine.Storage;
using Hornwick.Game.Diagnostics;
using Hornwick.Game.Levels;
using Xunit.Abstractions;

namespace Hornwick.Game.Tests.DiagnosticsTests;

/// <summary>A recorded run of the real level replays to the same state hash, step for step; a changed input does not.</summary>
public sealed class ReplayTests(ITestOutputHelper output)
{
    /// <summary>
    /// Counted in steps: 10 minutes of 60 seconds at 60 steps a second, 36,000 in all.
    /// </summary>
    private const int TenMinutes = 10 * 60 * 60;

    /// <summary>
    /// Returns the recording and the straight distance between the goat's places at step 600 and at
    /// the end. With fewer than 600 steps there is no starting place and the distance is 0.
    /// </summary>
    private static (byte[] Recording, float Walked) RecordLevel(int steps, ulong seed, int monkeySeed)
    {
        var store = new MemoryProgressStore();
        // The store must be filled before the header is made from it, because the replay gets its
        // store from the header.
        store.SetInt("Quest", 0);
        store.SetInt("TotalScore", 1200);
        var settings = new UserSettings();
        using var file = new MemoryStream();
        var host = new HeadlessHost();
        var header = RecordingHeader.Of(seed, "MainScene", settings, store, host);
        float walked;
        // The recorder is disposed at the end of this block, before the bytes are taken from the
        // stream, so whatever it writes on closing is included.
        using (var recorder = new Recorder(file, header, host, GameStateHash.Of))
        {
            // The world gets the recorder's host and not the bare one, just as the replaying world
            // gets the replayer's.
            var world = new World(new WorldOptions { Seed = seed, Store = store, Settings = settings, Host = recorder.Host, Scenes = GameScenes.CreateRegistry() });
            world.LoadScene(header.Scene);
            var monkey = new LevelMonkey(monkeySeed);
            // One frame serves the whole run, so keys set at the start of a stretch stay down
            // until the monkey changes them.
            var frame = new InputFrame();
            System.Numerics.Vector3? start = null;
            for (int step = 1; step <= steps; step++)
            {
                monkey.Fill(step, world, frame);
                recorder.Step(world, frame);
                if (step == 600) start = world.Scene.FindWithTag("Player")?.Transform.Position;
            }
            var end = world.Scene.FindWithTag("Player")?.Transform.Position;
            walked = start is { } a && end is { } b ? System.Numerics.Vector3.Distance(a, b) : 0;
        }
        return (file.ToArray(), walked);
    }

    /// <summary>
    /// Steps until the recording runs out. The optional edit can change a step's input before it is
    /// used, and the returned replayer still holds the counts and hashes.
    /// </summary>
    private static Replayer Replay(byte[] recording, Action<int, InputFrame>? edit = null)
    {
        var replayer = new Replayer(new MemoryStream(recording), new HeadlessHost(), GameStateHash.Of);
        var h = replayer.Header;
        var world = new World(new WorldOptions
        {
            Seed = h.Seed, Store = h.NewStore(), Settings = h.NewSettings(), Host = replayer.Host, Scenes = GameScenes.CreateRegistry(),
        });
        world.LoadScene(h.Scene);
        while (replayer.Step(world, edit)) { }
        return replayer;
    }

    [Fact]
    public void A_recorded_ten_minute_run_of_the_level_replays_to_the_same_hash_at_every_step()
    {
        var (recording, walked) = RecordLevel(TenMinutes, seed: 42, monkeySeed: 7);
        // A goat stuck in place would replay equally well, so the run has to cover some ground to
        // count as evidence.
        Assert.True(walked > 5, $"the goat moved only {walked:F1} m: the run proves little");

        using var replay = Replay(recording);

        output.WriteLine($"{recording.Length / 1024} KiB for {TenMinutes} steps; {replay.Summary()}");
        Assert.Equal(TenMinutes, replay.Steps);
        Assert.Equal(0, replay.Differences);
        Assert.Equal(replay.LastRecordedHash, replay.LastHash);
    }

    [Fact]
    public void A_changed_input_changes_the_hash_from_that_step_on()
    {
        var (recording, _) = RecordLevel(3600, seed: 42, monkeySeed: 11);

        using var replay = Replay(recording, (step, frame) =>
        {
            // Steps 1800 to 2399 are forced to walk forward; the rest keep their recorded input.
            if (step is < 1800 or >= 2400) return;
            frame.Keys[(int)Key.W] = true;
            frame.Keys[(int)Key.S] = false;
        });

        // The difference may come later than 1800, since a stretch where the monkey already holds
        // W without S is not changed by the edit.
        Assert.InRange(replay.FirstDifference, 1800, 2400);
        Assert.NotEqual(replay.LastRecordedHash, replay.LastHash);
    }

    [Fact]
    public void The_same_seed_and_input_give_the_same_recording_and_another_seed_another_state()
    {
        var first = RecordLevel(1200, seed: 5, monkeySeed: 3).Recording;
        var again = RecordLevel(1200, seed: 5, monkeySeed: 3).Recording;
        var otherSeed = RecordLevel(1200, seed: 6, monkeySeed: 3).Recording;

        Assert.Equal(first, again);
        // The final states are compared here and not the bytes, which would differ anyway because
        // the header carries the seed.
        Assert.NotEqual(Replay(first).LastHash, Replay(otherSeed).LastHash);
    }
}

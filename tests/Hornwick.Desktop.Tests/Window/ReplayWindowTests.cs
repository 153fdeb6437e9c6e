/*
 * Checks that a run is repeatable by comparing the final state hashes the game prints to stdout.
 * Two tests record a run and replay the file, one of them also with a byte changed; another
 * compares two bench runs of one seed. The last feeds in a file that is no recording. Replays
 * mostly use a different data folder from the recording, so the file alone has to carry what the
 * run needs.
 */
using Hornwick.Desktop.Host;

namespace Hornwick.Desktop.Tests.Window;

/// <summary>The real executable records a run of the level and plays it back, in the window and headless, to the same hash.</summary>
[Collection(WindowCollection.Name)]
public sealed class ReplayWindowTests
{
    /// <summary>
    /// Takes the 16 characters after the marker. It throws when no line matches, when several do,
    /// or when the hash is shorter, so malformed output fails the test too.
    /// </summary>
    private static string FinalHash(string output) =>
        output.Split('\n').Single(l => l.StartsWith("replay:", StringComparison.Ordinal) && l.Contains("final state hash", StringComparison.Ordinal))
            .Split("final state hash ")[1][..16];

    [SkippableFact]
    public void A_recorded_run_replays_to_the_same_hash_in_the_window_and_headless_and_a_damaged_one_says_where()
    {
        Display.Require();
        var dir = Display.TempFolder();
        var file = Path.Combine(dir, "run.rec");
        var recorded = GameProcess.Run(["--scene", "MainScene", "--record", file, "--seed", "21", "--frames", "300"], dir, timeoutSeconds: 120);
        Assert.True(recorded.ExitCode == 0, recorded.Stderr);
        var hash = recorded.Stdout.Split('\n').Single(l => l.StartsWith("recording:", StringComparison.Ordinal)).Split("final state hash ")[1][..16];

        // The folder named here does not exist yet, which lets the check below prove that the
        // headless replay did not create it.
        var headless = GameProcess.Run(["--replay", file, "--headless"], Path.Combine(dir, "elsewhere"), timeoutSeconds: 120);
        Assert.True(headless.ExitCode == 0, headless.Stdout + headless.Stderr);
        Assert.Equal(hash, FinalHash(headless.Stdout));
        Assert.Contains("the same as recorded", headless.Stdout);
        Assert.False(Directory.Exists(Path.Combine(dir, "elsewhere")), "a headless replay writes no data folder");

        // The frame limit is far above the 300 recorded, so the replay has to end by itself: at 60
        // frames a second, 100000 would take about 28 minutes against a timeout of 120 seconds.
        var windowed = GameProcess.Run(["--replay", file, "--frames", "100000"], Path.Combine(dir, "replay-data"), timeoutSeconds: 120);
        Assert.True(windowed.ExitCode == 0, windowed.Stdout + windowed.Stderr);
        Assert.Equal(hash, FinalHash(windowed.Stdout));

        // One recorded hash changed near the end: the replay names that step and fails.
        var bytes = File.ReadAllBytes(file);
        // Flipping one bit with XOR is sure to change the byte and keeps the file length. The byte
        // must belong to a stored hash, not to recorded input, for exactly one step to differ.
        bytes[^3] ^= 0x40;
        File.WriteAllBytes(file, bytes);
        var damaged = GameProcess.Run(["--replay", file, "--headless"], dir, timeoutSeconds: 120);
        Assert.Equal(GameHost.ExitReplayDiffers, damaged.ExitCode);
        Assert.Contains("differs: recorded", damaged.Stdout);
        Assert.Contains("1 step differs", damaged.Stdout);
    }

    // The autopilot lives in the world as an object; a replay without it would differ from the first step.
    [SkippableFact]
    public void A_run_the_autopilot_played_replays_headless_to_the_same_hash()
    {
        Display.Require();
        var dir = Display.TempFolder();
        var file = Path.Combine(dir, "pilot.rec");
        var recorded = GameProcess.Run(["--autopilot", "--record", file, "--seed", "8", "--frames", "900", "--mute"], dir, timeoutSeconds: 120);
        Assert.True(recorded.ExitCode == 0, recorded.Stderr);
        var hash = recorded.Stdout.Split('\n').Single(l => l.StartsWith("recording:", StringComparison.Ordinal)).Split("final state hash ")[1][..16];

        // The replay is not given --autopilot, so the recording itself must bring the autopilot
        // back.
        var headless = GameProcess.Run(["--replay", file, "--headless"], Path.Combine(dir, "elsewhere"), timeoutSeconds: 120);
        Assert.True(headless.ExitCode == 0, headless.Stdout + headless.Stderr);
        Assert.Contains("the same as recorded", headless.Stdout);
        Assert.Equal(hash, FinalHash(headless.Stdout));
    }

    [SkippableFact]
    public void The_bench_prints_the_final_state_hash_and_two_runs_of_one_seed_agree()
    {
        Display.Require();
        string Hash(string dir)
        {
            var run = GameProcess.Run(["--scene", "MainScene", "--bench", "--frames", "120", "--seed", "4"], dir, timeoutSeconds: 120);
            Assert.True(run.ExitCode == 0, run.Stderr);
            // Returns the whole line rather than the hash alone, and the prefix also proves that
            // 120 frames ran 120 steps.
            return run.Stdout.Split('\n').Single(l => l.StartsWith("bench state: steps=120 hash=", StringComparison.Ordinal));
        }
        // Each run gets a fresh folder, so progress or settings saved by the first cannot
        // influence the second.
        Assert.Equal(Hash(Display.TempFolder()), Hash(Display.TempFolder()));
    }

    [Fact]
    public void A_file_that_is_no_recording_is_refused_with_one_line()
    {
        var dir = Display.TempFolder();
        var file = Path.Combine(dir, "not.rec");
        File.WriteAllText(file, "hello");
        // Headless, so this test needs no display and is not skippable.
        var (code, _, stderr) = GameProcess.Run(["--replay", file, "--headless"], dir);
        Assert.Equal(GameHost.ExitBadRecording, code);
        Assert.Contains("cannot replay", Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }
}

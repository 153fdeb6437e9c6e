using Hornwick.Desktop.Cli;
using Hornwick.Engine.Core;
using Hornwick.Engine.Replay;
using Hornwick.Game.Autopilot;
using Hornwick.Game.Diagnostics;
using Hornwick.Game.Levels;

namespace Hornwick.Desktop.Host;

/// <summary>
/// --replay FILE --headless: the recorded steps, exactly, with no window, no sound and no files of the
/// player's touched, as fast as the machine allows. The game's log goes to standard error; the state
/// hashes (where they differ, and the final one) to standard output.
/// </summary>
internal static class HeadlessReplay
{
    public static int Run(HostOptions options, TextWriter stdout, TextWriter stderr)
    {
        Replayer replayer;
        try { replayer = new Replayer(RecordingFiles.OpenForReplay(options.Replay!), new HeadlessHost(), GameStateHash.Of); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            stderr.WriteLine(RecordingFiles.Problem(options, e));
            return GameHost.ExitBadRecording;
        }
        using (replayer)
        {
            int shown = 0;
            replayer.Differed += (step, recorded, replayed) =>
            {
                if (++shown <= PlayDriver.MaxDifferencesShown) stdout.WriteLine($"replay: step {step} differs: recorded {recorded:x16}, replayed {replayed:x16}");
            };
            var h = replayer.Header;
            var world = new World(new WorldOptions
            {
                Seed = h.Seed, Store = h.NewStore(), Settings = h.NewSettings(), Host = replayer.Host, Scenes = GameScenes.CreateRegistry(),
            });
            world.Log.AddSink(stderr.WriteLine);
            if (h.Piloted) Pilot.SwitchOn(world); // the recorded run's autopilot was part of its world
            world.LoadScene(h.Scene);
            int limit = options.Frames ?? int.MaxValue;
            while (replayer.Steps < limit && replayer.Step(world)) { }
            stdout.WriteLine(replayer.Summary());
            return replayer.Differences == 0 ? 0 : GameHost.ExitReplayDiffers;
        }
    }
}

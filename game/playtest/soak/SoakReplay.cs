using Hornwick.Engine.Core;
using Hornwick.Engine.Replay;
using Hornwick.Game.Diagnostics;
using Hornwick.Game.Levels;

namespace Hornwick.Game.Playtest.Soak;

/// <summary>What a replayed soak recording came to: the step it stopped at and the check that failed there, if one did.</summary>
public sealed record SoakReplayResult(int Steps, SoakCheck? Check, string? Why, string Summary);

/// <summary>
/// Plays a soak's recording back with the soak's checks on: the run of a fault stops at the same step
/// with the same check failing, which shows the fault is the game's and lets a mend be tried against it.
/// </summary>
public static class SoakReplay
{
    public static SoakReplayResult Run(Stream recording, Func<SceneRegistry>? scenes = null)
    {
        using var replayer = new Replayer(recording, new SoakHost(1280, 720), GameStateHash.Of);
        var h = replayer.Header;
        var store = new WatchedStore();
        store.CopyFrom(h.NewStore());
        var watch = new SoakWatch(store);
        var world = new World(new WorldOptions
        {
            Seed = h.Seed, Store = store, Settings = h.NewSettings(), Host = replayer.Host,
            Scenes = (scenes ?? GameScenes.CreateRegistry)(), RethrowComponentFaults = true,
        });
        world.LoadScene(h.Scene);
        try
        {
            while (replayer.Step(world))
                if (watch.AfterStep(world, replayer.Steps, recordingBytes: 0) is { } failed)
                    return new(replayer.Steps, failed.Check, failed.Why, replayer.Summary());
        }
        catch (Exception e)
        {
            return new(replayer.Steps, SoakCheck.ComponentFault, e.ToString(), replayer.Summary());
        }
        return new(replayer.Steps, null, null, replayer.Summary());
    }
}

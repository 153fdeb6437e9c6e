using System.Diagnostics;
using System.Globalization;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.Storage;
using Hornwick.Game.Diagnostics;
using Hornwick.Game.Levels;
using Hornwick.Game.Playtest;

namespace Hornwick.Bench.Level;

/// <summary>
/// The level played headless by the scripted walk-and-fight player: the logic's cost per step and the bytes
/// each step allocates, from the opening flight through closing the boxes, walking and fighting.
/// </summary>
public static class PlayedBench
{
    public static int Run(string[] args)
    {
        int frames = BenchArgs.Int(args, "--frames", 1800, 61), quest = BenchArgs.Int(args, "--quest", 0, 0);
        var store = new MemoryProgressStore();
        store.SetInt("Quest", quest);
        var world = new World(new WorldOptions { Store = store, Scenes = GameScenes.CreateRegistry(), Seed = 1 });
        world.LoadScene("MainScene");
        var input = new InputFrame();
        var script = new WalkAndFightScript();
        var stepMicros = new List<double>(frames);
        var bytes = new long[frames];
        var scenes = new List<string>();
        Scene? last = null;
        var clock = new Stopwatch();
        ulong trail = 0;
        for (int f = 0; f < frames; f++)
        {
            script.Fill(world, input);
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            world.Step(1 / 60f, input);
            clock.Stop();
            bytes[f] = GC.GetAllocatedBytesForCurrentThread() - before;
            stepMicros.Add(clock.Elapsed.TotalMicroseconds);
            if (!ReferenceEquals(world.Scene, last)) scenes.Add($"{world.Scene.Name}@{f}");
            last = world.Scene;
            // A trail of every step's state hash, taken outside the clock: two builds that play alike print the same trail.
            trail = (trail * 0x100000001B3UL) ^ GameStateHash.Of(world);
        }
        const int skip = 60; // the first steps build the scene
        var kept = stepMicros.Skip(skip).Order().ToList();
        var keptBytes = bytes.Skip(skip).ToArray();
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine($"played level headless: quest {quest}, {frames} steps of 1/60 s (first {skip} not counted), scenes {string.Join(", ", scenes)}");
        Console.WriteLine(string.Format(c, "step median {0:F1} µs, p95 {1:F1} µs, max {2:F1} µs", At(kept, 0.5), At(kept, 0.95), kept[^1]));
        Console.WriteLine(string.Format(c, "allocated {0:F1} B/step on average, {1} steps of {2} allocated, largest {3} B",
            keptBytes.Average(), keptBytes.Count(b => b > 0), keptBytes.Length, keptBytes.Max()));
        Console.WriteLine($"state: steps={world.Time.FrameCount} last hash={GameStateHash.Of(world):x16} trail of every step={trail:x16}");
        return 0;
    }

    private static double At(List<double> sorted, double share) => sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Count) - 1, 0, sorted.Count - 1)];

}

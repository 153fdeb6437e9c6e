using System.Diagnostics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.Storage;
using Hornwick.Game.Levels;

namespace Hornwick.Bench.Level;

/// <summary>
/// The level's own cost: building "MainScene" from its tables, and one headless frame of a
/// running quest (completion test, HUD, cameras, ambience), with bytes allocated per frame.
/// "--builds N" builds the level N times (default 9) and prints only the build's figures, stage by stage.
/// </summary>
public static class LevelBench
{
    private const int Frames = 3000;

    public static int Run(string[] args)
    {
        int builds = BenchArgs.Int(args, "--builds", 9);
        Console.WriteLine("| case | time | allocated |");
        Console.WriteLine("|---|---:|---:|");
        var (build, buildBytes) = Build(builds, out double cold);
        Console.WriteLine($"| build MainScene, the process's first | {cold:0.0} ms | |");
        Console.WriteLine($"| build MainScene (median of {builds}, the last world collected before each) | {build:0.0} ms | {buildBytes / 1024.0:0} KiB |");
        BuildStages.Print(builds);
        if (args.Contains("--builds")) return 0;
        var (emptyMicros, emptyBytes) = Empty();
        Console.WriteLine($"| frame of an empty world (for comparison) | {emptyMicros:0.0} µs | {emptyBytes:0} B/frame |");
        foreach (int quest in new[] { 0, 8 })
        {
            var (micros, bytes) = Frame(quest);
            Console.WriteLine($"| frame of quest {quest}, quest running | {micros:0.0} µs | {bytes:0} B/frame |");
        }
        return 0;
    }

    private static World NewWorld(int quest)
    {
        var store = new MemoryProgressStore();
        store.SetInt("Quest", quest);
        var world = new World(new WorldOptions { Store = store, Scenes = GameScenes.CreateRegistry() });
        world.Settings.AdsEnabled = false; // no house cards in the way
        return world;
    }

    /// <summary>The median build, and (<paramref name="first"/>) the first one of the process, while the runtime still compiles.</summary>
    private static (double Ms, double Bytes) Build(int builds, out double first)
    {
        var times = new List<double>();
        double bytes = 0;
        for (int i = 0; i < builds; i++)
        {
            var world = NewWorld(0);
            // The last build's world is collected first: sweeping another level's garbage is not this build's cost.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            long before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            world.LoadScene("MainScene");
            world.Step(1 / 60f);
            clock.Stop();
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        first = times[0];
        times.Sort();
        return (times[times.Count / 2], bytes);
    }

    private static (double Micros, double Bytes) Empty()
    {
        var world = new World();
        var input = new InputFrame();
        for (int f = 0; f < 600; f++) world.Step(1 / 60f, input);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int f = 0; f < Frames; f++) world.Step(1 / 60f, input);
        clock.Stop();
        return (clock.Elapsed.TotalMicroseconds / Frames, (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)Frames);
    }

    private static (double Micros, double Bytes) Frame(int quest)
    {
        var world = NewWorld(quest);
        var input = new InputFrame();
        world.LoadScene("MainScene");
        for (int f = 0; f < 600; f++) world.Step(1 / 60f, input); // past the opening flight
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int f = 0; f < Frames; f++) world.Step(1 / 60f, input);
        clock.Stop();
        return (clock.Elapsed.TotalMicroseconds / Frames, (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)Frames);
    }
}

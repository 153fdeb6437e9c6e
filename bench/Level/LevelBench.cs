using System.Diagnostics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.Storage;
using Hornwick.Game.Levels;

namespace Hornwick.Bench.Level;

/// <summary>
/// The level's own cost: building "MainScene" from its tables, and one headless frame of a
/// running quest (completion test, HUD, cameras, ambience), with bytes allocated per frame.
/// </summary>
public static class LevelBench
{
    private const int Frames = 3000;

    public static int Run(string[] args)
    {
        _ = args;
        Console.WriteLine("| case | time | allocated |");
        Console.WriteLine("|---|---:|---:|");
        var (build, buildBytes) = Build();
        Console.WriteLine($"| build MainScene (median of 9) | {build:0.0} ms | {buildBytes / 1024.0:0} KiB |");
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

    private static (double Ms, double Bytes) Build()
    {
        var times = new List<double>();
        double bytes = 0;
        for (int i = 0; i < 9; i++)
        {
            var world = NewWorld(0);
            long before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            world.LoadScene("MainScene");
            world.Step(1 / 60f);
            clock.Stop();
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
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

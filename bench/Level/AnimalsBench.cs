using System.Diagnostics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;

namespace Hornwick.Bench.Level;

/// <summary>
/// What the level's wildlife costs as it grows: 1×, 4× and 16× today's animals strolling at the same density
/// (the land grows with them) among solid trees. A frame's cost per animal, past the cost of the land alone at
/// that size, should stay flat.
/// </summary>
public static class AnimalsBench
{
    private const int Warmup = 3000, Frames = 3600;

    public static int Run(string[] args)
    {
        _ = args;
        Measure(AnimalField.LevelAnimals, withAnimals: true); // once unrecorded, so every row runs fully compiled code (a long warm-up too)
        Console.WriteLine("| animals | solid cores | land | frame median | frame p95 | land alone | per animal | allocated |");
        Console.WriteLine("|---:|---:|---:|---:|---:|---:|---:|---:|");
        foreach (int factor in new[] { 1, 4, 16 })
        {
            int animals = AnimalField.LevelAnimals * factor;
            var (land, _, _, _) = Measure(animals, withAnimals: false);
            var (median, p95, allocated, cores) = Measure(animals, withAnimals: true);
            float side = AnimalField.LevelSide * MathF.Sqrt(factor);
            Console.WriteLine($"| {animals} ({factor}×) | {cores} | {side:0} m | {median:0} µs | {p95:0} µs | {land:0} µs | " +
                $"{(median - land) / animals:0.00} µs | {allocated:0} B/frame |");
        }
        return 0;
    }

    private static (double Median, double P95, double Allocated, int Cores) Measure(int animals, bool withAnimals)
    {
        var scenes = new SceneRegistry();
        scenes.Register("Field", s => AnimalField.Build(s, animals, withAnimals));
        var world = new World(new WorldOptions { Scenes = scenes, Seed = 5 });
        world.LoadScene("Field");
        var input = new InputFrame();
        for (int f = 0; f < Warmup; f++) world.Step(1 / 60f, input);
        var times = new double[Frames];
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < Frames; f++)
        {
            long t0 = Stopwatch.GetTimestamp();
            world.Step(1 / 60f, input);
            times[f] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
        }
        double allocated = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)Frames;
        Array.Sort(times);
        return (times[Frames / 2], times[Frames * 95 / 100], allocated, world.Physics.StaticColliderCount);
    }
}

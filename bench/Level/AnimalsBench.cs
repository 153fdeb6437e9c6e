using System.Diagnostics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;

namespace Hornwick.Bench.Level;

/// <summary>
/// What the level's wildlife costs as it grows: 1×, 4× and 16× today's animals strolling at the same density
/// (the land grows with them) among solid trees, and 16× in dense herds on a quarter of that land. A frame's cost
/// per animal, past the cost of the land alone at that size, should stay flat; each row is the fastest of three runs,
/// and its cost is given to the 1× row's.
/// </summary>
public static class AnimalsBench
{
    private const int Warmup = 3000, Frames = 3600, Repeats = 3;

    /// <param name="args">Row names to measure (as printed, such as "16×"); none: every row.</param>
    public static int Run(string[] args)
    {
        Measure(new Row("warm-up", AnimalField.LevelAnimals, 0, 1), withAnimals: true); // once unrecorded, so every row runs fully compiled code (a long warm-up too)
        Console.WriteLine("| animals | solid cores | land | frame median | frame p95 | land alone | per animal | cost to 1× | allocated |");
        Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|---:|");
        double? first = null;
        foreach (var row in Rows)
        {
            if (args.Length > 0 && !args.Contains(row.Name)) continue;
            var (land, _, _, _) = Measure(row, withAnimals: false);
            var (median, p95, allocated, cores) = Measure(row, withAnimals: true);
            // A small row is a few dozen microseconds a frame, where the machine's noise is of the same order:
            // its fastest of a few runs is its cost.
            for (int again = 1; again < Repeats; again++)
                if (Measure(row, withAnimals: true) is var next && next.Median < median) (median, p95, allocated) = (next.Median, next.P95, next.Allocated);
            first ??= median;
            float side = AnimalField.LevelSide * MathF.Sqrt(row.Land);
            Console.WriteLine($"| {row.Animals} ({row.Name}) | {cores} | {side:0} m | {median:0} µs | {p95:0} µs | {land:0} µs | " +
                $"{(median - land) / row.Animals:0.00} µs | {median / first:0.00}× | {allocated:0} B/frame |");
        }
        return 0;
    }

    /// <summary>A field: how many animals, the land's area in today's level's, and how many share a spot.</summary>
    private sealed record Row(string Name, int Animals, float Land, int Herd);

    private static readonly Row[] Rows =
    [
        new("1×", AnimalField.LevelAnimals, 1, 1),
        new("4×", AnimalField.LevelAnimals * 4, 4, 1),
        new("16×", AnimalField.LevelAnimals * 16, 16, 1),
        // 16× the animals on a quarter of the land, in herds round shared spots: neighbours in every look round.
        new("16× dense herds", AnimalField.LevelAnimals * 16, 4, AnimalField.DenseHerd),
    ];

    private static (double Median, double P95, double Allocated, int Cores) Measure(Row row, bool withAnimals)
    {
        var scenes = new SceneRegistry();
        scenes.Register("Field", s => AnimalField.Build(s, row.Animals, withAnimals, row.Land, row.Herd));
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

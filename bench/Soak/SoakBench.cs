using System.Diagnostics;
using System.Globalization;
using Hornwick.Game.Playtest.Soak;

namespace Hornwick.Bench.Soak;

/// <summary>
/// The full seeded monkey soak: every scene the player passes through, 30 simulated minutes each
/// (--minutes N, --seed N, --scene NAME for one), headless and as fast as the machine allows. Prints a
/// line of figures per scene and a total; each fault's recording is written to --out (default
/// soak-failures/) to be replayed with the game's --replay, or with "soak --replay FILE", which plays it back with
/// the soak's checks on and names the step and the check that fail. Exit code 1 when a fault was found.
/// </summary>
public static class SoakBench
{
    public static readonly string[] Scenes = ["MainMenu", "Modes", "InAppPurchase", "Loading", "MainScene"];

    public static int Run(string[] args)
    {
        int replayAt = Array.IndexOf(args, "--replay");
        if (replayAt >= 0 && replayAt + 1 < args.Length) return Replay(args[replayAt + 1]);
        int minutes = BenchArgs.Int(args, "--minutes", 30), seed = BenchArgs.Int(args, "--seed", 1, 0);
        int only = Array.IndexOf(args, "--scene"), outAt = Array.IndexOf(args, "--out");
        var scenes = only >= 0 && only + 1 < args.Length ? [args[only + 1]] : Scenes;
        var folder = outAt >= 0 && outAt + 1 < args.Length ? args[outAt + 1] : "soak-failures";
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "monkey soak: {0} simulated minutes per scene, seed {1}, {2} logical cores, load {3}",
            minutes, seed, Environment.ProcessorCount, LoadAverage()));
        var total = Stopwatch.StartNew();
        int faults = 0, maxObjects = 0, maxOver = 0;
        long steps = 0, maxHeap = 0;
        for (int i = 0; i < scenes.Length; i++)
        {
            var wall = Stopwatch.StartNew();
            var figures = SoakRun.Scene(new SoakOptions
            {
                Scene = scenes[i], Seed = (ulong)seed * 100 + (ulong)i, Steps = minutes * SoakOptions.StepsPerMinute, MaxFaults = 20,
            });
            Console.WriteLine(figures.Describe(wall.Elapsed));
            foreach (var fault in figures.Faults) Console.WriteLine(fault.Describe(Write(folder, fault)));
            (faults, steps) = (faults + figures.Faults.Count, steps + figures.Steps);
            (maxObjects, maxOver) = (Math.Max(maxObjects, figures.MaxObjects), Math.Max(maxOver, figures.MaxObjectsOverBuilt));
            maxHeap = Math.Max(maxHeap, figures.MaxHeapBytes);
        }
        Console.WriteLine(string.Format(c, "total: {0} scenes, {1:F0} simulated min, {2} steps, {3} faults, max {4} objects ({5} over the scene " +
            "as built, bound {6}), max heap {7:F1} MB (bound: {8} MB over the heap at the start of each scene's soak), wall {9:F1} s",
            scenes.Length, steps / (double)SoakOptions.StepsPerMinute, steps, faults, maxObjects, maxOver, SoakBounds.ObjectsOverBuilt,
            maxHeap / (1024.0 * 1024.0), SoakBounds.HeapGrowthBytes / (1024 * 1024), total.Elapsed.TotalSeconds));
        return faults == 0 ? 0 : 1;
    }

    private static int Replay(string path)
    {
        using var file = File.OpenRead(path);
        var result = SoakReplay.Run(file);
        Console.WriteLine(result.Check is { } check ? $"step {result.Steps}: {check}: {result.Why}" : "no check failed");
        Console.WriteLine(result.Summary);
        return result.Check == null ? 0 : 1;
    }

    private static string Write(string folder, SoakFault fault)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, $"{fault.Scene}-seed{fault.SoakSeed}-session{fault.Session}.hwrec");
        File.WriteAllBytes(path, fault.Recording);
        return path;
    }

    private static string LoadAverage()
    {
        try { return File.ReadAllText("/proc/loadavg").Split(' ')[0]; }
        catch (IOException) { return "unknown"; }
        catch (UnauthorizedAccessException) { return "unknown"; }
    }
}

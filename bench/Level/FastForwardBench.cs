using System.Diagnostics;
using System.Globalization;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.Storage;
using Hornwick.Game.Diagnostics;
using Hornwick.Game.Levels;
using Hornwick.Game.Levels.Design;
using Hornwick.Game.Levels.MainScene;
using Hornwick.Game.Playtest;

namespace Hornwick.Bench.Level;

/// <summary>
/// The first game minute of the level headless, as fast as the machine allows, from a fresh process: building
/// "MainScene" and 3600 steps of 1/60 s, timed from the start of Main. The multiple of real time is 60 s over that
/// time. In each fresh process the minute runs cold (the runtime still compiling) and then once more warm.
/// "fastforward" runs fresh processes of itself and prints both multiples; "fastforward --once" is one such process.
/// With "--phases" each process also prints where its time went (built, first steps, the rest) and what the runtime
/// compiled meanwhile. With "--played" the scripted walk-and-fight plays the minute instead of leaving the goat at the quest box.
/// </summary>
public static class FastForwardBench
{
    public const int Steps = 3600;

    public static int Run(string[] args, Stopwatch sinceMain)
    {
        bool played = args.Contains("--played"), phases = args.Contains("--phases");
        if (args.Contains("--once")) return Once(played, phases, sinceMain);
        int runs = BenchArgs.Int(args, "--runs", 5);
        var cold = new List<double>();
        var warm = new List<double>();
        Console.WriteLine($"fast-forward: the level's first game minute headless ({Steps} steps{(played ? ", played by the script" : "")}), {runs} fresh processes");
        for (int run = 0; run < runs; run++)
        {
            var line = Child(played, phases);
            if (line == null) return 1;
            var parts = line.Split(' ');
            cold.Add(double.Parse(parts[1], CultureInfo.InvariantCulture));
            parts = parts[3].Split('\n');
            warm.Add(double.Parse(parts[0], CultureInfo.InvariantCulture));
            Console.WriteLine("  " + line);
        }
        double coldMs = Median(cold), warmMs = Median(warm);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "median: cold {0:F0} ms = {1:F0}x real time (goal >= 150x), warm {2:F0} ms = {3:F0}x, cold/warm {4:F2}", coldMs, 60000 / coldMs, warmMs, 60000 / warmMs, coldMs / warmMs));
        return 0;
    }

    private static int Once(bool played, bool phases, Stopwatch sinceMain)
    {
        var coldPhases = phases ? new ColdPhases(sinceMain) : null;
        double cold = Minute(played, sinceMain, coldPhases, out ulong hash);
        var again = Stopwatch.StartNew();
        var warmPhases = phases ? new ColdPhases(again) : null;
        double warm = Minute(played, again, warmPhases, out _);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "cold {0:F1} warm {1:F1} ms; {2:F0}x and {3:F0}x real time; state hash {4:x16}", cold, warm, 60000 / cold, 60000 / warm, hash));
        if (phases)
        {
            // Read after both minutes: asking the system for the process's start is itself slow the first time.
            double beforeMain = ColdPhases.BeforeMainMs(sinceMain);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  before Main (runtime start, not in the figures) about {0:F0} ms; cold:", beforeMain));
            Console.Write(coldPhases);
            Console.WriteLine("  warm:");
            Console.Write(warmPhases);
        }
        return 0;
    }

    /// <summary>Build the level and play its first minute; milliseconds on the clock given.</summary>
    private static double Minute(bool played, Stopwatch clock, ColdPhases? phases, out ulong hash)
    {
        phases?.Mark("start");
        var store = new MemoryProgressStore();
        store.SetInt("Quest", 0);
        var scenes = GameScenes.CreateRegistry();
        // With phases, the level's own builder under its own name, marking each stage of the build (inside step 1).
        if (phases != null) scenes.RegisterStaged(MainSceneBuilder.SceneName, scene => phases.Staged(MainSceneBuilder.Build(scene)));
        var world = new World(new WorldOptions { Store = store, Scenes = scenes, Seed = 1 });
        var input = new InputFrame();
        var script = played ? new WalkAndFightScript() : null;
        phases?.Mark("runtime and registry made");
        if (phases != null)
        {
            // Read here (kept for the runtime's life, so the build does not read them again) to tell the reading
            // of the design tables apart from the build itself.
            LevelDesign.Shipped(world);
            phases.Mark("design tables read");
        }
        world.LoadScene("MainScene");
        phases?.Mark("level built");
        for (int f = 0; f < Steps; f++)
        {
            script?.Fill(world, input);
            world.Step(1 / 60f, input);
            if (f is 0 or 9 or 59 or 299 or 999 or Steps - 1) phases?.Mark($"step {f + 1}");
        }
        double ms = clock.Elapsed.TotalMilliseconds;
        hash = GameStateHash.Of(world);
        return ms;
    }

    private static string? Child(bool played, bool phases)
    {
        var info = SelfLaunch.With("fastforward", "--once");
        if (played) info.ArgumentList.Add("--played");
        if (phases) info.ArgumentList.Add("--phases");
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd().Trim();
        p.WaitForExit();
        if (p.ExitCode == 0 && output.StartsWith("cold ", StringComparison.Ordinal)) return output;
        Console.Error.WriteLine($"fast-forward: the child process failed (exit {p.ExitCode}): {output}");
        return null;
    }

    private static double Median(List<double> values)
    {
        var s = values.Order().ToList();
        return s.Count % 2 == 1 ? s[s.Count / 2] : (s[s.Count / 2 - 1] + s[s.Count / 2]) / 2;
    }
}

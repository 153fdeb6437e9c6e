using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Hornwick.Desktop.Host;
using Hornwick.Engine.Core;
using Hornwick.Engine.Storage;
using Hornwick.Game.Autopilot;
using Hornwick.Game.Diagnostics;
using Hornwick.Game.Levels;
using Raylib_cs;

namespace Hornwick.Bench.Render;

/// <summary>What one bare run measured.</summary>
internal readonly record struct BareFigures(Figures Frames, double StepMedianMs, double DrawCalls, string PassLine, double MainCpuMs = double.NaN, double ProcessCpuMs = double.NaN, string StateHash = "");

/// <summary>
/// The bare side of the level render bench, each run in a fresh child process as the game's runs are, so neither
/// side starts with code the other has already compiled and warmed in earlier rounds.
/// </summary>
internal static partial class BareRun
{
    public const string OnceFlag = "--bare-once";
    private const string Prefix = "bare run:";

    [GeneratedRegex(@"median_ms=([\d.]+) p95_ms=([\d.]+) max_ms=([\d.]+) step_median_ms=([\d.]+) draw_calls=([\d.]+) main_cpu_median_ms=([\d.]+|NaN) process_cpu_median_ms=([\d.]+|NaN) state_hash=([0-9a-f]+)")]
    private static partial Regex Line();

    /// <summary>Runs the bare side in a child process and reads its figures back; null (with a message) when it failed.</summary>
    public static BareFigures? InChild(int frames, string? screenshot, bool passes, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var args = new List<string> { "render", "level", OnceFlag, "--frames", frames.ToString(CultureInfo.InvariantCulture) };
        if (passes) args.Add("--passes");
        if (screenshot != null) args.AddRange(["--screenshot", screenshot]);
        var info = SelfLaunch.With([.. args]);
        info.RedirectStandardError = true;
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            if (value == null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        using var p = Process.Start(info)!;
        var errors = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith(Prefix, StringComparison.Ordinal));
        var m = line == null ? null : Line().Match(line);
        if (m is not { Success: true })
        {
            Console.Error.WriteLine($"level render bench: the bare run failed (exit {p.ExitCode}): {errors.Result.Trim()}");
            return null;
        }
        double D(int g) => double.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
        var passLine = output.Split('\n').FirstOrDefault(l => l.StartsWith(BarePassTimer.Prefix, StringComparison.Ordinal))?.Trim() ?? "";
        return new BareFigures(new Figures(D(1), D(2), D(3)), D(4), D(5), passLine, D(6), D(7), m.Groups[8].Value);
    }

    /// <summary>The child's side: one run, its figures printed as one line.</summary>
    public static int Once(int frames, int warmup, string? screenshot, bool passes)
    {
        if (Measure(frames, warmup, screenshot, passes) is not var (figures, step, calls, passLine, mainCpu, processCpu, hash)) return 1;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} median_ms={1:F3} p95_ms={2:F3} max_ms={3:F3} step_median_ms={4:F3} draw_calls={5:F1} main_cpu_median_ms={6:F3} process_cpu_median_ms={7:F3} state_hash={8}",
            Prefix, figures.MedianMs, figures.P95Ms, figures.MaxMs, step, calls, mainCpu, processCpu, hash));
        if (passLine.Length > 0) Console.WriteLine(passLine);
        return 0;
    }

    /// <summary>
    /// Played by the autopilot, as the game's --bench on the level is: the same seed, the same play, one 60 Hz step
    /// a frame, uncapped; the frames up to <paramref name="warmup"/> are not counted (the game skips as many).
    /// Null when the window does not open.
    /// </summary>
    public static BareFigures? Measure(int frames, int warmup, string? screenshot, bool passes)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "Hornwick level render bench");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("level render bench: the bare side's window did not open");
            return null;
        }
        Raylib.SetTargetFPS(0);
        var host = new HeadlessHost { ScreenWidth = Raylib.GetScreenWidth(), ScreenHeight = Raylib.GetScreenHeight() };
        var world = new World(new WorldOptions { Store = new MemoryProgressStore(), Scenes = GameScenes.CreateRegistry(), Seed = 1, Host = host });
        var pilot = Pilot.SwitchOn(world);
        world.LoadScene("MainScene");
        world.Step(1 / 60f, pilot.Frame);
        var times = new List<double>(frames);
        var steps = new List<double>(frames);
        var mainCpu = new List<double>(frames);
        var processCpu = new List<double>(frames);
        double calls = 0;
        string passLine = "";
        using (var bare = new BareLevel(world) { Timer = passes ? new BarePassTimer() : null })
        {
            var watch = Stopwatch.StartNew();
            for (int i = 1; i < frames; i++)
            {
                double start = watch.Elapsed.TotalMilliseconds, threadAt = CpuClock.ThreadMs(), processAt = CpuClock.ProcessMs();
                world.Step(1 / 60f, pilot.Frame);
                double stepped = watch.Elapsed.TotalMilliseconds;
                bool last = i == frames - 1 && screenshot != null;
                bare.DrawFrame(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), last ? screenshot : null);
                if (i < warmup) continue;
                times.Add(watch.Elapsed.TotalMilliseconds - start);
                steps.Add(stepped - start);
                mainCpu.Add(CpuClock.ThreadMs() - threadAt);
                processCpu.Add(CpuClock.ProcessMs() - processAt);
                calls += bare.DrawCalls;
            }
            if (bare.Timer is { } timer) passLine = timer.Summary(warmup);
        }
        Raylib.CloseWindow();
        // Ended as the game's run ends (the level left), so the two sides' final states compare.
        world.Shutdown();
        var hash = GameStateHash.Of(world).ToString("x16", CultureInfo.InvariantCulture);
        return new BareFigures(Figures.Of(times), MedianOf(steps), calls / Math.Max(1, times.Count), passLine, MedianOf(mainCpu), MedianOf(processCpu), hash);
    }

    private static double MedianOf(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}

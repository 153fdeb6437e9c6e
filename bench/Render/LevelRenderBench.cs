using System.Diagnostics;
using System.Globalization;
using Hornwick.Bench.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.Storage;
using Hornwick.Game.Levels;
using Hornwick.Game.Autopilot;
using Raylib_cs;

namespace Hornwick.Bench.Render;

/// <summary>
/// Frame cost of the level at 1280×720, played by the autopilot: its real geometry drawn with bare raylib calls
/// (<see cref="BareLevel"/>) over the same headless world, then the real game's --bench on the level, in turns, and
/// the game-to-bare ratio. Both sides run the same seed and the autopilot, one 60 Hz step per frame, uncapped.
/// With --passes both sides also time their passes (the game's --bench-passes), which slows every frame.
/// The bare side opens no audio device, so by default neither does the game (a null sound device's mixing thread
/// takes a core of its own, which is not drawing); --audio-device gives the game whatever device the machine has.
/// </summary>
public static class LevelRenderBench
{
    private const int Warmup = 30;

    public static int Run(string[] args)
    {
        int frames = BenchArgs.Int(args, "--frames", 1500, Warmup + 1), rounds = BenchArgs.Int(args, "--rounds", 2);
        var shot = Array.IndexOf(args, "--screenshot") is int s && s >= 0 && s + 1 < args.Length ? args[s + 1] : null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("level render bench: needs a display; run it under xvfb-run -a -s \"-screen 0 1280x720x24\".");
            return 1;
        }
        var exe = GameRun.BuildGame(Console.Error);
        if (exe == null) return 1;
        var c = CultureInfo.InvariantCulture;
        bool withDevice = args.Contains("--audio-device"), passes = args.Contains("--passes");
        using var noDevice = new NoAudioDevice();
        var environment = withDevice ? null : noDevice.Environment;
        Console.WriteLine($"level render bench: MainScene played at 1280x720, {frames} frames a run (first {Warmup} not counted), {rounds} rounds of bare / game");
        Console.WriteLine(withDevice ? "the game runs with the machine's audio device, the bare side with none" : "neither side opens an audio device (--audio-device gives the game one)");
        Console.WriteLine("run                 median_ms   p95_ms   max_ms  step_median_ms  draw_calls");
        var ratios = new List<(double Median, double P95)>();
        for (int r = 1; r <= rounds; r++)
        {
            var (bare, bareStep, bareCalls) = RunBare(frames, r == 1 ? shot : null, passes);
            Console.WriteLine(string.Format(c, "bare raylib  {0,-6} {1,9:F2} {2,8:F2} {3,8:F2} {4,15:F2} {5,11:F0}", "r" + r, bare.MedianMs, bare.P95Ms, bare.MaxMs, bareStep, bareCalls));
            if (GameRun.Run(exe, "MainScene", frames, Console.Error, environment, extra: passes ? ["--bench-passes"] : null) is not { } game) return 1;
            Console.WriteLine(string.Format(c, "game         {0,-6} {1,9:F2} {2,8:F2} {3,8:F2} {4,15:F2} {5,11:F0}   rss {6:F0} MB, {7}",
                "r" + r, game.Figures.MedianMs, game.Figures.P95Ms, game.Figures.MaxMs, game.DetailOr("step_median_ms"), game.DetailOr("draw_calls"), game.RssMb,
                $"alloc {game.DetailOr("alloc_b_per_frame"):F0} B/frame, triangles {game.DetailOr("triangles"):F0}, audio device {(NoAudioDevice.HadDevice(game) ? "open" : "none")}"));
            if (passes) Console.WriteLine("  game " + game.PassLine);
            ratios.Add((game.Figures.MedianMs / bare.MedianMs, game.Figures.P95Ms / bare.P95Ms));
        }
        Console.WriteLine(string.Format(c, "ratio game/bare, round by round: median {0}, p95 {1}   (goal <= 1.10 median)",
            string.Join(" ", ratios.Select(x => x.Median.ToString("F2", c))), string.Join(" ", ratios.Select(x => x.P95.ToString("F2", c)))));
        return 0;
    }

    /// <summary>The bare side; with <paramref name="screenshot"/>, its last frame is saved there as a PNG.</summary>
    private static (Figures Frames, double StepMedianMs, double DrawCalls) RunBare(int frames, string? screenshot, bool passes)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "Hornwick level render bench");
        Raylib.SetTargetFPS(0);
        var host = new HeadlessHost { ScreenWidth = Raylib.GetScreenWidth(), ScreenHeight = Raylib.GetScreenHeight() };
        var world = new World(new WorldOptions { Store = new MemoryProgressStore(), Scenes = GameScenes.CreateRegistry(), Seed = 1, Host = host });
        // Played by the autopilot, as the game's --bench on the level is: the same seed, the same play.
        var pilot = Pilot.SwitchOn(world);
        world.LoadScene("MainScene");
        world.Step(1 / 60f, pilot.Frame);
        var times = new List<double>();
        var steps = new List<double>();
        double calls = 0;
        using (var bare = new BareLevel(world) { Timer = passes ? new BarePassTimer() : null })
        {
            var watch = Stopwatch.StartNew();
            for (int i = 1; i < frames; i++)
            {
                double start = watch.Elapsed.TotalMilliseconds;
                world.Step(1 / 60f, pilot.Frame);
                double stepped = watch.Elapsed.TotalMilliseconds;
                bool last = i == frames - 1 && screenshot != null;
                bare.DrawFrame(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), last ? screenshot : null);
                if (i < Warmup) continue;
                times.Add(watch.Elapsed.TotalMilliseconds - start);
                steps.Add(stepped - start);
                calls += bare.DrawCalls;
            }
            if (bare.Timer is { } timer) Console.WriteLine("  " + timer.Summary(Warmup));
        }
        Raylib.CloseWindow();
        steps.Sort();
        return (Figures.Of(times), steps[steps.Count / 2], calls / Math.Max(1, times.Count));
    }

}

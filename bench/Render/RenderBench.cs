/*
 * Measures the sandbox frame time twice, with bare raylib calls in this process and with the real
 * game in a child process, and prints both rows and their ratio. Run checks the arguments and the
 * display, builds the game, lets RunBare draw BareScene in its own window, and starts the game
 * after that window has closed, so the two do not compete. Figures.Of reduces the bare frame times
 * to median, 95th percentile and maximum.
 */
using Raylib_cs;
using System.Diagnostics;
using System.Globalization;

namespace Hornwick.Bench.Render;

internal readonly record struct Figures(double MedianMs, double P95Ms, double MaxMs)
{
    public double Fps => MedianMs > 0 ? 1000 / MedianMs : 0;

    /// <summary>
    /// Nearest rank: the share times the count, rounded up, less one for the index. With 570 times
    /// the median is index 284 and the p95 index 541. The list must not be empty.
    /// </summary>
    public static Figures Of(List<double> frameMs)
    {
        var sorted = frameMs.Order().ToList();
        double At(double share) => sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Count) - 1, 0, sorted.Count - 1)];
        return new Figures(At(0.5), At(0.95), sorted[^1]);
    }
}

/// <summary>
/// Frame cost of the sandbox at 1280×720: drawn with bare raylib calls, then by the real game
/// (engine, game components and renderer), and the ratio of the two.
/// </summary>
public static class RenderBench
{
    private const int Warmup = 30;

    public static int Run(string[] args)
    {
        // The default stands unless a value above Warmup is given, which leaves at least one
        // counted frame for Figures.Of.
        int frames = 600;
        for (int i = 0; i + 1 < args.Length; i++)
            if (args[i] == "--frames" && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var f) && f > Warmup) frames = f;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("render bench: needs a display; run it under xvfb-run -a -s \"-screen 0 1280x720x24 -noreset\".");
            return 1;
        }

        var exe = GameRun.BuildGame(Console.Error);
        if (exe == null) return 1;
        var bare = RunBare(frames);
        var engine = GameRun.Run(exe, "Sandbox", frames, Console.Error);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine($"render bench: sandbox at 1280x720, {frames} frames (first {Warmup} not counted), one 60 Hz step per frame, uncapped");
        Console.WriteLine("                        median_ms   p95_ms   max_ms      fps");
        Console.WriteLine(string.Format(c, "bare raylib           {0,10:F2} {1,8:F2} {2,8:F2} {3,8:F1}", bare.MedianMs, bare.P95Ms, bare.MaxMs, bare.Fps));
        if (engine is not { } e) return 1;
        Console.WriteLine(string.Format(c, "engine + game         {0,10:F2} {1,8:F2} {2,8:F2} {3,8:F1}   rss {4:F0} MB", e.Figures.MedianMs, e.Figures.P95Ms, e.Figures.MaxMs, e.Figures.Fps, e.RssMb));
        Console.WriteLine(string.Format(c, "ratio engine/bare     {0,10:F2} {1,8:F2}                     (target <= 1.15 median)", e.Figures.MedianMs / bare.MedianMs, e.Figures.P95Ms / bare.P95Ms));
        if (e.DetailLine.Length > 0) Console.WriteLine(e.DetailLine);
        return 0;
    }

    private static Figures RunBare(int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // raylib reads these flags when the window opens, so they must come before InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "Hornwick render bench");
        Raylib.SetTargetFPS(0);
        var times = new List<double>();
        // The block disposes the scene before CloseWindow, while its GL resources can still be
        // freed.
        using (var scene = new BareScene())
        {
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < frames; i++)
            {
                // The timed span includes EndDrawing, and so the buffer swap; scene time comes
                // from the frame index, not the clock.
                double start = watch.Elapsed.TotalMilliseconds;
                scene.DrawFrame(i / 60f, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                if (i >= Warmup) times.Add(watch.Elapsed.TotalMilliseconds - start);
            }
        }
        Raylib.CloseWindow();
        return Figures.Of(times);
    }
}

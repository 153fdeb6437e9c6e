using System.Globalization;
using Hornwick.Bench.Audio;

namespace Hornwick.Bench.Render;

/// <summary>
/// Frame cost of the level at 1280×720, played by the autopilot: its real geometry drawn with bare raylib calls
/// (<see cref="BareLevel"/>) over the same headless world, against the real game's --bench on the level, and the
/// game-to-bare ratio. Both sides run in fresh processes with the same seed and the autopilot, one 60 Hz step per
/// frame, uncapped, the same frames counted. Several rounds, the sides taking turns and the one going first
/// alternating round by round, so a load that rises or falls over the run favours neither; each round's ratios,
/// the median over the rounds and the machine's load are printed.
/// With --passes both sides also time their passes (the game's --bench-passes), which slows every frame.
/// The bare side opens no audio device, so by default neither does the game (a null sound device's mixing thread
/// takes a core of its own, which is not drawing); --audio-device gives the game whatever device the machine has.
/// --game PATH measures that build of the game (its Hornwick.dll) instead of building this tree's. --bare-here runs
/// the bare side inside this process instead (its code already compiled and warm from the second round on, which
/// the game's fresh process never is): the old arrangement, kept to compare the two.
/// </summary>
public static class LevelRenderBench
{
    private const int Warmup = 30;

    public static int Run(string[] args)
    {
        int frames = BenchArgs.Int(args, "--frames", 1500, Warmup * 2 + 1), rounds = BenchArgs.Int(args, "--rounds", 5);
        var shot = Value(args, "--screenshot");
        bool passes = args.Contains("--passes"), bareHere = args.Contains("--bare-here");
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("level render bench: needs a display; run it under xvfb-run -a -s \"-screen 0 1280x720x24 -noreset\".");
            return 1;
        }
        if (args.Contains(BareRun.OnceFlag)) return BareRun.Once(frames, Warmup, shot, passes);
        var exe = Value(args, "--game") is { } given ? Path.GetFullPath(given) : GameRun.BuildGame(Console.Error);
        if (exe == null || !File.Exists(exe))
        {
            Console.Error.WriteLine($"level render bench: no game build at {exe}");
            return 1;
        }
        var c = CultureInfo.InvariantCulture;
        bool withDevice = args.Contains("--audio-device");
        using var noDevice = new NoAudioDevice();
        var environment = new Dictionary<string, string?>(withDevice ? [] : noDevice.Environment);
        var bareEnvironment = new Dictionary<string, string?>();
        if (BenchArgs.Int(args, "--gl-threads", 0) is int glThreads and > 0)
        {
            if (bareHere)
            {
                // This process's GL has started with the machine's count already: the two sides would differ.
                Console.Error.WriteLine("level render bench: --gl-threads needs the bare side in its own process; leave out --bare-here");
                return 1;
            }
            environment["LP_NUM_THREADS"] = bareEnvironment["LP_NUM_THREADS"] = glThreads.ToString(CultureInfo.InvariantCulture);
        }
        Console.WriteLine($"level render bench: MainScene played at 1280x720, {frames} frames a run (first {Warmup} not counted), {rounds} rounds, game {exe}, bare side {(bareHere ? "in this process" : "in a fresh process each round")}");
        if (environment.TryGetValue("LP_NUM_THREADS", out var threads)) Console.WriteLine($"both sides' software GL draws with {threads} threads");
        Console.WriteLine(withDevice ? "the game runs with the machine's audio device, the bare side with none" : "neither side opens an audio device (--audio-device gives the game one)");
        Console.WriteLine("run                 median_ms   p95_ms   max_ms  step_median_ms  draw_calls  main_cpu_ms  process_cpu_ms  load");
        var table = new RatioRounds();
        int samePlay = 0;
        for (int r = 1; r <= rounds; r++)
        {
            double loadBefore = MachineLoad.OneMinute();
            BareFigures? bare = null;
            GameFigures? game = null;
            // Odd rounds start with the bare side, even rounds with the game.
            for (int turn = 0; turn < 2; turn++)
            {
                if ((turn == 0) == (r % 2 == 1))
                {
                    var screenshot = r == 1 ? shot : null;
                    if ((bareHere ? BareRun.Measure(frames, Warmup, screenshot, passes) : BareRun.InChild(frames, screenshot, passes, bareEnvironment)) is not { } b) return 1;
                    bare = b;
                    Console.WriteLine(string.Format(c, "bare raylib  {0,-6} {1,9:F2} {2,8:F2} {3,8:F2} {4,15:F2} {5,11:F0} {6,12:F2} {7,15:F2}  {8,4:F1}",
                        "r" + r, b.Frames.MedianMs, b.Frames.P95Ms, b.Frames.MaxMs, b.StepMedianMs, b.DrawCalls, b.MainCpuMs, b.ProcessCpuMs, MachineLoad.OneMinute()));
                    if (passes) Console.WriteLine("  " + b.PassLine);
                }
                else
                {
                    if (GameRun.Run(exe, "MainScene", frames, Console.Error, environment, extra: passes ? ["--bench-passes"] : null) is not { } g) return 1;
                    game = g;
                    Console.WriteLine(string.Format(c, "game         {0,-6} {1,9:F2} {2,8:F2} {3,8:F2} {4,15:F2} {5,11:F0} {6,12:F2} {7,15:F2}  {8,4:F1}   rss {9:F0} MB, {10}",
                        "r" + r, g.Figures.MedianMs, g.Figures.P95Ms, g.Figures.MaxMs, g.DetailOr("step_median_ms"), g.DetailOr("draw_calls"),
                        g.DetailOr("main_cpu_median_ms"), g.DetailOr("process_cpu_median_ms"), MachineLoad.OneMinute(), g.RssMb,
                        $"alloc {g.DetailOr("alloc_b_per_frame"):F0} B/frame, triangles {g.DetailOr("triangles"):F0}, audio device {(NoAudioDevice.HadDevice(g) ? "open" : "none")}"));
                    if (passes) Console.WriteLine("  game " + g.PassLine);
                }
            }
            var (bareFigures, gameFigures) = (bare!.Value, game!);
            if (bareFigures.StateHash.Length > 0 && bareFigures.StateHash == gameFigures.StateHash) samePlay++;
            else Console.WriteLine($"  round {r}: the two sides ended in different states (bare {bareFigures.StateHash}, game {gameFigures.StateHash}): they did not play the same frames");
            table.Add(bareFigures.Frames, gameFigures.Figures, (bareFigures.MainCpuMs, gameFigures.DetailOr("main_cpu_median_ms")),
                (bareFigures.ProcessCpuMs, gameFigures.DetailOr("process_cpu_median_ms")), loadBefore, MachineLoad.OneMinute());
        }
        for (int i = 0; i < table.Count; i++) Console.WriteLine(table.Line(i));
        Console.WriteLine(table.Summary());
        Console.WriteLine($"same play on both sides (final state hashes equal): {samePlay} of {rounds} rounds");
        return 0;
    }

    private static string? Value(string[] args, string name) =>
        Array.IndexOf(args, name) is int i && i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}

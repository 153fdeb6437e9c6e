using System.Globalization;
using Hornwick.Bench.Render;

namespace Hornwick.Bench.Audio;

/// <summary>
/// Does an open audio device cost the game's thread anything? The played level (--bench on MainScene) runs with
/// the machine's audio device and without one, in turn (on, off, on, off ...), and the logic's step p95 of the two
/// are set side by side. Without a device is made by pointing ALSA at a sound card that does not exist; each run's
/// developer log shows which it got. Under CI the device is a null ALSA device (ALSA_CONFIG_PATH).
/// </summary>
public static class AudioBench
{
    public static int Run(string[] args)
    {
        int rounds = BenchArgs.Int(args, "--rounds", 3), frames = BenchArgs.Int(args, "--frames", 1500);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("audio bench: needs a display; run it under xvfb-run -a -s \"-screen 0 1280x720x24 -noreset\".");
            return 1;
        }
        var exe = GameRun.BuildGame(Console.Error);
        if (exe == null) return 1;
        using var noDevice = new NoAudioDevice();
        var silent = noDevice.Environment;
        var with = new List<GameFigures>();
        var without = new List<GameFigures>();
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine($"audio bench: played MainScene, {frames} frames a run, {rounds} rounds of device on / device off");
        Console.WriteLine("run                step_median_ms  step_p95_ms  frame_median_ms  frame_p95_ms  device");
        for (int r = 1; r <= rounds; r++)
        {
            if (Once(exe, frames, null, "on", r, with) is false) return 1;
            if (Once(exe, frames, silent, "off", r, without) is false) return 1;
        }
        double on = Median(with.Select(g => g.DetailOr("step_p95_ms"))), off = Median(without.Select(g => g.DetailOr("step_p95_ms")));
        var pairs = with.Zip(without, (a, b) => a.DetailOr("step_p95_ms") - b.DetailOr("step_p95_ms")).ToList();
        Console.WriteLine(string.Format(c, "step p95, median of rounds: with a device {0:F2} ms, without {1:F2} ms, difference {2:+0.00;-0.00} ms (goal within 0.30 ms)", on, off, on - off));
        Console.WriteLine("round by round (on - off): " + string.Join(", ", pairs.Select(d => d.ToString("+0.00;-0.00", c))) + " ms");
        return 0;
    }

    private static bool Once(string exe, int frames, IReadOnlyDictionary<string, string?>? env, string side, int round, List<GameFigures> into)
    {
        var g = GameRun.Run(exe, "MainScene", frames, Console.Error, env);
        if (g == null) return false;
        bool device = NoAudioDevice.HadDevice(g);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-4} {1,-13} {2,14:F2} {3,12:F2} {4,16:F2} {5,13:F2}  {6}",
            side, "round " + round, g.DetailOr("step_median_ms"), g.DetailOr("step_p95_ms"), g.Figures.MedianMs, g.Figures.P95Ms, device ? "open" : "none"));
        if (device != (env == null)) Console.WriteLine($"     (expected {(env == null ? "an open device: set ALSA_CONFIG_PATH to a null device on a machine without sound" : "no device")})");
        into.Add(g);
        return true;
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

}

/*
 * Runs a Release build of the game on a chosen scene and turns what it prints into GameFigures.
 * BuildGame finds and builds the dll; callers pass its path to Run, which starts a child process
 * with its own data folder, reads both output streams, parses the bench, detail, pass and state
 * lines and deletes the folder again. Only the bench line is required: without it Run logs the
 * child's error output and returns null, while the other lines fall back to empty values.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Hornwick.Bench.Render;

/// <summary>What one run of the real game printed with --bench: the frame figures, memory and the detail line's numbers.</summary>
internal sealed record GameFigures(Figures Figures, double RssMb, IReadOnlyDictionary<string, double> Detail, string DetailLine, string DevLog, string PassLine = "", string StateHash = "")
{
    /// <summary>
    /// The NaN default lets a figure the game did not print pass through ratios and tables as NaN
    /// instead of looking like a measured zero.
    /// </summary>
    public double DetailOr(string name, double fallback = double.NaN) => Detail.TryGetValue(name, out var v) ? v : fallback;
}

/// <summary>Runs the real game (its Release build) with --bench, and reads its figures back.</summary>
internal static partial class GameRun
{
    [GeneratedRegex(@"bench: frames=(\d+) median_ms=([\d.]+) p95_ms=([\d.]+) max_ms=([\d.]+) fps=([\d.]+) rss_mb=(\d+)")]
    private static partial Regex BenchLine();

    /// <summary>
    /// Takes unsigned numbers; in "draw_calls=120 triangles=4500" it finds two pairs.
    /// </summary>
    [GeneratedRegex(@"(\w+)=([\d.]+)")]
    private static partial Regex Pair();

    [GeneratedRegex(@"bench state: steps=\d+ hash=([0-9a-f]+)")]
    private static partial Regex StateLine();

    /// <summary>
    /// One run of <paramref name="frames"/> frames of a scene at 1280×720 in a fresh data folder. Environment
    /// variables in <paramref name="environment"/> are set (a null value removes one) for this run only.
    /// </summary>
    public static GameFigures? Run(string exe, string scene, int frames, TextWriter log,
        IReadOnlyDictionary<string, string?>? environment = null, bool mute = true, ulong seed = 1, IReadOnlyList<string>? extra = null)
    {
        // The process id plus a new GUID keeps runs apart, so no run picks up settings or a log
        // left by another.
        var data = Path.Combine(Path.GetTempPath(), $"hornwick-bench-{Environment.ProcessId}-{Guid.NewGuid():N}");
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        var args = new List<string> { exe, "--scene", scene, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--bench",
            "--windowed", "--size", "1280x720", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--data-dir", data };
        if (mute) args.Add("--mute");
        if (extra != null) args.AddRange(extra);
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            if (value == null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        try
        {
            using var p = Process.Start(info)!;
            // Stderr is read in the background while stdout is read to its end, since a full pipe
            // on either would stall the child and this process with it.
            var errTask = p.StandardError.ReadToEndAsync();
            var output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            var m = BenchLine().Match(output);
            if (!m.Success)
            {
                log.WriteLine($"bench: the game gave no bench line (exit {p.ExitCode}): {errTask.Result.Trim()}");
                return null;
            }
            double D(int g) => double.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
            var detailLine = output.Split('\n').FirstOrDefault(l => l.StartsWith("bench detail:", StringComparison.Ordinal))?.Trim() ?? "";
            // A missing detail line gives an empty dictionary; a name printed twice would make
            // ToDictionary throw.
            var detail = Pair().Matches(detailLine).ToDictionary(x => x.Groups[1].Value, x => double.Parse(x.Groups[2].Value, CultureInfo.InvariantCulture));
            // The log must be read inside the try, before the finally block removes the data
            // folder.
            var devLog = Path.Combine(data, "hornwick.log");
            var passLine = output.Split('\n').FirstOrDefault(l => l.StartsWith("bench passes", StringComparison.Ordinal))?.Trim() ?? "";
            var state = StateLine().Match(output);
            return new GameFigures(new Figures(D(2), D(3), D(4)), D(6), detail, detailLine, File.Exists(devLog) ? File.ReadAllText(devLog) : "", passLine,
                state.Success ? state.Groups[1].Value : "");
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The Release build of the game next to this bench's repository, built first (quietly) so it is current.</summary>
    public static string? BuildGame(TextWriter log)
    {
        // Starts at the bench's binaries and moves up until a folder contains
        // desktop/Hornwick.Desktop.csproj, so the working directory does not matter.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "desktop", "Hornwick.Desktop.csproj"))) dir = dir.Parent;
        if (dir == null)
        {
            log.WriteLine("bench: cannot find the desktop project from " + AppContext.BaseDirectory);
            return null;
        }
        var project = Path.Combine(dir.FullName, "desktop");
        var exe = Path.Combine(project, "bin", "Release", "net10.0", "Hornwick.dll");
        var build = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var a in new[] { "build", project, "-c", "Release", "-nologo", "-v", "q" }) build.ArgumentList.Add(a);
        using var b = Process.Start(build)!;
        // Draining the output before waiting keeps the build from blocking on a full pipe; the
        // text is discarded, and success is judged by the exit code and the dll's presence.
        b.StandardOutput.ReadToEnd();
        b.WaitForExit();
        if (b.ExitCode != 0 || !File.Exists(exe))
        {
            log.WriteLine("bench: building the game in Release failed");
            return null;
        }
        return exe;
    }
}

/*
 * Builds the game in Release, runs it on the sandbox in a child process and parses the timing line
 * it prints. Run asks FindExecutable for the dll, starts it through dotnet, waits for it to end
 * and picks the figures out of its output with BenchLine. A failed build or a missing line is
 * logged and comes back as null.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Hornwick.Bench.Render;

/// <summary>Runs the real game on the sandbox with its own --bench figures, and reads them back.</summary>
internal static partial class EngineRun
{
    [GeneratedRegex(@"bench: frames=(\d+) median_ms=([\d.]+) p95_ms=([\d.]+) max_ms=([\d.]+) fps=([\d.]+) rss_mb=(\d+)")]
    private static partial Regex BenchLine();

    public static (Figures Figures, double RssMb, string Detail)? Run(int frames, TextWriter log)
    {
        var exe = FindExecutable(log);
        if (exe == null) return null;
        var data = Path.Combine(Path.GetTempPath(), "hornwick-render-bench-" + Environment.ProcessId);
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { exe, "--scene", "Sandbox", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--bench", "--mute", "--windowed", "--size", "1280x720", "--data-dir", data })
            info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Both pipes must be drained together: if stderr filled while stdout was being read to its
        // end, the child would block and neither side would finish.
        var errTask = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        var m = BenchLine().Match(output);
        if (!m.Success)
        {
            log.WriteLine($"render bench: the game gave no bench line (exit {p.ExitCode}): {errTask.Result.Trim()}");
            return null;
        }
        // Groups follow the pattern's order: 2 median, 3 p95, 4 max, 6 memory. Invariant culture
        // reads the dot as the decimal sign whatever the machine's locale.
        double D(int g) => double.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
        var detail = output.Split('\n').FirstOrDefault(l => l.StartsWith("bench detail:", StringComparison.Ordinal))?.Trim() ?? "";
        return (new Figures(D(2), D(3), D(4)), D(6), detail);
    }

    /// <summary>The Release build of the game next to this bench's repository, built first when missing.</summary>
    private static string? FindExecutable(TextWriter log)
    {
        // Climbs from the bench's own folder until a parent holds the desktop project; dir is null
        // once past the root.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "desktop", "Hornwick.Desktop.csproj"))) dir = dir.Parent;
        if (dir == null)
        {
            log.WriteLine("render bench: cannot find the desktop project from " + AppContext.BaseDirectory);
            return null;
        }
        var project = Path.Combine(dir.FullName, "desktop");
        var exe = Path.Combine(project, "bin", "Release", "net10.0", "Hornwick.dll");
        // The build runs on each call, even when the dll exists, so the result follows the current
        // sources.
        var build = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var a in new[] { "build", project, "-c", "Release", "-nologo", "-v", "q" }) build.ArgumentList.Add(a);
        using var b = Process.Start(build)!;
        b.StandardOutput.ReadToEnd();
        b.WaitForExit();
        if (b.ExitCode != 0 || !File.Exists(exe))
        {
            log.WriteLine("render bench: building the game in Release failed");
            return null;
        }
        return exe;
    }
}

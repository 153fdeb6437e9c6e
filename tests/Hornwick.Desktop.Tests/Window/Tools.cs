using System.Diagnostics;

namespace Hornwick.Desktop.Tests.Window;

/// <summary>Small programs the window tests drive (xdotool, kill), run with an argument list.</summary>
internal static class Tools
{
    /// <summary>True when the program ran and succeeded; false when it failed or is not installed.</summary>
    public static bool Run(string name, params string[] args) => RunOn(null, name, args);

    public static bool RunOn(string? display, string name, params string[] args)
    {
        try
        {
            using var p = Process.Start(Info(display, name, args))!;
            p.WaitForExit(5000);
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    public static string Capture(string name, params string[] args) => CaptureOn(null, name, args);

    public static string CaptureOn(string? display, string name, params string[] args)
    {
        using var p = Process.Start(Info(display, name, args))!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(5000);
        return output;
    }

    /// <summary>
    /// The game's window id once it shows, else null when the game exits first or two minutes pass: a debug
    /// build under a loaded test run has been seen to take over 40 s to map its window. Only a mapped window
    /// whose owner really is the game counts: the window of a game killed a moment ago may still be listed.
    /// </summary>
    public static string? WaitForWindow(GameProcess game, string? display = null)
    {
        var id = game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var deadline = DateTime.UtcNow.AddMinutes(2);
        while (DateTime.UtcNow < deadline && !game.HasExited)
        {
            foreach (var window in CaptureOn(display, "xdotool", "search", "--onlyvisible", "--pid", id, "--name", "Hornwick").Split('\n', StringSplitOptions.RemoveEmptyEntries))
                if (CaptureOn(display, "xdotool", "getwindowpid", window).Trim() == id) return window;
            Thread.Sleep(100);
        }
        return null;
    }

    private static ProcessStartInfo Info(string? display, string name, string[] args)
    {
        var info = new ProcessStartInfo(name) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (display != null) info.Environment["DISPLAY"] = display;
        return info;
    }
}

/// <summary>A virtual screen of a test's own, so the test may take it away or start it without GL.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process _process;

    private VirtualScreen(Process process, string display)
    {
        _process = process;
        Display = display;
    }

    public string Display { get; }

    /// <summary>A new screen on a free display number, or null when Xvfb is not installed.</summary>
    public static VirtualScreen? Start(params string[] extraArgs)
    {
        try
        {
            var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }.Concat(extraArgs)) info.ArgumentList.Add(a);
            var process = Process.Start(info)!;
            var number = process.StandardOutput.ReadLine();
            return number is null ? null : new VirtualScreen(process, ":" + number.Trim());
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    /// <summary>The screen goes away, as at the end of a desktop session.</summary>
    public void Stop()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Stop();
        _process.Dispose();
    }
}

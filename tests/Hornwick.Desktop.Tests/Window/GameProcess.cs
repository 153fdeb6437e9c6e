using System.Diagnostics;

namespace Hornwick.Desktop.Tests.Window;

/// <summary>Runs the real game executable from the test output folder with its own data folder.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _stdout;
    private readonly Task<string> _stderr;

    private GameProcess(Process process)
    {
        _process = process;
        _stdout = process.StandardOutput.ReadToEndAsync();
        _stderr = process.StandardError.ReadToEndAsync();
    }

    public static string Executable => Path.Combine(AppContext.BaseDirectory, "Hornwick.dll");

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    /// <summary>Start the game; variables set to null are removed from its environment.</summary>
    public static GameProcess Start(IEnumerable<string> args, string dataDir, IDictionary<string, string?>? environment = null)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(Executable);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataDir);
        info.Environment["ALSA_CONFIG_PATH"] = AlsaConfigs.Null;
        if (environment != null)
            foreach (var (k, v) in environment)
            {
                if (v == null) info.Environment.Remove(k);
                else info.Environment[k] = v;
            }
        return new GameProcess(Process.Start(info)!);
    }

    /// <summary>How the game stands, for a failure message: running, or its exit code and what it wrote.</summary>
    public string Describe() =>
        _process.HasExited ? $"exited {_process.ExitCode}; stderr: {_stderr.Result}" : "still running, with no window found";

    /// <summary>Wait for the game to end by itself; kills it when it overruns.</summary>
    public (int ExitCode, string Stdout, string Stderr) WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
            throw new TimeoutException($"The game did not exit within {timeout.TotalSeconds} s. stderr: {_stderr.Result}");
        }
        return (_process.ExitCode, _stdout.Result, _stderr.Result);
    }

    public static (int ExitCode, string Stdout, string Stderr) Run(IEnumerable<string> args, string dataDir,
        IDictionary<string, string?>? environment = null, int timeoutSeconds = 60)
    {
        using var game = Start(args, dataDir, environment);
        return game.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds));
    }

    /// <summary>Kills a game still running and waits for it, so its window is gone before the next test looks for one.</summary>
    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit(10_000);
        _process.Dispose();
    }
}

/// <summary>Sound configurations for runs: a null device that accepts sound, and one with no device at all.</summary>
internal static class AlsaConfigs
{
    public static readonly string Null = Write("null", "</usr/share/alsa/alsa.conf>\npcm.!default { type null }\nctl.!default { type null }\n");

    public static readonly string Missing = Write("missing", "pcm.!default { type hw card 97 }\nctl.!default { type hw card 97 }\n");

    private static string Write(string name, string text)
    {
        var path = Path.Combine(Path.GetTempPath(), $"hornwick-tests-alsa-{name}-{Environment.ProcessId}.conf");
        File.WriteAllText(path, text);
        return path;
    }
}

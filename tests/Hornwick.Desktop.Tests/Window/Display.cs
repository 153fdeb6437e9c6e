namespace Hornwick.Desktop.Tests.Window;

/// <summary>Whether window tests can run here; CI always provides a virtual screen.</summary>
internal static class Display
{
    public static bool Available =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public const string SkipReason = "No display: run the window tests under a virtual screen (xvfb-run), as CI does.";

    public static void Require() => Skip.IfNot(Available, SkipReason);

    public static string TempFolder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "hornwick-tests-" + Guid.NewGuid().ToString("N")[..10]);
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>The developer log the run wrote to its data folder.</summary>
    public static string Log(string dataDir)
    {
        var path = Path.Combine(dataDir, "hornwick.log");
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }
}

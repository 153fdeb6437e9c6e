namespace Hornwick.Desktop.Host;

/// <summary>Whether a graphical session exists. Opening a window without one crashes the native layer outright.</summary>
internal static class DisplayCheck
{
    public const string Message = "Hornwick needs a graphical display: no DISPLAY or WAYLAND_DISPLAY is set (run it on a desktop session, or under xvfb-run).";

    public static string Unreachable(string display) =>
        $"Hornwick cannot open the display \"{display}\": no graphical session answers there (check DISPLAY, or run under xvfb-run).";

    /// <summary>An X display is named and nothing else could serve the window, so it must answer before the window opens.</summary>
    public static bool MustProbeX11(Func<string, string?> variable) =>
        OperatingSystem.IsLinux() && !string.IsNullOrWhiteSpace(variable("DISPLAY")) && string.IsNullOrWhiteSpace(variable("WAYLAND_DISPLAY"));

    public static bool HasDisplay(Func<string, string?> variable)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        return !string.IsNullOrWhiteSpace(variable("DISPLAY")) || !string.IsNullOrWhiteSpace(variable("WAYLAND_DISPLAY"));
    }
}

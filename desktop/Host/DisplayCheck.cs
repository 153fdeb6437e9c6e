namespace Hornwick.Desktop.Host;

/// <summary>Whether a graphical session exists. Opening a window without one crashes the native layer outright.</summary>
internal static class DisplayCheck
{
    public const string Message = "Hornwick needs a graphical display: no DISPLAY or WAYLAND_DISPLAY is set (run it on a desktop session, or under xvfb-run).";

    public static bool HasDisplay(Func<string, string?> variable)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        return !string.IsNullOrWhiteSpace(variable("DISPLAY")) || !string.IsNullOrWhiteSpace(variable("WAYLAND_DISPLAY"));
    }
}

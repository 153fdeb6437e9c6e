namespace Hornwick.Desktop.Host;

/// <summary>
/// Whether a graphical session the window library can use exists. Opening a window without one
/// crashes the native layer outright. The library shipped for Linux draws through X11 only, so on a
/// Wayland desktop it needs the X server that the desktop provides beside it (XWayland).
/// </summary>
internal static class DisplayCheck
{
    public const string Message = "Hornwick needs a graphical display: no DISPLAY or WAYLAND_DISPLAY is set (run it on a desktop session, or under xvfb-run).";

    public const string NoX11Message = "Hornwick needs an X display: WAYLAND_DISPLAY is set but DISPLAY is not, and the game draws through X11 (enable XWayland, or run it under xvfb-run).";

    public static string Unreachable(string display) =>
        $"Hornwick cannot open the display \"{display}\": no graphical session answers there (check DISPLAY, or run under xvfb-run).";

    /// <summary>On Linux the X server named by DISPLAY is what the window will use, Wayland session or not.</summary>
    public static bool MustProbeX11(Func<string, string?> variable) =>
        OperatingSystem.IsLinux() && !string.IsNullOrWhiteSpace(variable("DISPLAY"));

    /// <summary>Null when a window can be tried; otherwise the one line to print.</summary>
    public static string? Missing(Func<string, string?> variable)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        bool x11 = !string.IsNullOrWhiteSpace(variable("DISPLAY"));
        bool wayland = !string.IsNullOrWhiteSpace(variable("WAYLAND_DISPLAY"));
        if (x11) return null;
        return wayland && OperatingSystem.IsLinux() ? NoX11Message : Message;
    }
}

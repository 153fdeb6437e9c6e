using System.Runtime.InteropServices;

namespace Hornwick.Desktop.Host;

/// <summary>
/// When the desktop session ends, the X server goes away under the window and Xlib ends the process
/// from inside whatever drawing call noticed. Its last-chance handler saves progress and settings
/// first (nothing of the window may be touched any more) and exits with 0, as a closed window would.
/// </summary>
internal static unsafe partial class DisplayLossGuard
{
    private static HostSession? _session;

    public static void Install(HostSession session)
    {
        if (!OperatingSystem.IsLinux()) return;
        bool first = Interlocked.Exchange(ref _session, session) is null;
        if (!first) return;
        try { _ = XSetIOErrorHandler(&OnDisplayLost); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { /* no X: nothing to guard */ }
    }

    [UnmanagedCallersOnly]
    private static int OnDisplayLost(IntPtr display)
    {
        if (_session is { } session)
        {
            session.Log.Write("The display went away (the session ended): progress and settings are saved.");
            session.SaveSettings();
            session.Dispose();
        }
        Environment.Exit(0);
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetIOErrorHandler(delegate* unmanaged<IntPtr, int> handler);
}

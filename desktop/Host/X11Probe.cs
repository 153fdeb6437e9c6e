using System.Runtime.InteropServices;

namespace Hornwick.Desktop.Host;

/// <summary>
/// Asks the X server named by DISPLAY, before the window does, whether it answers and can give the
/// OpenGL 3.3 core context the renderer needs. The window library crashes outright (inside its own
/// window creation) when either is missing, so both must be known first.
/// </summary>
internal static partial class X11Probe
{
    public enum Result { Ready, NoServer, NoOpenGl }

    private const string X11 = "libX11.so.6";

    public static Result Check()
    {
        IntPtr display;
        try { display = XOpenDisplay(IntPtr.Zero); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return Result.NoServer; }
        if (display == IntPtr.Zero) return Result.NoServer;
        try
        {
            return GlxContextProbe.CanCreate(display) ? Result.Ready : Result.NoOpenGl;
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}

/*
 * Answers one yes-or-no question about an open X display by trying it. CanCreate checks for GLX
 * and picks a framebuffer configuration, then CanCreateCoreContext makes a context with it and
 * destroys it again. Failure can show as a null handle or as an X error, which OnXError counts in
 * _xErrors, so both are checked before the answer is given.
 */
using System.Runtime.InteropServices;

namespace Hornwick.Desktop.Host;

/// <summary>
/// Creates and drops the kind of context the window library will ask for (OpenGL 3.3 core, double
/// buffered, for a window), with X errors caught instead of ending the process as Xlib would.
/// </summary>
internal static unsafe partial class GlxContextProbe
{
    private const string X11 = "libX11.so.6", Gl = "libGL.so.1";
    private const int RenderType = 0x8011, RgbaBit = 0x1, DrawableType = 0x8010, WindowBit = 0x1, DoubleBuffer = 5;
    private const int MajorVersion = 0x2091, MinorVersion = 0x2092, ProfileMask = 0x9126, CoreProfileBit = 0x1;

    /// <summary>
    /// Per thread: Xlib calls the handler on the thread that is reading from the connection, here
    /// the one inside create or XSync.
    /// </summary>
    [ThreadStatic] private static int _xErrors;

    public static bool CanCreate(IntPtr display)
    {
        // Imports bind at their first call, so a missing library or entry point surfaces here as
        // an exception and becomes false.
        try
        {
            if (!QueryExtension(display, out _, out _)) return false;
            // Name and value pairs, closed by a 0 that tells GLX where the list ends.
            int* fbAttributes = stackalloc int[] { RenderType, RgbaBit, DrawableType, WindowBit, DoubleBuffer, 1, 0 };
            var configs = ChooseFbConfig(display, XDefaultScreen(display), fbAttributes, out int count);
            if (configs == IntPtr.Zero || count == 0) return false;
            // Only the first match is tried. The array belongs to the caller and is freed once the
            // probe has finished with its element.
            try { return CanCreateCoreContext(display, Marshal.ReadIntPtr(configs)); }
            finally { _ = XFree(configs); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static bool CanCreateCoreContext(IntPtr display, IntPtr config)
    {
        // A u8 literal has a zero byte after its last character, which the C side needs to find
        // the end of the name.
        var create = (delegate* unmanaged<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)GetProcAddress("glXCreateContextAttribsARB"u8);
        if (create == null) return false;
        int* attributes = stackalloc int[] { MajorVersion, 3, MinorVersion, 3, ProfileMask, CoreProfileBit, 0 };
        _xErrors = 0;
        var previous = XSetErrorHandler(&OnXError);
        try
        {
            var context = create(display, config, IntPtr.Zero, 1, attributes);
            // X errors arrive asynchronously. Waiting for the server to answer brings them in
            // while OnXError is still installed; otherwise they would reach the previous handler.
            _ = XSync(display, 0);
            if (context == IntPtr.Zero || _xErrors > 0) return false;
            DestroyContext(display, context);
            return true;
        }
        finally
        {
            // The handler is process-wide, so the earlier one goes back on every path.
            _ = XSetErrorHandler(previous);
        }
    }

    [UnmanagedCallersOnly]
    private static int OnXError(IntPtr display, IntPtr error)
    {
        _xErrors++;
        return 0;
    }

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XFree(IntPtr data);

    [LibraryImport(X11)]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport(X11)]
    private static partial delegate* unmanaged<IntPtr, IntPtr, int> XSetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> handler);

    [LibraryImport(Gl, EntryPoint = "glXQueryExtension")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool QueryExtension(IntPtr display, out int errorBase, out int eventBase);

    [LibraryImport(Gl, EntryPoint = "glXChooseFBConfig")]
    private static partial IntPtr ChooseFbConfig(IntPtr display, int screen, int* attributes, out int count);

    [LibraryImport(Gl, EntryPoint = "glXGetProcAddressARB")]
    private static partial IntPtr GetProcAddress(ReadOnlySpan<byte> name);

    [LibraryImport(Gl, EntryPoint = "glXDestroyContext")]
    private static partial void DestroyContext(IntPtr display, IntPtr context);
}

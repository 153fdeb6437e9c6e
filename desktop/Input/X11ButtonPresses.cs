using System.Runtime.InteropServices;

namespace Hornwick.Desktop.Input;

/// <summary>
/// Button presses as the X server sends them, on a connection of our own. The window library reports
/// only the state at each poll, so a click whose press and release both arrive between two polls
/// (a quick tap, or any synthetic click) leaves no trace there; the server's raw button events keep it.
/// Presses are counted only while the window has focus and the pointer is over it.
/// </summary>
internal sealed unsafe partial class X11ButtonPresses : IDisposable
{
    private const string X11 = "libX11.so.6", Xi = "libXi.so.6";
    private const int GenericEvent = 35, RawButtonPress = 15, AllMasterDevices = 1;
    private const int EventBytes = 192, CookieExtension = 32, CookieEventType = 36, CookieData = 48, RawDetail = 56;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly byte[] _event = new byte[EventBytes];

    private X11ButtonPresses(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>Null where there is no X server with the input extension (then only the library's polling is used).</summary>
    public static X11ButtonPresses? TryOpen()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 0;
            if (!XQueryExtension(display, "XInputExtension"u8, out int opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                _ = XCloseDisplay(display);
                return null;
            }
            byte* bits = stackalloc byte[4];
            bits[RawButtonPress / 8] = (byte)(1 << (RawButtonPress % 8));
            var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Mask = bits };
            _ = XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            _ = XFlush(display);
            return new X11ButtonPresses(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Call once per poll: each press since the last call is latched as button 0 (left), 1 (right) or 2 (middle).</summary>
    public void Drain(bool counts, PressLatch into)
    {
        fixed (byte* ev = _event)
        {
            while (XPending(_display) > 0)
            {
                _ = XNextEvent(_display, ev);
                if (*(int*)ev != GenericEvent || *(int*)(ev + CookieExtension) != _opcode || !XGetEventData(_display, ev)) continue;
                if (*(int*)(ev + CookieEventType) == RawButtonPress && counts)
                {
                    int button = *(int*)((byte*)*(IntPtr*)(ev + CookieData) + RawDetail);
                    if (button is >= 1 and <= 3) into.NotePress(button switch { 1 => 0, 3 => 1, _ => 2 });
                }
                XFreeEventData(_display, ev);
            }
        }
    }

    public void Dispose() => _ = XCloseDisplay(_display);

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Mask;
    }

    [LibraryImport(X11)] private static partial IntPtr XOpenDisplay(IntPtr name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(IntPtr display);
    [LibraryImport(X11)] private static partial IntPtr XDefaultRootWindow(IntPtr display);
    [LibraryImport(X11)] private static partial int XFlush(IntPtr display);
    [LibraryImport(X11)] private static partial int XPending(IntPtr display);
    [LibraryImport(X11)] private static partial int XNextEvent(IntPtr display, byte* ev);

    [LibraryImport(X11)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XGetEventData(IntPtr display, byte* cookie);

    [LibraryImport(X11)] private static partial void XFreeEventData(IntPtr display, byte* cookie);

    [LibraryImport(X11)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(IntPtr display, ReadOnlySpan<byte> name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(Xi)] private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [LibraryImport(Xi)] private static partial int XISelectEvents(IntPtr display, IntPtr window, EventMask* masks, int count);
}

using Raylib_cs;

namespace Hornwick.Desktop.Host;

/// <summary>
/// The window library saves its own screenshot into the working folder when F12 is first seen down at
/// the end of a frame. Marking F12 as already held just before the frame ends hides that first press
/// from it; the press itself is still read from the key queue, so F12 stays ours.
/// </summary>
internal static unsafe class ScreenshotKeyGuard
{
    private const uint KeyUp = 1, KeyDown = 2; // the library's automation event types

    /// <summary>Just before the frame ends.</summary>
    public static void BeforeFrameEnd() => Inject(KeyDown);

    /// <summary>Just after the frame ended: was F12 pressed during it? Also releases the injected hold.</summary>
    public static bool AfterFrameEnd()
    {
        bool pressed = false;
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            if (key == (int)KeyboardKey.F12) pressed = true;
        Inject(KeyUp);
        return pressed;
    }

    private static void Inject(uint type)
    {
        var e = new AutomationEvent { Frame = 0, Type = type };
        e.Params[0] = (int)KeyboardKey.F12;
        Raylib.PlayAutomationEvent(e);
    }
}

using System.Numerics;
using Raylib_cs;

namespace Hornwick.Desktop.Input;

/// <summary>
/// While the right button is held the pointer is hidden and captured, so a drag that turns the
/// camera never stops at the window's edge; on release it comes back where the drag began.
/// </summary>
internal sealed class RightDragCapture
{
    private bool _captured;
    private Vector2 _heldAt;

    /// <summary>Where the interface sees the pointer: frozen at the drag's start while captured.</summary>
    public Vector2 PointerPosition => _captured ? _heldAt : Raylib.GetMousePosition();

    public void Poll()
    {
        bool held = Raylib.IsMouseButtonDown(MouseButton.Right) && Raylib.IsWindowFocused();
        if (held == _captured) return;
        if (held)
        {
            _heldAt = Raylib.GetMousePosition();
            Raylib.DisableCursor();
        }
        else
        {
            Raylib.EnableCursor();
            Raylib.SetMousePosition((int)_heldAt.X, (int)_heldAt.Y);
        }
        _captured = held;
    }
}

using System.Numerics;

namespace Hornwick.Engine.Input;

/// <summary>
/// The devices' state for one step, filled by the host (or a test) and latched by the
/// runtime. Reused from frame to frame: nothing here allocates per step.
/// </summary>
public sealed class InputFrame
{
    public static InputFrame Empty { get; } = new();

    public bool[] Keys { get; } = new bool[(int)Key.Count];

    /// <summary>Pointer position in screen pixels, origin top-left.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Held pointer buttons: 0 left (also the first touch), 1 right, 2 middle.</summary>
    public bool[] PointerButtons { get; } = new bool[3];

    /// <summary>How far the pointer moved since the last step, in pixels (also while the pointer is captured).</summary>
    public Vector2 PointerDelta { get; set; }

    public float Wheel { get; set; }

    public bool GamepadConnected { get; set; }
    public float[] GamepadAxes { get; } = new float[(int)GamepadAxis.Count];
    public bool[] GamepadButtons { get; } = new bool[(int)GamepadButton.Count];

    /// <summary>The window lost focus this step (the game decides what pausing means).</summary>
    public bool FocusLost { get; set; }

    public void Set(Key key, bool down) => Keys[(int)key] = down;

    public void CopyFrom(InputFrame other)
    {
        Array.Copy(other.Keys, Keys, Keys.Length);
        Array.Copy(other.PointerButtons, PointerButtons, PointerButtons.Length);
        Array.Copy(other.GamepadAxes, GamepadAxes, GamepadAxes.Length);
        Array.Copy(other.GamepadButtons, GamepadButtons, GamepadButtons.Length);
        PointerPosition = other.PointerPosition;
        PointerDelta = other.PointerDelta;
        Wheel = other.Wheel;
        GamepadConnected = other.GamepadConnected;
        FocusLost = other.FocusLost;
    }

    public void Clear()
    {
        Array.Clear(Keys);
        Array.Clear(PointerButtons);
        Array.Clear(GamepadAxes);
        Array.Clear(GamepadButtons);
        PointerDelta = Vector2.Zero;
        Wheel = 0;
        FocusLost = false;
    }
}

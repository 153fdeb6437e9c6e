/*
 * Answers input queries by comparing two private snapshots, the current step and the one before
 * it. Latch moves the current snapshot into the older one and copies a new frame in, so a press or
 * release shows only while the held flag differs between the two. Latching the same frame twice
 * therefore ends the edge, and game code should read between latches. Named axes and buttons are
 * derived from the same key and pointer flags.
 */
using System.Numerics;

namespace Hornwick.Engine.Input;

/// <summary>
/// Input as game code reads it: held, pressed and released this frame, the pointer,
/// the gamepad, and the raw named axes "Horizontal"/"Vertical" and buttons "Fire1"/"Jump".
/// </summary>
public sealed class InputState
{
    /// <summary>
    /// Both snapshots start with everything released, so a key already held at the first Latch
    /// reads as pressed on that step.
    /// </summary>
    private readonly InputFrame _now = new();
    private readonly InputFrame _before = new();

    public Vector2 PointerPosition => _now.PointerPosition;
    public Vector2 PointerDelta => _now.PointerDelta;
    public float Wheel => _now.Wheel;
    public bool GamepadConnected => _now.GamepadConnected;
    public bool FocusLost => _now.FocusLost;
    public int ScreenWidth { get; private set; } = 1280;
    public int ScreenHeight { get; private set; } = 720;

    public bool GetKey(Key key) => _now.Keys[(int)key];
    public bool GetKeyDown(Key key) => _now.Keys[(int)key] && !_before.Keys[(int)key];
    public bool GetKeyUp(Key key) => !_now.Keys[(int)key] && _before.Keys[(int)key];

    public bool AnyKeyDown
    {
        get
        {
            // Index 0 is left out, so a flag set there does not count as a key press. The pointer
            // and gamepad loops do start at 0.
            for (int i = 1; i < _now.Keys.Length; i++)
                if (_now.Keys[i] && !_before.Keys[i]) return true;
            for (int i = 0; i < _now.PointerButtons.Length; i++)
                if (_now.PointerButtons[i] && !_before.PointerButtons[i]) return true;
            for (int i = 0; i < _now.GamepadButtons.Length; i++)
                if (_now.GamepadButtons[i] && !_before.GamepadButtons[i]) return true;
            return false;
        }
    }

    public bool GetPointer(int button) => _now.PointerButtons[button];
    public bool GetPointerDown(int button) => _now.PointerButtons[button] && !_before.PointerButtons[button];
    public bool GetPointerUp(int button) => !_now.PointerButtons[button] && _before.PointerButtons[button];

    /// <summary>The first touch began this frame (the left button on the desktop).</summary>
    public bool FirstTouchDown => GetPointerDown(0);
    public int TouchCount => _now.PointerButtons[0] ? 1 : 0;

    /// <summary>
    /// Axis values are copied even when no gamepad is connected, so this check keeps leftovers from
    /// reading as a tilt.
    /// </summary>
    public float GetGamepadAxis(GamepadAxis axis) => _now.GamepadConnected ? _now.GamepadAxes[(int)axis] : 0f;
    public bool GetGamepadButton(GamepadButton b) => _now.GamepadButtons[(int)b];
    public bool GetGamepadButtonDown(GamepadButton b) => _now.GamepadButtons[(int)b] && !_before.GamepadButtons[(int)b];
    public bool GetGamepadButtonUp(GamepadButton b) => !_now.GamepadButtons[(int)b] && _before.GamepadButtons[(int)b];

    /// <summary>Raw named axis: -1, 0 or 1 from the keys. Unknown names read 0.</summary>
    public float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => Dir(Key.D, Key.Right) - Dir(Key.A, Key.Left),
        "Vertical" => Dir(Key.W, Key.Up) - Dir(Key.S, Key.Down),
        _ => 0f,
    };

    public bool GetButton(string name) => name switch
    {
        "Fire1" => _now.PointerButtons[0] || GetKey(Key.LeftControl),
        "Jump" => GetKey(Key.Space),
        _ => false,
    };

    /// <summary>
    /// Each source's edge is tested on its own: pressing Left Ctrl while the pointer is already
    /// held counts as another "Fire1" press.
    /// </summary>
    public bool GetButtonDown(string name) => name switch
    {
        "Fire1" => GetPointerDown(0) || GetKeyDown(Key.LeftControl),
        "Jump" => GetKeyDown(Key.Space),
        _ => false,
    };

    public bool GetButtonUp(string name) => name switch
    {
        "Fire1" => GetPointerUp(0) || GetKeyUp(Key.LeftControl),
        "Jump" => GetKeyUp(Key.Space),
        _ => false,
    };

    internal void Latch(InputFrame frame, int screenWidth, int screenHeight)
    {
        // The old state must be saved before it is overwritten, or both snapshots would match and
        // no edge would show. Contents are copied, so the caller can go on reusing its frame.
        _before.CopyFrom(_now);
        _now.CopyFrom(frame);
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    /// <summary>
    /// Two keys for one direction count once: D and Right together give 1, and adding A makes
    /// "Horizontal" 1 - 1 = 0.
    /// </summary>
    private float Dir(Key a, Key b) => GetKey(a) || GetKey(b) ? 1f : 0f;
}

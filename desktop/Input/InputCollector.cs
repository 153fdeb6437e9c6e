using Hornwick.Engine.Input;
using Raylib_cs;
using EngineKey = Hornwick.Engine.Input.Key;

namespace Hornwick.Desktop.Input;

/// <summary>Reads keyboard, mouse and the first gamepad each frame into the engine's input frame for each step.</summary>
internal sealed class InputCollector
{
    private readonly PressLatch _keys = new((int)EngineKey.Count);
    private readonly PressLatch _mouse = new(3);
    private readonly X11ButtonPresses? _serverPresses = X11ButtonPresses.TryOpen();
    private readonly PressLatch _pad = new((int)Engine.Input.GamepadButton.Count);
    private readonly RightDragCapture _drag = new();
    private float _wheel;
    private System.Numerics.Vector2 _pointerDelta;
    private bool _wasFocused = true;
    private bool _focusLost;

    public InputFrame Frame { get; } = new();

    /// <summary>Keys the host keeps for itself (screenshots); the game never sees them.</summary>
    public HashSet<EngineKey> Reserved { get; } = new();

    /// <summary>Once per rendered frame, after events were polled: remember presses and focus changes.</summary>
    public void Poll()
    {
        for (int k = 1; k < (int)EngineKey.Count; k++)
            if (Raylib.IsKeyPressed(KeyMap.Keys[k])) _keys.NotePress(k);
        for (int b = 0; b < 3; b++)
            if (Raylib.IsMouseButtonPressed((MouseButton)b)) _mouse.NotePress(b);
        _serverPresses?.Drain(PointerOverFocusedWindow(), _mouse);
        if (Raylib.IsGamepadAvailable(0))
            for (int b = 0; b < (int)Engine.Input.GamepadButton.Count; b++)
                if (Raylib.IsGamepadButtonPressed(0, KeyMap.Buttons[b])) _pad.NotePress(b);
        _wheel += Raylib.GetMouseWheelMove();
        _pointerDelta += Raylib.GetMouseDelta();
        _drag.Poll();
        bool focused = Raylib.IsWindowFocused();
        if (_wasFocused && !focused) _focusLost = true;
        _wasFocused = focused;
    }

    /// <summary>Fill <see cref="Frame"/> for the next logic step.</summary>
    public InputFrame ForStep()
    {
        var f = Frame;
        for (int k = 1; k < (int)EngineKey.Count; k++)
            f.Keys[k] = !Reserved.Contains((EngineKey)k) && _keys.DownForStep(k, Raylib.IsKeyDown(KeyMap.Keys[k]));
        f.PointerPosition = _drag.PointerPosition;
        f.PointerDelta = _pointerDelta;
        for (int b = 0; b < 3; b++) f.PointerButtons[b] = _mouse.DownForStep(b, Raylib.IsMouseButtonDown((MouseButton)b));
        f.Wheel = _wheel;
        f.FocusLost = _focusLost;
        f.GamepadConnected = Raylib.IsGamepadAvailable(0);
        if (f.GamepadConnected)
        {
            for (int b = 0; b < (int)Engine.Input.GamepadButton.Count; b++)
                f.GamepadButtons[b] = _pad.DownForStep(b, Raylib.IsGamepadButtonDown(0, KeyMap.Buttons[b]));
            f.GamepadAxes[(int)Engine.Input.GamepadAxis.LeftX] = Stick(Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftX));
            f.GamepadAxes[(int)Engine.Input.GamepadAxis.LeftY] = -Stick(Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftY));
            f.GamepadAxes[(int)Engine.Input.GamepadAxis.RightX] = Stick(Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightX));
            f.GamepadAxes[(int)Engine.Input.GamepadAxis.RightY] = -Stick(Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightY));
            f.GamepadAxes[(int)Engine.Input.GamepadAxis.LeftTrigger] = Trigger(Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftTrigger));
            f.GamepadAxes[(int)Engine.Input.GamepadAxis.RightTrigger] = Trigger(Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightTrigger));
        }
        else
        {
            Array.Clear(f.GamepadButtons);
            Array.Clear(f.GamepadAxes);
        }
        return f;
    }

    /// <summary>The step has run: presses, wheel and the focus notice have been delivered.</summary>
    public void StepTaken()
    {
        _keys.StepTaken();
        _mouse.StepTaken();
        _pad.StepTaken();
        _wheel = 0;
        _pointerDelta = default;
        _focusLost = false;
    }

    private static bool PointerOverFocusedWindow()
    {
        var p = Raylib.GetMousePosition();
        return Raylib.IsWindowFocused() && p.X >= 0 && p.Y >= 0 && p.X < Raylib.GetScreenWidth() && p.Y < Raylib.GetScreenHeight();
    }

    /// <summary>Sticks rest a little off centre; a small dead zone keeps a goat from creeping.</summary>
    internal static float Stick(float v) => MathF.Abs(v) < 0.12f ? 0f : Math.Clamp(v, -1f, 1f);

    /// <summary>Triggers read -1 at rest and +1 fully pressed; the engine wants 0..1.</summary>
    internal static float Trigger(float v) => Math.Clamp((v + 1f) * 0.5f, 0f, 1f);
}

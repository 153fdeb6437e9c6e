using Hornwick.Engine.Core;
using Hornwick.Engine.Input;

namespace Hornwick.Game.Platform.Input;

/// <summary>
/// Named virtual axes and buttons, merged from the on-screen controls and the devices
/// (keyboard, mouse, gamepad). Axes read as values in -1..1 and as buttons (held while
/// deflected, pressed in the frame the deflection began). One per runtime.
/// </summary>
public sealed class TouchInput
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string Jump = "Jump";
    public const string Fire = "Fire";
    public const string Interact = "Interact";
    public const string Pause = "Pause";
    public const string Camera = "Camera";
    public const string Minimap = "Minimap";
    public const string Furious = "Furious";

    /// <summary>Stick deflections below this read as exactly 0, so "axis exactly 0" tests can hold on a pad.</summary>
    public const float DeadZone = 0.2f;

    private readonly List<IVirtualStick> _sticks = new();
    private readonly List<IVirtualButton> _buttons = new();
    private World _world = null!;
    private long _latchedFrame = -1;
    private float _analogH, _analogV, _prevAnalogH, _prevAnalogV;

    /// <summary>The runtime's touch-control layer.</summary>
    public static TouchInput Of(World world)
    {
        var t = world.Session.Get<TouchInput>();
        t._world = world;
        return t;
    }

    /// <summary>The on-screen controls are switched off: every axis reads 0 and no button is down.</summary>
    public bool Suspended { get; set; }

    public void Register(IVirtualStick stick) { if (!_sticks.Contains(stick)) _sticks.Add(stick); }
    public void Unregister(IVirtualStick stick) => _sticks.Remove(stick);
    public void Register(IVirtualButton button) { if (!_buttons.Contains(button)) _buttons.Add(button); }
    public void Unregister(IVirtualButton button) => _buttons.Remove(button);

    public float GetAxis(string name)
    {
        Latch();
        if (Suspended) return 0f;
        return name switch
        {
            Horizontal => Merge(KeyAxis(Key.D, Key.Right, Key.A, Key.Left, now: true), _analogH),
            Vertical => Merge(KeyAxis(Key.W, Key.Up, Key.S, Key.Down, now: true), _analogV),
            _ => 0f,
        };
    }

    /// <summary>Held: an axis is deflected, a button is down.</summary>
    public bool GetButton(string name)
    {
        Latch();
        if (Suspended) return false;
        return name switch
        {
            Horizontal or Vertical => GetAxis(name) != 0f,
            _ => ButtonNow(name),
        };
    }

    /// <summary>Pressed this frame: held now and not in the previous frame.</summary>
    public bool GetButtonDown(string name)
    {
        Latch();
        if (Suspended) return false;
        return name switch
        {
            Horizontal => GetAxis(name) != 0f && PreviousAxis(name) == 0f,
            Vertical => GetAxis(name) != 0f && PreviousAxis(name) == 0f,
            _ => ButtonDown(name),
        };
    }

    private float PreviousAxis(string name) => name == Horizontal
        ? Merge(KeyAxis(Key.D, Key.Right, Key.A, Key.Left, now: false), _prevAnalogH)
        : Merge(KeyAxis(Key.W, Key.Up, Key.S, Key.Down, now: false), _prevAnalogV);

    private InputState Devices => _world.Input;

    private bool ButtonNow(string name)
    {
        var d = Devices;
        bool device = name switch
        {
            Jump => d.GetKey(Key.Space) || d.GetGamepadButton(GamepadButton.A),
            Fire => d.GetKey(Key.J) || d.GetGamepadButton(GamepadButton.X) || d.GetPointer(0) && !OverInterface(),
            Interact => d.GetKey(Key.E) || d.GetGamepadButton(GamepadButton.Y),
            Pause => d.GetKey(Key.Escape) || d.GetGamepadButton(GamepadButton.Start),
            Camera => d.GetKey(Key.C),
            Minimap => d.GetKey(Key.M),
            Furious => d.GetKey(Key.F) || d.GetGamepadButton(GamepadButton.RightBumper),
            _ => false,
        };
        return device || OnScreen(name, down: false);
    }

    private bool ButtonDown(string name)
    {
        var d = Devices;
        bool device = name switch
        {
            Jump => d.GetKeyDown(Key.Space) || d.GetGamepadButtonDown(GamepadButton.A),
            Fire => d.GetKeyDown(Key.J) || d.GetGamepadButtonDown(GamepadButton.X) || d.GetPointerDown(0) && !OverInterface(),
            Interact => d.GetKeyDown(Key.E) || d.GetGamepadButtonDown(GamepadButton.Y),
            Pause => d.GetKeyDown(Key.Escape) || d.GetGamepadButtonDown(GamepadButton.Start),
            Camera => d.GetKeyDown(Key.C),
            Minimap => d.GetKeyDown(Key.M),
            Furious => d.GetKeyDown(Key.F) || d.GetGamepadButtonDown(GamepadButton.RightBumper),
            _ => false,
        };
        return device || OnScreen(name, down: true);
    }

    private bool OnScreen(string name, bool down)
    {
        long frame = _world.Time.FrameCount;
        foreach (var b in _buttons)
        {
            if (b.ButtonName != name || !b.IsHeld) continue;
            if (!down || b.PressedFrame == frame) return true;
        }
        return false;
    }

    // A left press on an on-screen button is that button, not a strike.
    private bool OverInterface() => _world.Ui.PointerOverUi;

    // Analog sources (gamepad stick, on-screen sticks) are sampled once per frame so the
    // previous frame's deflection is known; keys carry their own previous state.
    private void Latch()
    {
        long frame = _world.Time.FrameCount;
        if (frame == _latchedFrame) return;
        SampleAnalog(out float h, out float v);
        bool consecutive = frame == _latchedFrame + 1;
        _prevAnalogH = consecutive ? _analogH : h;
        _prevAnalogV = consecutive ? _analogV : v;
        _analogH = h;
        _analogV = v;
        _latchedFrame = frame;
    }

    private void SampleAnalog(out float h, out float v)
    {
        var d = Devices;
        h = DeadZoned(d.GetGamepadAxis(GamepadAxis.LeftX));
        v = DeadZoned(d.GetGamepadAxis(GamepadAxis.LeftY));
        if (d.GetGamepadButton(GamepadButton.DpadRight)) h += 1;
        if (d.GetGamepadButton(GamepadButton.DpadLeft)) h -= 1;
        if (d.GetGamepadButton(GamepadButton.DpadUp)) v += 1;
        if (d.GetGamepadButton(GamepadButton.DpadDown)) v -= 1;
        foreach (var s in _sticks)
        {
            var value = s.StickValue;
            h += value.X;
            v += value.Y;
        }
    }

    private float KeyAxis(Key pos, Key pos2, Key neg, Key neg2, bool now)
    {
        float p = Held(pos, now) || Held(pos2, now) ? 1f : 0f;
        float n = Held(neg, now) || Held(neg2, now) ? 1f : 0f;
        return p - n;
    }

    private bool Held(Key key, bool now)
    {
        var d = Devices;
        return now ? d.GetKey(key) : d.GetKeyUp(key) || d.GetKey(key) && !d.GetKeyDown(key);
    }

    private static float Merge(float keys, float analog) => Math.Clamp(keys + analog, -1f, 1f);

    private static float DeadZoned(float value)
    {
        float a = MathF.Abs(value);
        if (a < DeadZone) return 0f;
        return MathF.Sign(value) * Math.Min(1f, (a - DeadZone) / (1f - DeadZone));
    }
}

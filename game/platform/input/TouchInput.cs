using Hornwick.Engine.Core;
using Hornwick.Engine.Input;

namespace Hornwick.Game.Platform.Input;

/// <summary>
/// Named virtual axes and buttons, merged from the on-screen controls and the devices
/// (keyboard, mouse, gamepad). Axes read as values in -1..1 and as buttons (held while
/// deflected, pressed in the frame the deflection began). Which key, mouse button or pad
/// button means what comes from the binding table (<see cref="ControlBindings"/>); a button
/// name is any action of <see cref="ControlTable"/>. One per runtime.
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
    public const string Run = ControlTable.Run;
    public const string Roll = ControlTable.Roll;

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

    // Off as well while a window over play holds the controls (a box, the pause window, the map);
    // the interface's own keys (the map's) still reach it.
    private bool Off => Suspended || PressClaims.Of(_world).HoldsAll;

    private bool OffFor(string name) => Suspended || (ControlTable.Row(name)?.Play ?? true) && PressClaims.Of(_world).HoldsAll;

    public void Register(IVirtualStick stick) { if (!_sticks.Contains(stick)) _sticks.Add(stick); }
    public void Unregister(IVirtualStick stick) => _sticks.Remove(stick);
    public void Register(IVirtualButton button) { if (!_buttons.Contains(button)) _buttons.Add(button); }
    public void Unregister(IVirtualButton button) => _buttons.Remove(button);

    private ControlBindings Bindings => ControlBindings.Of(_world);

    /// <summary>An axis from every source; with <paramref name="keys"/> false the keyboard's part is left out (sticks and pad only).</summary>
    public float GetAxis(string name, bool keys = true)
    {
        Latch();
        if (Off) return 0f;
        return name switch
        {
            Horizontal => Merge(Digital(ControlTable.TurnRight, ControlTable.TurnLeft, keys, before: false), _analogH),
            Vertical => Merge(Digital(ControlTable.Forward, ControlTable.Back, keys, before: false), _analogV),
            _ => 0f,
        };
    }

    /// <summary>Held: an axis is deflected, a button is down.</summary>
    public bool GetButton(string name, bool keys = true)
    {
        Latch();
        if (OffFor(name)) return false;
        return name switch
        {
            Horizontal or Vertical => GetAxis(name, keys) != 0f,
            _ => Bindings.Held(name) || OnScreen(name, down: false),
        };
    }

    /// <summary>Pressed this frame: held now and not in the previous frame.</summary>
    public bool GetButtonDown(string name, bool keys = true)
    {
        Latch();
        if (OffFor(name)) return false;
        return name switch
        {
            Horizontal or Vertical => GetAxis(name, keys) != 0f && PreviousAxis(name, keys) == 0f,
            _ => Bindings.Down(name) || OnScreen(name, down: true),
        };
    }

    /// <summary>How far the analog sticks (the pad's left stick, the on-screen stick) are pushed, 0..1.</summary>
    public float StickPush
    {
        get
        {
            Latch();
            return Off ? 0f : MathF.Min(1f, MathF.Sqrt(_analogH * _analogH + _analogV * _analogV));
        }
    }

    private float PreviousAxis(string name, bool keys) => name == Horizontal
        ? Merge(Digital(ControlTable.TurnRight, ControlTable.TurnLeft, keys, before: true), _prevAnalogH)
        : Merge(Digital(ControlTable.Forward, ControlTable.Back, keys, before: true), _prevAnalogV);

    // Keys and pad buttons bound to an axis's two directions: +1, -1 or 0.
    private float Digital(string positive, string negative, bool keys, bool before)
    {
        var b = Bindings;
        float p = b.Held(positive, keys, pad: true, before) ? 1f : 0f;
        float n = b.Held(negative, keys, pad: true, before) ? 1f : 0f;
        return p - n;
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

    // Analog sources (gamepad stick, on-screen sticks) are sampled once per frame so the
    // previous frame's deflection is known; keys and buttons carry their own previous state.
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
        var d = _world.Input;
        h = DeadZoned(d.GetGamepadAxis(GamepadAxis.LeftX));
        v = DeadZoned(d.GetGamepadAxis(GamepadAxis.LeftY));
        foreach (var s in _sticks)
        {
            var value = s.StickValue;
            h += value.X;
            v += value.Y;
        }
    }

    private static float Merge(float digital, float analog) => Math.Clamp(digital + analog, -1f, 1f);

    private static float DeadZoned(float value)
    {
        float a = MathF.Abs(value);
        if (a < DeadZone) return 0f;
        return MathF.Sign(value) * Math.Min(1f, (a - DeadZone) / (1f - DeadZone));
    }
}

using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Platform.Input;

/// <summary>
/// An on-screen stick dragged with the pointer. It feeds the touch layer's axes and reports
/// moves (while deflected) and a move-end (on release) under its name. The movement stick
/// also reports what the keys and the gamepad do to the same axes, so the walking presentation
/// follows every way of walking.
/// </summary>
public sealed class OnScreenJoystick : Component, IVirtualStick, IPointerDownHandler, IPointerUpHandler
{
    public const string MoveTurnStick = "Move_Turn_Joystick1";

    public string stickName = MoveTurnStick;
    /// <summary>Report the merged axes (keys, pad, this stick) rather than this stick alone.</summary>
    public bool reportsDevices = true;
    /// <summary>The knob image, moved with the deflection.</summary>
    public UiRect? knob;

    private bool _held;
    private bool _moving;
    private Vector2 _value;

    public Vector2 StickValue
    {
        get
        {
            Sample();
            return _value;
        }
    }

    public void OnPointerDown(PointerEvent e) => _held = true;

    public void OnPointerUp(PointerEvent e) => _held = false;

    protected override void OnEnable() => TouchInput.Of(World).Register(this);

    protected override void OnDisable()
    {
        TouchInput.Of(World).Unregister(this);
        _held = false;
        if (_moving) World.Session.Get<JoystickHub>().RaiseMoveEnd(stickName);
        _moving = false;
    }

    protected override void Update()
    {
        Sample();
        Vector2 report = _value;
        if (reportsDevices)
        {
            var touch = TouchInput.Of(World);
            report = new Vector2(touch.GetAxis(TouchInput.Horizontal), touch.GetAxis(TouchInput.Vertical));
        }
        var hub = World.Session.Get<JoystickHub>();
        if (report != Vector2.Zero)
        {
            _moving = true;
            hub.RaiseMove(new JoystickMove(stickName, report.X, report.Y));
        }
        else if (_moving)
        {
            _moving = false;
            hub.RaiseMoveEnd(stickName);
        }
    }

    private void Sample()
    {
        if (_held && !Input.GetPointer(0)) _held = false;
        var rect = GetComponent<UiRect>();
        if (!_held || rect == null)
        {
            _value = Vector2.Zero;
            MoveKnob(rect);
            return;
        }
        var screen = rect.ScreenRect;
        float radius = MathF.Max(1f, screen.Width * 0.5f);
        var centre = new Vector2(screen.X + screen.Width * 0.5f, screen.Y + screen.Height * 0.5f);
        var d = (Input.PointerPosition - centre) / radius;
        if (d.LengthSquared() > 1f) d = Vector2.Normalize(d);
        _value = new Vector2(d.X, -d.Y); // screen y grows downwards; the stick's +Y is up
        MoveKnob(rect);
    }

    private void MoveKnob(UiRect? rect)
    {
        if (knob == null || rect == null) return;
        float reach = rect.SizeDelta.X * 0.35f;
        knob.AnchoredPosition = new Vector2(_value.X * reach, -_value.Y * reach);
    }
}

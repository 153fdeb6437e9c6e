using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Ui;

/// <summary>
/// Keyboard and gamepad driving of a menu screen: arrows, d-pad or left stick move the focus
/// within the top-most canvas that has controls, Enter or A presses the focused control, and
/// Esc or B presses the box's <see cref="CancelControl"/> when it has one. Runs after every-frame
/// callbacks so a canvas that just appeared (through a key press) never takes that same press.
/// </summary>
public sealed partial class MenuKeys : Component
{
    /// <summary>
    /// When not empty, only controls under these objects are driven, while they are shown: the
    /// level's boxes and windows, never its on-screen play controls.
    /// </summary>
    public List<GameObject> scope = [];

    private const float StickThreshold = 0.55f;
    private const float RepeatDelay = 0.4f;
    private const float RepeatEvery = 0.14f;

    private readonly Dictionary<Canvas, UiSelectable> _lastFocus = new();
    private readonly BackKey _back = new();
    private Canvas? _top;
    private FocusDirection? _held;
    private float _heldFor;
    private float _nextRepeat;

    /// <summary>The canvas the keys act on this frame.</summary>
    public Canvas? TopCanvas => _top;

    /// <summary>The frame in which Esc or B pressed a box's cancel: that press must do nothing else.</summary>
    public long BackUsedInFrame { get; private set; } = -1;

    protected override void LateUpdate()
    {
        if (AdOnScreen.Showing(World)) return; // the card takes the keys; the menu waits behind it
        var top = TopCanvasWithControls();
        bool changed = top != _top;
        _top = top;
        _back.Held(Input); // keeps the back key's arming current while nothing is on top
        if (top == null) return;
        if (changed)
        {
            // Coming back to a canvas (a dialog closed) puts the focus back where it was.
            if (!FocusIsIn(top)) World.Ui.SetFocus(Remembered(top) ?? DefaultIn(top));
            _held = HeldDirection(); // a direction held over the change must not step at once
            _heldFor = 0;
            _nextRepeat = RepeatDelay;
            return;
        }
        if (StepDirection() is { } direction) Move(top, direction);
        if (SubmitKey.Pressed(Input)) Submit(top);
        else if (_back.Pressed(Input) && CancelIn(top) is { } cancel)
        {
            World.Ui.SetFocus(cancel);
            World.Ui.SubmitFocused();
            BackUsedInFrame = Time.FrameCount;
        }
        if (FocusIsIn(top)) _lastFocus[top] = World.Ui.Focus!;
    }

    private UiSelectable? Remembered(Canvas canvas) =>
        _lastFocus.TryGetValue(canvas, out var s) && s is { Interactable: true, IsActiveAndEnabled: true } && UiSystem.CanvasOf(s.GameObject) == canvas
            ? s
            : null;

    private void Move(Canvas top, FocusDirection direction)
    {
        if (!World.Ui.FocusVisible || !FocusIsIn(top))
        {
            // The first step only shows where the focus is: on the control last pressed or focused
            // here, else the screen's default. MoveFocus from nothing makes the ring visible without
            // nudging a focused slider on the way.
            var keep = FocusIsIn(top) ? World.Ui.Focus : Remembered(top) ?? DefaultIn(top);
            World.Ui.SetFocus(null);
            World.Ui.MoveFocus(direction);
            if (keep != null) World.Ui.SetFocus(keep);
            return;
        }
        World.Ui.MoveFocus(direction);
    }

    private void Submit(Canvas top)
    {
        if (!FocusIsIn(top)) World.Ui.SetFocus(DefaultIn(top));
        if (World.Ui.Focus == null)
        {
            // Without a default, Enter only shows where the focus starts; a scoped driver has no
            // such start outside its boxes.
            if (scope.Count == 0) World.Ui.MoveFocus(FocusDirection.Down);
            return;
        }
        World.Ui.SubmitFocused();
    }

    // Key presses step once; a held key or stick repeats after a short delay, on real time
    // because some dialogs stop the world.
    private FocusDirection? StepDirection()
    {
        var held = HeldDirection();
        if (held != _held)
        {
            _held = held;
            _heldFor = 0;
            _nextRepeat = RepeatDelay;
            return held;
        }
        if (held == null) return null;
        _heldFor += Time.UnscaledDeltaTime;
        if (_heldFor < _nextRepeat) return null;
        _nextRepeat += RepeatEvery;
        return held;
    }

    private FocusDirection? HeldDirection()
    {
        float x = Input.GetGamepadAxis(GamepadAxis.LeftX), y = Input.GetGamepadAxis(GamepadAxis.LeftY);
        if (Input.GetKey(Key.Up) || Input.GetGamepadButton(GamepadButton.DpadUp) || y > StickThreshold) return FocusDirection.Up;
        if (Input.GetKey(Key.Down) || Input.GetGamepadButton(GamepadButton.DpadDown) || y < -StickThreshold) return FocusDirection.Down;
        if (Input.GetKey(Key.Left) || Input.GetGamepadButton(GamepadButton.DpadLeft) || x < -StickThreshold) return FocusDirection.Left;
        if (Input.GetKey(Key.Right) || Input.GetGamepadButton(GamepadButton.DpadRight) || x > StickThreshold) return FocusDirection.Right;
        return null;
    }
}

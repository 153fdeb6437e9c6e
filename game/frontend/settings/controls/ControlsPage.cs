using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.UI;
using Hornwick.Game.Ui;
using Hornwick.Game.Platform.Input;

namespace Hornwick.Game.Frontend.Settings.Controls;

/// <summary>
/// The settings' Controls page: every action of the binding table with its key, second key and
/// pad button. Pressing a slot waits for the new press (Esc cancels); a press another action
/// already has is swapped with this slot's old one, and the page says so. The mouse options
/// (mouse look, speed, invert-Y) and keyboard double-tap rolls sit beside the table. Every change
/// goes into the user settings, which the host keeps in the settings file.
/// </summary>
public sealed class ControlsPage : Component
{
    public const string ObjectName = "ControlsPage";
    private const string Unbound = "-";

    public GameObject settingsPanel = null!;
    public List<SlotButton> slots = [];
    public UiText message = null!;
    public GameObject blocker = null!;
    public UiText mouseLookValue = null!;
    public UiSlider mouseSpeed = null!;
    public UiText mouseSpeedValue = null!;
    public UiText invertYValue = null!;
    public UiText doubleTapValue = null!;
    public UiText touchControlsValue = null!;

    private readonly BackKey _back = new();
    private SlotButton? _capture, _swapped;
    private long _captureFrame, _endAt = -1, _closedInFrame = -1;

    /// <summary>Open, or closed itself this frame: Esc is the page's, not the settings screen's behind it.</summary>
    public bool OwnsBackKey => GameObject.ActiveSelf || _closedInFrame == Time.FrameCount;

    /// <summary>Waiting for the press that becomes a binding.</summary>
    public bool Capturing => _capture != null;

    private ControlBindings Bindings => ControlBindings.Of(World);

    protected override void Awake() => mouseSpeed.OnValueChanged.AddListener(SetMouseSensitivity);

    public void Open()
    {
        settingsPanel.SetActive(false);
        GameObject.SetActive(true);
        _back.Reset();
        message.Text = "Choose a control to change it.";
        Show();
        World.Ui.SetFocus(slots.Count > 0 ? slots[0].Button : null);
    }

    public void Close()
    {
        if (_capture != null) EndCapture();
        _closedInFrame = Time.FrameCount;
        GameObject.SetActive(false);
        settingsPanel.SetActive(true);
    }

    /// <summary>Wait for the next press for this slot. Ignored while another press is awaited.</summary>
    public void BeginCapture(SlotButton slot)
    {
        if (_capture != null || slot.Row.Fixed) return;
        _capture = slot;
        _swapped = null;
        _captureFrame = Time.FrameCount; // the press that chose the slot is not the new binding
        _endAt = -1;
        blocker.SetActive(true);
        Show();
        slot.Text.Text = "press...";
        message.Text = slot.Slot == BindingSlot.Pad
            ? $"Press a pad button for \"{slot.Row.Label}\". Esc cancels."
            : $"Press a key or mouse button for \"{slot.Row.Label}\". Esc cancels.";
    }

    protected override void Update()
    {
        if (_capture is { } c)
        {
            // The page keeps the press for a frame, so the menu keys do not also act on it.
            if (_endAt >= 0)
            {
                if (Time.FrameCount >= _endAt) EndCapture();
                return;
            }
            if (Time.FrameCount > _captureFrame) Read(c);
            return;
        }
        if (_back.Pressed(Input)) Close();
    }

    private void Read(SlotButton c)
    {
        switch (BindingCapture.Read(Input, c.Slot == BindingSlot.Pad, out var binding, out var refusal))
        {
            case CaptureResult.Cancelled:
                message.Text = $"\"{c.Row.Label}\" not changed.";
                _endAt = Time.FrameCount + 1;
                break;
            case CaptureResult.Refused:
                message.Text = refusal + " Choose another, or Esc to cancel.";
                break;
            case CaptureResult.Bound:
                var swap = Bindings.Assign(c.Row, c.Slot, binding);
                _swapped = swap is { } moved ? slots.Find(x => x.Row == moved.Row && x.Slot == moved.Slot) : null;
                message.Text = swap is { } s
                    ? $"{binding.Label} was on \"{s.Row.Label}\": swapped, \"{s.Row.Label}\" now has {(s.Binding.IsNone ? "nothing" : s.Binding.Label)}."
                    : $"\"{c.Row.Label}\": {binding.Label}.";
                _endAt = Time.FrameCount + 1;
                break;
        }
    }

    private void EndCapture()
    {
        var c = _capture;
        _capture = null;
        _endAt = -1;
        blocker.SetActive(false);
        Show();
        if (c != null) World.Ui.SetFocus(c.Button);
    }

    public void ResetAll()
    {
        if (_capture != null) return;
        Bindings.ResetAll();
        _swapped = null;
        message.Text = "Every control is back to its default.";
        Show();
    }

    public void ToggleMouseLook() => Change(s => s.MouseLook = !s.MouseLook);
    public void ToggleInvertY() => Change(s => s.InvertY = !s.InvertY);
    public void ToggleKeyDoubleTap() => Change(s => s.KeyDoubleTapRoll = !s.KeyDoubleTapRoll);
    public void ToggleTouchControls() => Change(s => s.AlwaysShowTouchControls = !s.AlwaysShowTouchControls);

    public void SetMouseSensitivity(float value)
    {
        value = MathF.Round(value * 20) / 20; // steps of 5 %: key nudges must not drift
        if (MathF.Abs(World.Settings.MouseSensitivity - value) < 1e-4f) return;
        Change(s => s.MouseSensitivity = value);
    }

    private void Change(Action<UserSettings> change)
    {
        change(World.Settings);
        World.Settings.NotifyChanged();
        Show();
    }

    private void Show()
    {
        foreach (var slot in slots)
        {
            if (slot != _capture) slot.Text.Text = LabelOf(Bindings.Get(slot.Row, slot.Slot));
            // The slot waiting for a press, and the one a swap just changed, stand out.
            if (slot.Face != null && !slot.Row.Fixed)
                slot.Face.Color = slot == _capture ? UiStyle.Gold : slot == _swapped ? UiStyle.Primary : UiStyle.Secondary;
        }
        var s = World.Settings;
        mouseLookValue.Text = OnOff(s.MouseLook);
        mouseSpeed.SetValueWithoutNotify(s.MouseSensitivity);
        mouseSpeedValue.Text = (int)MathF.Round(s.MouseSensitivity * 100) + " %";
        invertYValue.Text = OnOff(s.InvertY);
        doubleTapValue.Text = OnOff(s.KeyDoubleTapRoll);
        touchControlsValue.Text = s.AlwaysShowTouchControls ? "Always" : "When touched";
    }

    private static string LabelOf(InputBinding b) => b.IsNone ? Unbound : b.ShortLabel;

    private static string OnOff(bool on) => on ? "On" : "Off";
}

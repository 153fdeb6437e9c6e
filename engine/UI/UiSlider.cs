/*
 * Holds a number inside a range and turns pointer positions and sideways focus steps into new
 * values. Presses and drags go through DragTo to NormalizedValue, and Nudge adds a step; both end
 * in the Value setter, which constrains the number, stamps the change and then calls the
 * listeners. Changing a bound or the whole-number rule sends the current value through that setter
 * too.
 */
using Hornwick.Engine.Core;

namespace Hornwick.Engine.UI;

/// <summary>A horizontal slider between <see cref="MinValue"/> and <see cref="MaxValue"/>; the pointer drags it.</summary>
public sealed class UiSlider : UiSelectable
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;

    public UiEvent<float> OnValueChanged { get; } = new();

    public Color TrackColor { get; set => Set(ref field, value); } = new(0.2f, 0.2f, 0.2f, 0.8f);
    public Color FillColor { get; set => Set(ref field, value); } = new(0.95f, 0.75f, 0.2f);
    public Color HandleColor { get; set => Set(ref field, value); } = Color.White;

    public float MinValue
    {
        get => _min;
        // Assigning the value again pulls it into the new range, so moving a bound can notify
        // listeners: with value 0.2 and maximum 1, a minimum of 0.5 raises it to 0.5.
        set { if (UiRevision.Store(ref _min, value)) Touch(); Value = _value; }
    }

    public float MaxValue
    {
        get => _max;
        set { if (UiRevision.Store(ref _max, value)) Touch(); Value = _value; }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set { _wholeNumbers = value; Value = _value; }
    }

    /// <summary>Always within the range (and whole when asked); setting a new value tells the listeners.</summary>
    public float Value
    {
        get => _value;
        set
        {
            float v = Constrain(value);
            if (v == _value) return;
            _value = v;
            Touch();
            OnValueChanged.Invoke(v);
        }
    }

    /// <summary>Where the value sits in the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0 : (_value - _min) / (_max - _min);
        set => Value = _min + (_max - _min) * (float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f));
    }

    public void SetValueWithoutNotify(float value)
    {
        float v = Constrain(value);
        if (v == _value) return;
        _value = v;
        Touch();
    }

    internal override void PointerPressed(PointerEvent e) => DragTo(e);

    internal override void PointerDragged(PointerEvent e) => DragTo(e);

    internal override bool Nudge(FocusDirection direction)
    {
        if (direction is not (FocusDirection.Left or FocusDirection.Right) || !Interactable) return false;
        float step = _wholeNumbers ? 1 : (_max - _min) / 10;
        Value += direction == FocusDirection.Right ? step : -step;
        return true;
    }

    private void DragTo(PointerEvent e)
    {
        if (!Interactable) return;
        var r = World.Ui.ScreenRectOf(GameObject);
        if (r.Width <= 0) return;
        NormalizedValue = (e.Position.X - r.X) / r.Width;
    }

    private float Constrain(float v)
    {
        // The bounds can be crossed, for instance while they are set one after the other, and
        // Math.Clamp throws when its minimum exceeds its maximum.
        float lo = Math.Min(_min, _max), hi = Math.Max(_min, _max);
        if (float.IsNaN(v)) v = lo;
        v = Math.Clamp(v, lo, hi);
        if (!_wholeNumbers) return v;
        float wholeLo = MathF.Ceiling(lo), wholeHi = MathF.Floor(hi);
        // Rounding can leave the range: 0.4 to 2.6 allows 1 to 2, so 2.6 rounds to 3 and is
        // brought back to 2. A range of 0.2 to 0.8 holds no whole number and gives 0.2.
        return wholeLo > wholeHi ? lo : Math.Clamp(MathF.Round(v), wholeLo, wholeHi);
    }
}

using Hornwick.Engine.Core;

namespace Hornwick.Engine.UI;

/// <summary>
/// A control the pointer and focus navigation can operate. Its look follows <see cref="State"/>;
/// the painter multiplies the element's image colour by <see cref="CurrentTint"/>.
/// </summary>
public abstract class UiSelectable : Component
{
    public bool Interactable { get; set => Set(ref field, value); } = true;

    public Color NormalColor { get; set => Set(ref field, value); } = Color.White;
    public Color HoveredColor { get; set => Set(ref field, value); } = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor { get; set => Set(ref field, value); } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set => Set(ref field, value); } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The pointer is over this control (set by the interface each frame).</summary>
    public bool IsHovered { get; internal set => Set(ref field, value); }

    /// <summary>A pointer press that began on this control is still held.</summary>
    public bool IsPressed { get; internal set => Set(ref field, value); }

    public SelectableState State =>
        !Interactable ? SelectableState.Disabled
        : IsPressed && IsHovered ? SelectableState.Pressed
        : IsHovered ? SelectableState.Hovered
        : SelectableState.Normal;

    public Color CurrentTint => State switch
    {
        SelectableState.Hovered => HoveredColor,
        SelectableState.Pressed => PressedColor,
        SelectableState.Disabled => DisabledColor,
        _ => NormalColor,
    };

    /// <summary>Stamp of the last change to how it looks (<see cref="UiRevision"/>): its state, colours or value.</summary>
    public long Revision { get; private set; } = UiRevision.Next();

    protected void Set<T>(ref T field, T value) where T : IEquatable<T>?
    {
        if (UiRevision.Store(ref field, value)) Touch();
    }

    protected void Touch() => Revision = UiRevision.Next();

    /// <summary>True while this control has the keyboard/gamepad focus.</summary>
    public bool IsFocused => World.Ui.Focus == this;

    protected internal override void OnEnable() => World.Ui.Register(this);

    protected internal override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
        World.Ui.Unregister(this);
    }

    /// <summary>The pointer was pressed on this control at a screen point.</summary>
    internal virtual void PointerPressed(PointerEvent e) { }

    /// <summary>The press that began here is still held this frame.</summary>
    internal virtual void PointerDragged(PointerEvent e) { }

    /// <summary>Pressed and released over this control.</summary>
    internal virtual void PointerClicked() { }

    /// <summary>Focus navigation sideways; true when the control used the step itself.</summary>
    internal virtual bool Nudge(FocusDirection direction) => false;

    /// <summary>The submit key while focused.</summary>
    internal virtual bool Submit() => false;
}

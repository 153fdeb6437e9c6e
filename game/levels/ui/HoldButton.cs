using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Levels.Ui;

/// <summary>A control that acts while it is held: one action on press, another on release.</summary>
public sealed class HoldButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public Action? Pressed;
    public Action? Released;

    private bool _held;

    public bool IsHeld => _held;

    public void OnPointerDown(PointerEvent e)
    {
        _held = true;
        Pressed?.Invoke();
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!_held) return;
        _held = false;
        Released?.Invoke();
    }

    // A button hidden while held (the meal finished) must not stay pressed.
    protected override void OnDisable() => _held = false;
}

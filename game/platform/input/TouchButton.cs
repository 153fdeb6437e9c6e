/*
 * Pointer events set a hold flag and a frame stamp, which the touch layer polls by button name
 * while the component is enabled.
 */
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Platform.Input;

/// <summary>An on-screen button held with the pointer; feeds one named button of the touch layer.</summary>
public sealed class TouchButton : Component, IVirtualButton, IPointerDownHandler, IPointerUpHandler
{
    public string buttonName = TouchInput.Jump;

    private bool _held;

    public string ButtonName => buttonName;
    /// <summary>
    /// Also false once the pointer is up, even if no release event arrived here.
    /// </summary>
    public bool IsHeld => _held && Input.GetPointer(0);
    public long PressedFrame { get; private set; } = -1;

    public void OnPointerDown(PointerEvent e)
    {
        _held = true;
        // Pressed in frame 120, it counts as newly down only during frame 120.
        PressedFrame = Time.FrameCount;
    }

    public void OnPointerUp(PointerEvent e) => _held = false;

    protected override void OnEnable() => TouchInput.Of(World).Register(this);

    protected override void OnDisable()
    {
        TouchInput.Of(World).Unregister(this);
        _held = false;
    }
}

using Hornwick.Engine.Core;

namespace Hornwick.Game.Platform.Input;

/// <summary>
/// On the on-screen controls' root: while it is switched off (intro flights, nights, boxes)
/// the keys and the pad are held back too, as the touch controls would be.
/// </summary>
public sealed class TouchControlsGate : Component
{
    protected override void OnEnable() => TouchInput.Of(World).Suspended = false;

    protected override void OnDisable() => TouchInput.Of(World).Suspended = true;

    protected override void OnDestroy() => TouchInput.Of(World).Suspended = false;
}

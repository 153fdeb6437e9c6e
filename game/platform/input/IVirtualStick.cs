using System.Numerics;

namespace Hornwick.Game.Platform.Input;

/// <summary>An on-screen stick feeding the touch layer's "Horizontal" and "Vertical" axes.</summary>
public interface IVirtualStick
{
    /// <summary>Deflection, each axis -1..1, +Y up; (0, 0) when released.</summary>
    Vector2 StickValue { get; }
}

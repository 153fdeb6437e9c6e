using Hornwick.Engine.Core;

namespace Hornwick.Game.Player.Cameras;

/// <summary>Locks the pointer (hidden and captured) when the level starts.</summary>
public sealed class LockMouseC : Component
{
    protected override void Start() => World.Host.PointerLocked = true;
}

using Hornwick.Engine.Core;

namespace Hornwick.Engine.Physics;

/// <summary>What a character controller's move ran into.</summary>
public sealed class ControllerColliderHit
{
    public Collider Collider { get; internal set; } = null!;
    public GameObject GameObject => Collider.GameObject;
}

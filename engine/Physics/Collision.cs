using Hornwick.Engine.Core;

namespace Hornwick.Engine.Physics;

/// <summary>A solid contact reported to both bodies.</summary>
public sealed class Collision
{
    public Collider Collider { get; internal set; } = null!;
    public GameObject GameObject => Collider.GameObject;
}

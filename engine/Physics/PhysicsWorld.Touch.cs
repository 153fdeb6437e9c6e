using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Engine.Physics;

// One known collider against a sphere, without walking the grid: for a caller that already holds the few it cares about.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Whether <see cref="OverlapSphere"/> with the same arguments would list <paramref name="collider"/>: it takes
    /// part now (enabled, on an active object, in this world), lies on a masked layer and touches the sphere.
    /// </summary>
    public bool OverlapsSphere(Collider collider, Vector3 center, float radius, LayerMask mask, bool hitTriggers = true)
    {
        if (!collider.Registered || !ReferenceEquals(collider.World.Physics, this)) return false;
        if (!(radius >= 0) || !float.IsFinite(radius)) return false;
        if (collider.IsTrigger && !hitTriggers) return false;
        if (!mask.Contains(collider.GameObject.Layer)) return false;
        var probe = WorldShape.Capsule(center, center, radius);
        return probe.Bounds.Intersects(collider.Shape.Bounds) && ShapeContacts.Overlaps(probe, collider.Shape);
    }
}

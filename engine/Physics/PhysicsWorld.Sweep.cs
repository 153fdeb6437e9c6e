using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Engine.Physics;

// A ball swept along a line: a ray against every shape near the line grown by the ball's radius.
public sealed partial class PhysicsWorld
{
    private readonly ColliderList _swept = new();

    /// <summary>
    /// The nearest collider on the masked layers that a ball of <paramref name="radius"/> meets moving from
    /// <paramref name="origin"/> along <paramref name="direction"/>, within <paramref name="maxDistance"/> (finite).
    /// Spheres and capsules are exact; a box is grown by the radius on every side and the ground raised by it,
    /// so near a box's corner or over a slope the ball stops a little early. A shape the ball already
    /// overlaps at the origin does not stop it, so a ball can always move out of what it touches.
    /// <see cref="RaycastHit.Point"/> is the ball's centre where it stops.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, LayerMask mask, bool hitTriggers = false)
    {
        hit = default;
        if (!Ray(ref direction, maxDistance) || !float.IsFinite(maxDistance) || !(radius >= 0)) return false;
        var end = origin + direction * maxDistance;
        var grow = new Vector3(radius);
        var area = new Bounds(Vector3.Min(origin, end) - grow, Vector3.Max(origin, end) + grow);
        _swept.Clear();
        _broadphase.Query(area, solids: true, triggers: hitTriggers, mask, _swept);
        float best = maxDistance;
        bool found = false;
        // The query gave only colliders on masked layers, and triggers only when asked for.
        foreach (var c in _swept)
        {
            var grown = Grown(c.Shape, radius);
            if (!RayTests.Cast(grown, origin, direction, best, out float t, out var normal)) continue;
            best = t;
            found = true;
            hit = new RaycastHit { Point = origin + direction * t, Normal = normal, Distance = t, Collider = c };
        }
        _swept.Clear();
        return found;
    }

    private static WorldShape Grown(in WorldShape s, float r)
    {
        switch (s.Kind)
        {
            case ShapeKind.Capsule:
                return WorldShape.Capsule(s.P0, s.P1, s.Radius + r);
            case ShapeKind.Box:
                var grown = s;
                grown.Half += new Vector3(r);
                var ext = Vector3.Abs(s.AxisX) * grown.Half.X + Vector3.Abs(s.AxisY) * grown.Half.Y + Vector3.Abs(s.AxisZ) * grown.Half.Z;
                grown.Bounds = new Bounds(s.Center - ext, s.Center + ext);
                return grown;
            default:
                var raised = s;
                raised.FieldOffset += new Vector3(0, r, 0);
                raised.Bounds = new Bounds(s.Bounds.Min + new Vector3(0, r, 0), s.Bounds.Max + new Vector3(0, r, 0));
                return raised;
        }
    }
}

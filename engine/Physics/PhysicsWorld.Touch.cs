using System.Numerics;
using System.Runtime.InteropServices;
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
        if ((mask.Bits & collider.LayerBit) == 0) return false;
        var probe = WorldShape.Capsule(center, center, radius);
        return probe.Bounds.Intersects(collider.Shape.Bounds) && ShapeContacts.Overlaps(probe, collider.Shape);
    }

    /// <summary>
    /// Colliders on the masked layers whose bounds touch the sphere's, in the order <see cref="OverlapSphere"/> lists
    /// them, into <paramref name="results"/> (its old contents are replaced): candidates for a caller that runs a cheap
    /// test of its own first and <see cref="OverlapsSphere"/> on what passes, so it finds what the sphere would.
    /// <paramref name="around"/>: the collider the sphere is drawn round, if any (an animal looking round itself); the
    /// answer is the same, found without walking the grid where that collider has no one near.
    /// </summary>
    public int NearSphere(Vector3 center, float radius, LayerMask mask, List<Collider> results, bool hitTriggers = true, Collider? around = null)
    {
        results.Clear();
        if (!SphereCandidates(center, radius, mask, hitTriggers, out _, around)) return 0;
        // Written through a span: a list's own add checks each reference's type against the array's, which is most
        // of what copying a crowd's candidates costs.
        int n = _scratch.Count;
        CollectionsMarshal.SetCount(results, n);
        var into = CollectionsMarshal.AsSpan(results);
        for (int i = 0; i < n; i++) into[i] = _scratch[i];
        _scratch.Clear();
        return n;
    }
}

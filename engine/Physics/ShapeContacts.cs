using System.Numerics;

namespace Hornwick.Engine.Physics;

/// <summary>
/// Penetration between two world shapes: the direction and depth that push A out of B.
/// Exact for capsules and spheres, separating-axis for box pairs, sampled for the ground.
/// </summary>
internal static class ShapeContacts
{
    /// <summary>True when A and B overlap or are closer than <paramref name="margin"/>.</summary>
    public static bool Test(in WorldShape a, in WorldShape b, float margin, out Contact contact)
    {
        switch (a.Kind)
        {
            case ShapeKind.Capsule:
                return b.Kind switch
                {
                    ShapeKind.Capsule => CapsuleCapsule(a, b, margin, out contact),
                    ShapeKind.Box => CapsuleBox.Test(a, b, margin, out contact),
                    _ => GroundContacts.Capsule(a, b, margin, out contact),
                };
            case ShapeKind.Box:
                return b.Kind switch
                {
                    ShapeKind.Capsule => Flipped(CapsuleBox.Test(b, a, margin, out contact), ref contact),
                    ShapeKind.Box => BoxBox.Test(a, b, margin, out contact),
                    _ => GroundContacts.Box(a, b, margin, out contact),
                };
            default:
                contact = default;
                return b.Kind != ShapeKind.Terrain && Flipped(Test(b, a, margin, out contact), ref contact);
        }
    }

    /// <summary>True when the shapes share space (touching counts).</summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b) => Test(a, b, 0f, out var c) && c.Depth >= 0f;

    private static bool Flipped(bool hit, ref Contact c)
    {
        c.Normal = -c.Normal;
        return hit;
    }

    private static bool CapsuleCapsule(in WorldShape a, in WorldShape b, float margin, out Contact contact)
    {
        SegmentMath.ClosestBetween(a.P0, a.P1, b.P0, b.P1, out var ca, out var cb);
        var diff = ca - cb;
        float d2 = diff.LengthSquared();
        float reach = a.Radius + b.Radius + margin;
        contact = default;
        if (d2 > reach * reach) return false;
        float d = MathF.Sqrt(d2);
        Vector3 n;
        if (d > 1e-6f) n = diff / d;
        else
        {
            // Axes cross: push apart sideways along the line between centres, else anywhere level.
            var side = a.Center - b.Center;
            side.Y = 0;
            n = side.LengthSquared() > 1e-10f ? Vector3.Normalize(side) : Vector3.UnitX;
        }
        contact.Normal = n;
        contact.Depth = a.Radius + b.Radius - d;
        contact.Point = cb + n * b.Radius;
        return true;
    }
}

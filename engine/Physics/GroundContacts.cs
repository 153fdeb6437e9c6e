using System.Numerics;

namespace Hornwick.Engine.Physics;

/// <summary>Shapes against a height field: the ends of a capsule and the corners of a box are sampled.</summary>
internal static class GroundContacts
{
    public static bool Capsule(in WorldShape cap, in WorldShape ground, float margin, out Contact contact)
    {
        contact = default;
        contact.Depth = float.MinValue;
        if (ground.Field == null) return false;
        // The lower end meets the ground first; an upright capsule needs no other sample.
        var low = cap.P0.Y <= cap.P1.Y ? cap.P0 : cap.P1;
        var high = cap.P0.Y <= cap.P1.Y ? cap.P1 : cap.P0;
        Sample(low, cap.Radius, ground, ref contact);
        float dx = high.X - low.X, dz = high.Z - low.Z;
        if (dx * dx + dz * dz > 1e-6f) Sample(high, cap.Radius, ground, ref contact);
        return contact.Depth >= -margin;
    }

    public static bool Box(in WorldShape box, in WorldShape ground, float margin, out Contact contact)
    {
        contact = default;
        contact.Depth = float.MinValue;
        if (ground.Field == null) return false;
        for (int i = 0; i < 8; i++)
        {
            var corner = box.Center
                + box.AxisX * ((i & 1) == 0 ? -box.Half.X : box.Half.X)
                + box.AxisY * ((i & 2) == 0 ? -box.Half.Y : box.Half.Y)
                + box.AxisZ * ((i & 4) == 0 ? -box.Half.Z : box.Half.Z);
            Sample(corner, 0f, ground, ref contact);
        }
        return contact.Depth >= -margin;
    }

    /// <summary>Distance of a ball to the ground's tangent plane below it; keeps the deepest.</summary>
    private static void Sample(Vector3 p, float radius, in WorldShape ground, ref Contact deepest)
    {
        var field = ground.Field!;
        var off = ground.FieldOffset;
        float lx = p.X - off.X, lz = p.Z - off.Z;
        if (!field.Contains(lx, lz)) return;
        float h = field.SampleWithNormal(lx, lz, out var n) + off.Y;
        float dist = (p.Y - h) * n.Y;
        float depth = radius - dist;
        if (depth <= deepest.Depth) return;
        deepest.Depth = depth;
        deepest.Normal = n;
        deepest.Point = p - n * dist;
    }
}

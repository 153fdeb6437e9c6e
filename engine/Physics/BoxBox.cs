/*
 * Tries fifteen axes, the three face directions of each box and the nine cross products of their
 * edges, and keeps the one with the best score. One axis with a gap wider than the margin proves
 * the boxes apart and ends the test. The normal points from b towards a, and depth is negative for
 * a gap within the margin.
 */
using System.Numerics;

namespace Hornwick.Engine.Physics;

/// <summary>Oriented box against oriented box by separating axes; face axes win near-ties.</summary>
internal static class BoxBox
{
    public static bool Test(in WorldShape a, in WorldShape b, float margin, out Contact contact)
    {
        contact = default;
        var d = a.Center - b.Center;
        float best = float.MaxValue;
        var normal = Vector3.UnitY;
        float bestReachA = 0;
        for (int i = 0; i < 15; i++)
        {
            var axis = Axis(a, b, i);
            float len2 = axis.LengthSquared();
            // Parallel edges give a cross product near zero, which has no usable direction to
            // normalise.
            if (len2 < 1e-8f) continue;
            axis /= MathF.Sqrt(len2);
            float ra = Reach(a, axis), rb = Reach(b, axis);
            float dist = Vector3.Dot(d, axis);
            float overlap = ra + rb - MathF.Abs(dist);
            if (overlap < -margin) return false;
            // Edge-edge axes only win clearly: a resting box should be pushed by a face.
            float score = i < 6 ? overlap : overlap * 1.05f + 0.01f;
            // A face overlap of 0.10 beats an edge overlap of 0.09, which scores 0.0945 + 0.01 =
            // 0.1045. Depth stores the real overlap, not the score.
            if (score < best)
            {
                best = score;
                normal = dist < 0 ? -axis : axis;
                bestReachA = ra;
                contact.Depth = overlap;
            }
        }
        contact.Normal = normal;
        // Goes from a's centre to its far extent against the normal, then back by the depth, which
        // lands level with b's surface.
        contact.Point = a.Center - normal * (bestReachA - contact.Depth);
        return true;
    }

    private static float Reach(in WorldShape s, Vector3 axis) =>
        s.Half.X * MathF.Abs(Vector3.Dot(s.AxisX, axis)) +
        s.Half.Y * MathF.Abs(Vector3.Dot(s.AxisY, axis)) +
        s.Half.Z * MathF.Abs(Vector3.Dot(s.AxisZ, axis));

    /// <summary>
    /// Indices 6 to 14 pair each side of a with each side of b: 10 gives side 1 of both.
    /// </summary>
    private static Vector3 Axis(in WorldShape a, in WorldShape b, int i) => i switch
    {
        0 => a.AxisX,
        1 => a.AxisY,
        2 => a.AxisZ,
        3 => b.AxisX,
        4 => b.AxisY,
        5 => b.AxisZ,
        _ => Vector3.Cross(Side(a, (i - 6) / 3), Side(b, (i - 6) % 3)),
    };

    private static Vector3 Side(in WorldShape s, int k) => k == 0 ? s.AxisX : k == 1 ? s.AxisY : s.AxisZ;
}

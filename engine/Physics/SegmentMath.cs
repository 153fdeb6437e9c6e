/*
 * Points on a segment are expressed as a fraction from 0 at its start to 1 at its end, clamped so
 * that results never leave the segment. Segments of almost no length are treated as points, which
 * lets a sphere be passed as a capsule with equal ends.
 */
using System.Numerics;

namespace Hornwick.Engine.Physics;

/// <summary>Closest points on segments, the building block of the capsule tests.</summary>
internal static class SegmentMath
{
    public static float ClosestParam(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // Avoids dividing by zero; 0 picks the start point.
        if (len2 < 1e-12f) return 0f;
        // With a at 0 and b at 4 on one axis, a p at 5 gives 20 / 16 = 1.25, clamped to 1, the end
        // b.
        return Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
    }

    public static Vector3 ClosestPoint(Vector3 p, Vector3 a, Vector3 b) => a + (b - a) * ClosestParam(p, a, b);

    /// <summary>Closest pair between segments p1..q1 and p2..q2.</summary>
    public static void ClosestBetween(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        const float eps = 1e-12f;
        if (a <= eps && e <= eps)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= eps)
        {
            s = 0;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= eps)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // Parallel segments make denom vanish; s starts at 0 and t is fitted to it below.
                s = denom > eps ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0)
                {
                    // Once t is clamped, the old s no longer matches it, so s is solved again for
                    // that end of the second segment.
                    t = 0;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }
}

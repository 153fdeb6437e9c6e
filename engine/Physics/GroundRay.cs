/*
 * Finds where a ray first meets a height field: it clips the ray to the shape's box, steps along
 * that span watching the ray's height over the surface, and narrows the first step that ends at or
 * below it.
 */
using System.Numerics;

namespace Hornwick.Engine.Physics;

/// <summary>A ray against a height field: march in half-cell steps, then bisect the crossing.</summary>
internal static class GroundRay
{
    public static bool Cast(in WorldShape s, Vector3 o, Vector3 d, float maxDistance, out float t, out Vector3 normal)
    {
        t = 0;
        normal = default;
        var field = s.Field;
        if (field == null || !RayTests.Slab(s.Bounds, o, d, maxDistance, out float t0, out float t1)) return false;
        var off = s.FieldOffset;
        float Above(float at)
        {
            var p = o + d * at;
            return p.Y - (field.SampleHeight(p.X - off.X, p.Z - off.Z) + off.Y);
        }
        float prev = t0;
        float prevAbove = Above(t0);
        if (prevAbove < 0)
        {
            // Starting under the ground sees nothing; entering through the field's side wall hits it there.
            if (t0 <= 0) return false;
            t = t0;
            normal = -d;
            return true;
        }
        float step = field.CellSize * 0.5f;
        // Capping at t1 makes the exit point the last sample, so a crossing in a final short step
        // still counts.
        for (float at = MathF.Min(t0 + step, t1); ; at = MathF.Min(at + step, t1))
        {
            float above = Above(at);
            if (above <= 0)
            {
                float lo = prev, hi = at;
                // The ray is above ground at lo and at or below it at hi; 16 halvings cut a 0.5
                // bracket to about 0.000008, and hi is returned.
                for (int i = 0; i < 16; i++)
                {
                    float mid = (lo + hi) * 0.5f;
                    if (Above(mid) > 0) lo = mid;
                    else hi = mid;
                }
                t = hi;
                var p = o + d * t;
                normal = field.Normal(p.X - off.X, p.Z - off.Z);
                return true;
            }
            if (at >= t1) return false;
            prev = at;
        }
    }
}

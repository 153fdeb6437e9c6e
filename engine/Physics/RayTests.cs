/*
 * Cast is the entry point: it rejects rays that miss the shape's world bounds, then hands the rest
 * to the test for the shape's kind. Each test solves for the distance t along the ray and the
 * surface normal there. Because the direction has unit length, t is a world distance and can be
 * compared directly with maxDistance. Nothing is kept between calls.
 */
using System.Numerics;

namespace Hornwick.Engine.Physics;

/// <summary>
/// Where a ray (unit direction) first enters a shape. A ray that starts inside a shape
/// does not hit it, so a caster standing in a volume still sees past it.
/// </summary>
internal static class RayTests
{
    public static bool Cast(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal)
    {
        // t and normal mean something only when the result is true; a missed capsule, for one,
        // leaves t at float.MaxValue.
        t = 0;
        normal = default;
        if (!EntersBounds(s.Bounds, origin, dir, maxDistance)) return false;
        bool hit = s.Kind switch
        {
            ShapeKind.Capsule => Capsule(s, origin, dir, out t, out normal),
            ShapeKind.Box => Box(s, origin, dir, out t, out normal),
            _ => GroundRay.Cast(s, origin, dir, maxDistance, out t, out normal),
        };
        // The capsule and box tests are not given maxDistance, so a hit beyond it is dropped here;
        // one exactly at it counts.
        return hit && t <= maxDistance;
    }

    /// <summary>Slab test of a ray against world bounds; also gives the entry and exit distances.</summary>
    public static bool Slab(in Bounds b, Vector3 o, Vector3 d, float maxDistance, out float tEnter, out float tExit)
    {
        // Starting the interval at 0 makes an origin inside the bounds pass with tEnter 0, unlike
        // Box, which rejects it. Along +X from 0 with limit 10, bounds from 2 to 5 narrow 0..10 to
        // 2..5.
        tEnter = 0f;
        tExit = maxDistance;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = CapsuleBox.Get(o, axis), da = CapsuleBox.Get(d, axis);
            float lo = CapsuleBox.Get(b.Min, axis), hi = CapsuleBox.Get(b.Max, axis);
            if (MathF.Abs(da) < 1e-12f)
            {
                // Parallel to this pair of planes the ray never crosses them, so it must already
                // lie between them; this also avoids dividing by almost zero.
                if (oa < lo || oa > hi) return false;
                continue;
            }
            float inv = 1f / da;
            float t0 = (lo - oa) * inv, t1 = (hi - oa) * inv;
            if (t0 > t1) (t0, t1) = (t1, t0);
            if (t0 > tEnter) tEnter = t0;
            if (t1 < tExit) tExit = t1;
            if (tEnter > tExit) return false;
        }
        return true;
    }

    private static bool EntersBounds(in Bounds b, Vector3 o, Vector3 d, float maxDistance) => Slab(b, o, d, maxDistance, out _, out _);

    private static bool Capsule(in WorldShape s, Vector3 o, Vector3 d, out float t, out Vector3 normal)
    {
        t = float.MaxValue;
        normal = default;
        float r2 = s.Radius * s.Radius;
        // An origin exactly on the surface counts as inside.
        if ((o - SegmentMath.ClosestPoint(o, s.P0, s.P1)).LengthSquared() <= r2) return false;
        var axis = s.P1 - s.P0;
        float len = axis.Length();
        if (len > 1e-6f)
        {
            var u = axis / len;
            var w = o - s.P0;
            // Removing the part along the axis leaves a 2D ray against a circle, a quadratic in t.
            // Radius 1, approached head-on from 5 away: a = 1, b = -5, c = 24, disc = 1, so tc =
            // 4.
            var dp = d - u * Vector3.Dot(d, u);
            var wp = w - u * Vector3.Dot(w, u);
            float a = dp.LengthSquared(), b = Vector3.Dot(wp, dp), c = wp.LengthSquared() - r2;
            float disc = b * b - a * c;
            if (a > 1e-12f && disc >= 0)
            {
                float tc = (-b - MathF.Sqrt(disc)) / a;
                float along = Vector3.Dot(w + d * tc, u);
                // The cylinder is endless in the quadratic; only hits between the two ends belong
                // to the side.
                if (tc >= 0 && along >= 0 && along <= len)
                {
                    t = tc;
                    normal = (wp + dp * tc) / s.Radius;
                }
            }
        }
        // The end spheres replace the side hit only when nearer, so t must hold float.MaxValue or
        // the side's distance by now.
        Sphere(s.P0, s.Radius, o, d, ref t, ref normal);
        if (len > 1e-6f) Sphere(s.P1, s.Radius, o, d, ref t, ref normal);
        return t < float.MaxValue;
    }

    private static void Sphere(Vector3 c, float r, Vector3 o, Vector3 d, ref float best, ref Vector3 normal)
    {
        var oc = o - c;
        float b = Vector3.Dot(oc, d), cc = oc.LengthSquared() - r * r;
        float disc = b * b - cc;
        if (disc < 0) return;
        float t = -b - MathF.Sqrt(disc);
        // A negative near root means the sphere is behind or around the origin.
        if (t < 0 || t >= best) return;
        best = t;
        normal = Vector3.Normalize(o + d * t - c);
    }

    private static bool Box(in WorldShape s, Vector3 o, Vector3 d, out float t, out Vector3 normal)
    {
        var lo = s.ToBoxLocal(o);
        var ld = new Vector3(Vector3.Dot(d, s.AxisX), Vector3.Dot(d, s.AxisY), Vector3.Dot(d, s.AxisZ));
        t = 0;
        normal = default;
        float tEnter = float.MinValue, tExit = float.MaxValue;
        int enterAxis = -1;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = CapsuleBox.Get(lo, axis), da = CapsuleBox.Get(ld, axis), h = CapsuleBox.Get(s.Half, axis);
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < -h || oa > h) return false;
                continue;
            }
            float t0 = (-h - oa) / da, t1 = (h - oa) / da;
            if (t0 > t1) (t0, t1) = (t1, t0);
            // The slab entered last is the face the ray hits, so its axis gives the normal.
            if (t0 > tEnter) { tEnter = t0; enterAxis = axis; }
            if (t1 < tExit) tExit = t1;
            if (tEnter > tExit) return false;
        }
        // A box wholly behind the origin also ends here, with a negative tEnter.
        if (enterAxis < 0 || tEnter < 0) return false; // starts inside
        t = tEnter;
        // The normal faces back along the ray: moving towards +X enters through the -X face.
        float sign = CapsuleBox.Get(ld, enterAxis) > 0 ? -1f : 1f;
        normal = (enterAxis == 0 ? s.AxisX : enterAxis == 1 ? s.AxisY : s.AxisZ) * sign;
        return true;
    }
}

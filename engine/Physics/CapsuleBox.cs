/*
 * Brings the capsule's inner segment into the box's frame, where the box is centred and
 * axis-aligned and its closest point is a plain clamp. Test sends a segment that touches the box
 * to Deep, which picks the cheapest face to leave by. Otherwise the closest pair of points gives
 * the normal and depth. Results are turned back to world space, with the normal pointing from the
 * box to the capsule.
 */
using System.Numerics;

namespace Hornwick.Engine.Physics;

/// <summary>Capsule (or sphere) against an oriented box, worked out in the box's own frame.</summary>
internal static class CapsuleBox
{
    public static bool Test(in WorldShape cap, in WorldShape box, float margin, out Contact contact)
    {
        contact = default;
        var a = box.ToBoxLocal(cap.P0);
        var b = box.ToBoxLocal(cap.P1);
        var h = box.Half;
        float r = cap.Radius;
        if (SegmentTouchesBox(a, b, h)) return Deep(a, b, h, r, box, out contact);

        // Alternate projections between the segment and the box converge on the closest pair.
        float t = SegmentMath.ClosestParam(Vector3.Zero, a, b);
        var ab = b - a;
        // Each turn clamps the segment point to the box, then finds the segment point nearest to
        // that. It stops once the parameter settles, and after six turns at most.
        for (int i = 0; i < 6; i++)
        {
            var q0 = Vector3.Clamp(a + ab * t, -h, h);
            float next = SegmentMath.ClosestParam(q0, a, b);
            if (MathF.Abs(next - t) < 1e-5f) { t = next; break; }
            t = next;
        }
        var p = a + ab * t;
        var q = Vector3.Clamp(p, -h, h);
        var diff = p - q;
        float d2 = diff.LengthSquared();
        float reach = r + margin;
        if (d2 > reach * reach) return false;
        float d = MathF.Sqrt(d2);
        // The points practically coincide, so their difference gives no reliable direction and
        // Deep picks a face instead.
        if (d < 1e-7f) return Deep(a, b, h, r, box, out contact);
        contact.Normal = box.BoxDirToWorld(diff / d);
        // Radius 0.5 at distance 0.3 gives 0.2. Beyond the radius but within the margin, depth is
        // negative.
        contact.Depth = r - d;
        contact.Point = box.BoxToWorld(q);
        return true;
    }

    /// <summary>The segment itself is inside: push the whole capsule out through the nearest face.</summary>
    private static bool Deep(Vector3 a, Vector3 b, Vector3 h, float r, in WorldShape box, out Contact contact)
    {
        float best = float.MaxValue;
        var normal = Vector3.UnitY;
        for (int axis = 0; axis < 3; axis++)
        {
            float lo = MathF.Min(Get(a, axis), Get(b, axis)), hi = MathF.Max(Get(a, axis), Get(b, axis));
            float half = Get(h, axis);
            // The distance that takes the whole capsule past each face, radius included. With half
            // 1, radius 0.5 and a segment from 0.2 to 0.6, plus is 1.3 and minus is 2.1, so the
            // positive face wins.
            float plus = half - lo + r, minus = hi + half + r;
            if (plus < best) { best = plus; normal = Unit(axis, 1f); }
            if (minus < best) { best = minus; normal = Unit(axis, -1f); }
        }
        var mid = Vector3.Clamp((a + b) * 0.5f, -h, h);
        // The contact point is the clamped segment middle with its coordinate along the normal
        // replaced by the chosen face.
        contact = new Contact
        {
            Normal = box.BoxDirToWorld(normal),
            Depth = best,
            Point = box.BoxToWorld(mid * (Vector3.One - Vector3.Abs(normal)) + normal * h),
        };
        return true;
    }

    /// <summary>
    /// Narrows the stretch t0 to t1 of the segment that lies between each pair of faces; if it
    /// becomes empty, the segment misses the box.
    /// </summary>
    private static bool SegmentTouchesBox(Vector3 a, Vector3 b, Vector3 h)
    {
        float t0 = 0f, t1 = 1f;
        var d = b - a;
        for (int axis = 0; axis < 3; axis++)
        {
            float s = Get(a, axis), dv = Get(d, axis), half = Get(h, axis);
            // Parallel to these faces, the segment is between them for its whole length or not at
            // all, and dividing by dv would be unusable.
            if (MathF.Abs(dv) < 1e-9f)
            {
                if (s < -half || s > half) return false;
                continue;
            }
            float inv = 1f / dv;
            float ta = (-half - s) * inv, tb = (half - s) * inv;
            // A segment running in the negative direction meets the far face first, so the swap
            // keeps ta as the entry.
            if (ta > tb) (ta, tb) = (tb, ta);
            t0 = MathF.Max(t0, ta);
            t1 = MathF.Min(t1, tb);
            if (t0 > t1) return false;
        }
        return true;
    }

    internal static float Get(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private static Vector3 Unit(int axis, float sign) =>
        axis == 0 ? new Vector3(sign, 0, 0) : axis == 1 ? new Vector3(0, sign, 0) : new Vector3(0, 0, sign);
}

using System.Numerics;

namespace Hornwick.Game.Player.Cameras;

/// <summary>Ray and point tests against an upright cylinder given by its axis (x, z), radius and height range.</summary>
public static class Cylinder
{
    public static bool Holds(Vector3 p, float x, float z, float radius, float bottom, float top)
    {
        float dx = p.X - x, dz = p.Z - z;
        return p.Y >= bottom && p.Y <= top && dx * dx + dz * dz <= radius * radius;
    }

    /// <summary>Where a ray (unit direction) enters the cylinder; false when it misses or starts inside.</summary>
    public static bool Enter(Vector3 o, Vector3 d, float x, float z, float radius, float bottom, float top, out float t)
    {
        t = 0;
        float ox = o.X - x, oz = o.Z - z;
        float a = d.X * d.X + d.Z * d.Z, b = ox * d.X + oz * d.Z, c = ox * ox + oz * oz - radius * radius;
        float t0, t1;
        if (a < 1e-9f)
        {
            if (c > 0) return false;
            t0 = float.NegativeInfinity;
            t1 = float.PositiveInfinity;
        }
        else
        {
            float disc = b * b - a * c;
            if (disc < 0) return false;
            float root = MathF.Sqrt(disc);
            t0 = (-b - root) / a;
            t1 = (-b + root) / a;
        }
        float y0, y1;
        if (MathF.Abs(d.Y) < 1e-9f)
        {
            if (o.Y < bottom || o.Y > top) return false;
            y0 = float.NegativeInfinity;
            y1 = float.PositiveInfinity;
        }
        else
        {
            y0 = (bottom - o.Y) / d.Y;
            y1 = (top - o.Y) / d.Y;
            if (y0 > y1) (y0, y1) = (y1, y0);
        }
        float enter = MathF.Max(t0, y0), exit = MathF.Min(t1, y1);
        if (enter > exit || enter < 0) return false;
        t = enter;
        return true;
    }
}

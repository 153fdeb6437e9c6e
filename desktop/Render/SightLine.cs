using System.Numerics;

namespace Hornwick.Desktop.Render;

/// <summary>
/// The line from the eye to what the camera keeps in view, for telling which soft plants (crowns, bushes)
/// would hide it: those it passes through are drawn see-through, one holding the eye is left out.
/// </summary>
internal readonly struct SightLine
{
    /// <summary>Crowns count this much wider, for the subject's own size and the near plane.</summary>
    public const float Margin = 0.35f;

    private readonly Vector3 _eye;
    private readonly Vector3 _along;
    private readonly float _reach;

    public SightLine(Vector3 eye, Vector3 subject)
    {
        _eye = eye;
        _along = subject - eye;
        _reach = _along.Length();
    }

    /// <summary>Whether the eye stands inside the upright cylinder (axis x, z).</summary>
    public bool Holds(float x, float z, float radius, float bottom, float top)
    {
        float dx = _eye.X - x, dz = _eye.Z - z, r = radius + Margin;
        return _eye.Y >= bottom - Margin && _eye.Y <= top + Margin && dx * dx + dz * dz <= r * r;
    }

    /// <summary>Whether the line from the eye to the subject passes through the upright cylinder (axis x, z).</summary>
    public bool Crosses(float x, float z, float radius, float bottom, float top)
    {
        float r = radius + Margin;
        float ox = _eye.X - x, oz = _eye.Z - z;
        // Nothing this far from the eye can reach the line.
        if (ox * ox + oz * oz > (_reach + r) * (_reach + r)) return false;
        float a = _along.X * _along.X + _along.Z * _along.Z, b = ox * _along.X + oz * _along.Z, c = ox * ox + oz * oz - r * r;
        float t0 = 0, t1 = 1;
        if (a > 1e-9f)
        {
            float disc = b * b - a * c;
            if (disc < 0) return false;
            float root = MathF.Sqrt(disc);
            t0 = MathF.Max(0, (-b - root) / a);
            t1 = MathF.Min(1, (-b + root) / a);
            if (t0 > t1) return false;
        }
        else if (c > 0) return false;
        float y0 = _eye.Y + _along.Y * t0, y1 = _eye.Y + _along.Y * t1;
        return MathF.Max(y0, y1) >= bottom - Margin && MathF.Min(y0, y1) <= top + Margin;
    }
}

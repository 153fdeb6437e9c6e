/*
 * Tests bounding spheres against a cone around the view frustum and a far distance, and hands back
 * the distance for detail choices.
 */
using System.Numerics;

namespace Hornwick.Bench.Render;

/// <summary>Distance and view-cone culling, as any renderer of this scene needs.</summary>
internal readonly struct Cone
{
    private readonly Vector3 _eye, _forward;
    private readonly float _cos, _sin, _far;

    public Cone(Vector3 eye, Vector3 forward, float fovDegrees, float aspect, float far)
    {
        _eye = eye;
        _forward = forward;
        // Half-angle to the screen corner: 60 degrees at 16:9 gives about 49.7.
        float half = MathF.Atan(MathF.Tan(fovDegrees * MathF.PI / 360f) * MathF.Sqrt(1 + aspect * aspect));
        _cos = MathF.Cos(half);
        _sin = MathF.Sin(half);
        _far = far;
    }

    public bool Sees(Vector3 center, float radius, out float distance)
    {
        var d = center - _eye;
        distance = d.Length();
        if (distance - radius > _far) return false;
        if (distance <= radius) return true;
        float sinB = radius / distance;
        // Compares the cosine of the angle to the centre with that of the cone widened by the
        // sphere's angular radius.
        return Vector3.Dot(d, _forward) / distance >= _cos * MathF.Sqrt(1 - sinB * sinB) - _sin * sinB;
    }
}

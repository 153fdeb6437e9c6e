using Hornwick.Engine.Core;
using System.Numerics;

namespace Hornwick.Desktop.Render;

/// <summary>The viewer of one frame, in engine space, with the distance and view-cone test used to cull.</summary>
internal readonly struct FrameView
{
    private readonly float _cosHalf;
    private readonly float _sinHalf;

    public FrameView(Vector3 position, Quaternion rotation, float fovDegrees, float aspect, float cullDistance)
    {
        Position = position;
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        FieldOfView = fovDegrees;
        Aspect = aspect;
        CullDistance = cullDistance;
        float tanHalf = MathF.Tan(fovDegrees * GameMath.Deg2Rad / 2f);
        // The cone around the view axis that holds the whole frustum (its corners).
        float half = MathF.Atan(tanHalf * MathF.Sqrt(1f + aspect * aspect));
        _cosHalf = MathF.Cos(half);
        _sinHalf = MathF.Sin(half);
    }

    public Vector3 Position { get; }
    public Vector3 Forward { get; }
    public Vector3 Up { get; }
    public Vector3 Right { get; }
    public float FieldOfView { get; }
    public float Aspect { get; }
    public float CullDistance { get; }

    /// <summary>Whether a sphere may show: within the cull distance and touching the view cone.</summary>
    public bool Sees(Vector3 center, float radius, out float distance)
    {
        var d = center - Position;
        distance = d.Length();
        if (distance - radius > CullDistance) return false;
        if (distance <= radius) return true;
        float cosTheta = Vector3.Dot(d, Forward) / distance;
        float sinBeta = radius / distance;
        float cosBeta = MathF.Sqrt(1f - sinBeta * sinBeta);
        return cosTheta >= _cosHalf * cosBeta - _sinHalf * sinBeta;
    }
}

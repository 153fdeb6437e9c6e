using System.Numerics;

namespace Hornwick.Engine.Physics;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Center"/>; the largest scale axis scales it.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkShapeDirty(); }
    }

    public float Radius
    {
        get => _radius;
        set { _radius = value; MarkShapeDirty(); }
    }

    internal override void BuildShape(ref WorldShape shape, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var c = _center == Vector3.Zero ? position : position + Vector3.Transform(_center * scale, rotation);
        shape = WorldShape.Capsule(c, c, MathF.Abs(_radius) * MathF.Max(MaxAbs(scale.X, scale.Y), MathF.Abs(scale.Z)));
    }
}

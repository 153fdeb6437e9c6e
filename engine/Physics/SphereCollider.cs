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

    internal override void BuildShape(ref WorldShape shape)
    {
        var t = Transform;
        var s = t.LossyScale;
        var c = t.TransformPoint(_center);
        shape = WorldShape.Capsule(c, c, MathF.Abs(_radius) * MathF.Max(MaxAbs(s.X, s.Y), MathF.Abs(s.Z)));
    }
}

using System.Numerics;

namespace Hornwick.Engine.Physics;

/// <summary>A capsule along the transform's up axis: <see cref="Height"/> end to end, <see cref="Radius"/> round.</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;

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

    public float Height
    {
        get => _height;
        set { _height = value; MarkShapeDirty(); }
    }

    internal override void BuildShape(ref WorldShape shape, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        float r = MathF.Abs(_radius) * MaxAbs(scale.X, scale.Z);
        float half = MathF.Max(0f, MathF.Abs(_height * scale.Y) * 0.5f - r);
        var c = position + Vector3.Transform(_center * scale, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation) * half;
        shape = WorldShape.Capsule(c - up, c + up, r);
    }
}

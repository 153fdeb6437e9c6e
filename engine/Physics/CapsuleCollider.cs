/*
 * Builds a world capsule, two segment ends and a radius, from the height here, the inherited
 * radius and centre, and the transform.
 */
using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Engine.Physics;

/// <summary>A capsule along the transform's up axis: <see cref="Height"/> end to end, <see cref="RoundCollider.Radius"/> round.</summary>
public sealed class CapsuleCollider : RoundCollider
{
    private float _height = 2f;

    public float Height
    {
        get => _height;
        set { _height = value; MarkShapeDirty(); }
    }

    internal override void BuildShape(ref WorldShape shape, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        // The larger sideways scale is used, because the capsule stays round under uneven scaling.
        float r = MathF.Abs(Radius) * MaxAbs(scale.X, scale.Z);
        // Height includes both caps: height 2 with radius 0.5 leaves 0.5. A height below the
        // diameter clamps to 0, which makes a sphere.
        float half = MathF.Max(0f, MathF.Abs(_height * scale.Y) * 0.5f - r);
        var c = position + QuaternionMath.Rotate(Center * scale, rotation);
        var up = QuaternionMath.Rotate(Vector3.UnitY, rotation) * half;
        shape = WorldShape.Capsule(c - up, c + up, r);
    }
}

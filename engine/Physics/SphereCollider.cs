using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Engine.Physics;

/// <summary>A sphere of <see cref="RoundCollider.Radius"/> around <see cref="RoundCollider.Center"/>; the largest scale axis scales it.</summary>
public sealed class SphereCollider : RoundCollider
{
    internal override void BuildShape(ref WorldShape shape, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var c = Center == Vector3.Zero ? position : position + QuaternionMath.Rotate(Center * scale, rotation);
        shape = WorldShape.Capsule(c, c, MathF.Abs(Radius) * MathF.Max(MaxAbs(scale.X, scale.Y), MathF.Abs(scale.Z)));
    }
}

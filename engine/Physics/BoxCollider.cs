/*
 * Holds a local centre and size, marks the shape dirty when either changes, and turns them into an
 * oriented world box in BuildShape.
 */
using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, turned and scaled with the transform.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkShapeDirty(); }
    }

    public Vector3 Size
    {
        get => _size;
        set { _size = value; MarkShapeDirty(); }
    }

    /// <summary>
    /// The centre is scaled before it is rotated, so the offset follows the object's own axes. Abs
    /// keeps half-sizes positive under mirroring: size 2 at scale -3 gives 3.
    /// </summary>
    internal override void BuildShape(ref WorldShape shape, Vector3 position, Quaternion rotation, Vector3 scale) =>
        shape = WorldShape.Box(position + QuaternionMath.Rotate(_center * scale, rotation), rotation, Vector3.Abs(_size * scale) * 0.5f);
}

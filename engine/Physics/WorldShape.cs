/*
 * Holds a collider's world geometry, with Kind telling which group of fields is meaningful. Three
 * factories fill that group plus Center and Bounds and leave the rest at default. SpatialGrid
 * sifts by Bounds, then ShapeContacts picks its test by Kind. Bounds is computed only in the
 * factories, so changed geometry needs a newly built shape.
 */
using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Engine.Physics;

/// <summary>A collider's shape resolved into world space, refreshed when its transform moves.</summary>
internal struct WorldShape
{
    /// <summary>
    /// Terrain does not guarantee a Field: TerrainCollider relabels a zero-radius capsule as
    /// Terrain while it has none.
    /// </summary>
    public ShapeKind Kind;

    // Capsule: the segment P0..P1 and the radius (P0 == P1 for a sphere).
    public Vector3 P0;
    public Vector3 P1;
    public float Radius;

    // Box: centre, unit axes and half sizes along them.
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 Half;

    // Terrain: the height field placed at an offset.
    public HeightField? Field;
    public Vector3 FieldOffset;

    public Bounds Bounds;

    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Capsule,
            P0 = p0,
            P1 = p1,
            Radius = radius,
            Center = (p0 + p1) * 0.5f,
            Bounds = new Bounds(Vector3.Min(p0, p1) - r, Vector3.Max(p0, p1) + r),
        };
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        var ax = QuaternionMath.Rotate(Vector3.UnitX, rotation);
        var ay = QuaternionMath.Rotate(Vector3.UnitY, rotation);
        var az = QuaternionMath.Rotate(Vector3.UnitZ, rotation);
        // Absolute axis components sum the reach along each world axis: half sizes (2, 1, 1)
        // turned 90 degrees about Y give ext (1, 1, 2).
        var ext = Vector3.Abs(ax) * half.X + Vector3.Abs(ay) * half.Y + Vector3.Abs(az) * half.Z;
        return new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = ax,
            AxisY = ay,
            AxisZ = az,
            Half = half,
            Bounds = new Bounds(center - ext, center + ext),
        };
    }

    public static WorldShape Terrain(HeightField field, Vector3 offset)
    {
        // The height range is read once here, so an edited field needs a rebuild;
        // TerrainCollider.ExtraDirty watches its Version for that.
        var min = offset + new Vector3(field.Origin.X, field.Origin.Y + field.MinHeight, field.Origin.Z);
        var max = offset + new Vector3(field.Origin.X + field.Width, field.Origin.Y + field.MaxHeight, field.Origin.Z + field.Depth);
        return new WorldShape
        {
            Kind = ShapeKind.Terrain,
            Field = field,
            FieldOffset = offset,
            Center = (min + max) * 0.5f,
            Bounds = new Bounds(min, max),
        };
    }

    /// <summary>Box-local coordinates of a world point.</summary>
    public readonly Vector3 ToBoxLocal(Vector3 world)
    {
        // Dot products undo the rotation because the axes are perpendicular and of unit length;
        // BoxToWorld is the reverse.
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 BoxDirToWorld(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public readonly Vector3 BoxToWorld(Vector3 local) => Center + BoxDirToWorld(local);
}

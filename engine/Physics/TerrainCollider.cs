using System.Numerics;

namespace Hornwick.Engine.Physics;

/// <summary>
/// The ground as a height field, placed at the transform's position (rotation and scale
/// are not applied). Everything below the surface counts as solid.
/// </summary>
public sealed class TerrainCollider : Collider
{
    private HeightField? _field;
    private int _seenVersion = -1;

    public HeightField? Field
    {
        get => _field;
        set { _field = value; MarkShapeDirty(); }
    }

    /// <summary>World height of the ground at (x, z); NaN without a field.</summary>
    public float SampleHeight(float x, float z)
    {
        if (_field == null) return float.NaN;
        var p = Transform.Position;
        return p.Y + _field.SampleHeight(x - p.X, z - p.Z);
    }

    internal override bool ExtraDirty() => _field != null && _field.Version != _seenVersion;

    internal override void NoteRefreshed() => _seenVersion = _field?.Version ?? -1;

    internal override void BuildShape(ref WorldShape shape, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (_field == null)
        {
            // No ground yet: a shape that overlaps nothing.
            shape = WorldShape.Capsule(position, position, 0f);
            shape.Kind = ShapeKind.Terrain;
            return;
        }
        shape = WorldShape.Terrain(_field, position);
    }
}

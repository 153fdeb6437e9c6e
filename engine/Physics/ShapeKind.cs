namespace Hornwick.Engine.Physics;

internal enum ShapeKind
{
    /// <summary>A segment swept by a radius; a sphere is a capsule of zero length.</summary>
    Capsule,
    Box,
    Terrain,
}

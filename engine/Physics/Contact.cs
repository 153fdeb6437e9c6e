using System.Numerics;

namespace Hornwick.Engine.Physics;

/// <summary>
/// How far shape A sinks into shape B: push A by <see cref="Normal"/> × <see cref="Depth"/>
/// to separate them. A negative depth is the gap between shapes that nearly touch.
/// </summary>
internal struct Contact
{
    public Vector3 Normal;
    public float Depth;

    /// <summary>A point on B's surface near the contact.</summary>
    public Vector3 Point;
}

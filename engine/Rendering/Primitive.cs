namespace Hornwick.Engine.Rendering;

/// <summary>The low-poly solids a <see cref="MeshShape"/> can be.</summary>
public enum Primitive
{
    /// <summary>Box of Size, centred on the transform.</summary>
    Cube,
    /// <summary>Ramp: full height at -Z, falling to the ground at +Z.</summary>
    Wedge,
    /// <summary>Low-poly ball whose diameters are Size.</summary>
    Sphere,
    /// <summary>Low-poly upright cylinder; Size.Y is its height.</summary>
    Cylinder,
    /// <summary>Flat quad facing +Y; Size.X by Size.Z.</summary>
    Plane,
    /// <summary>Hand bell standing on its flared mouth, with a loop on its crown; Size.Y is its height.</summary>
    Bell,
}

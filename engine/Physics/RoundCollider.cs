using System.Numerics;

namespace Hornwick.Engine.Physics;

/// <summary>A collider with a rounded surface: a <see cref="Radius"/> swept about a <see cref="Center"/>.</summary>
public abstract class RoundCollider : Collider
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
}

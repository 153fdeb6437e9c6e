using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Engine.Physics;

/// <summary>
/// A body moved by forces and gravity, colliding through the colliders on its object and
/// children. Bodies slide and rest but do not turn: contacts push them out and friction
/// slows them. A kinematic body is moved by code and only takes part in triggers.
/// </summary>
public sealed class RigidBody : Component
{
    private float _mass = 1f;
    private Vector3 _force;
    private Vector3 _acceleration;

    public float Mass
    {
        get => _mass;
        set => _mass = value > 1e-6f ? value : 1e-6f;
    }

    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }
    public Vector3 Velocity { get; set; }

    /// <summary>Linear drag: velocity decays at the rate Drag per second (dv/dt = -Drag × v).</summary>
    public float Drag { get; set; }

    /// <summary>Coulomb friction against what the body rests on (0 slides forever).</summary>
    public float Friction { get; set; } = 0.5f;

    internal List<Collider> Colliders { get; } = new();
    internal bool Registered;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic || !IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            case ForceMode.Acceleration: _acceleration += force; break;
            case ForceMode.Impulse: Velocity += force / _mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }

    /// <summary>Place the body (kinematic ones especially); its colliders follow at once.</summary>
    public void MovePosition(Vector3 position)
    {
        Transform.Position = position;
        if (Registered) World.Physics.SyncBody(this);
    }

    /// <summary>Velocity change from the forces gathered since the last step; clears them.</summary>
    internal Vector3 TakeAcceleration()
    {
        var a = _force / _mass + _acceleration;
        _force = Vector3.Zero;
        _acceleration = Vector3.Zero;
        return a;
    }

    internal void ClearForces()
    {
        _force = Vector3.Zero;
        _acceleration = Vector3.Zero;
    }

    protected internal override void OnEnable() => World.Physics.Register(this);

    protected internal override void OnDisable() => World.Physics.Unregister(this);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}

using System.Numerics;

namespace Hornwick.Engine.Physics;

/// <summary>
/// An upright capsule moved only by <see cref="Move"/>: it slides along what it meets,
/// climbs steps up to <see cref="StepOffset"/>, will not walk up slopes steeper than
/// <see cref="SlopeLimit"/>, and passes through triggers. The transform's rotation and
/// scale do not turn or size it.
/// </summary>
public sealed partial class CharacterController : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private ControllerMotion? _motion;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkShapeDirty(); }
    }

    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(0.01f, value); MarkShapeDirty(); }
    }

    public float Height
    {
        get => _height;
        set { _height = MathF.Max(0f, value); MarkShapeDirty(); }
    }

    /// <summary>Tallest ledge the controller walks onto without jumping.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Steepest slope, in degrees from level, the controller walks up.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Contact distance: ground this close below still counts as touched.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>The last move touched ground below.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Distance actually travelled by the last move, per second of the frame.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Where the last move touched something.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>
    /// Move by <paramref name="motion"/> (world units, not per second), stopping at and
    /// sliding along solid colliders. Reports each collider hit to this object's components.
    /// A controller that is disabled or on an inactive object does not move.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!Registered) return CollisionFlags.None;
        if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z)) motion = Vector3.Zero;
        var physics = World.Physics;
        if (RefreshShape()) physics.Broadphase.Update(this);
        _motion ??= new ControllerMotion(this);
        var start = Transform.Position;
        var end = _motion.Run(start, motion, IsGrounded, out var flags);
        Transform.Position = end;
        RefreshShape();
        physics.Broadphase.Update(this);
        float dt = Time.DeltaTime;
        Velocity = dt > 0 ? (end - start) / dt : Vector3.Zero;
        CollisionFlags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        _motion.ReportHits(motion);
        return flags;
    }

    /// <summary>The capsule as it would stand with the transform at <paramref name="position"/>.</summary>
    internal WorldShape CapsuleAt(Vector3 position)
    {
        var c = position + _center;
        float half = MathF.Max(0f, _height * 0.5f - _radius);
        return WorldShape.Capsule(c - new Vector3(0, half, 0), c + new Vector3(0, half, 0), _radius);
    }

    internal override void BuildShape(ref WorldShape shape, Vector3 position, Quaternion rotation, Vector3 scale) => shape = CapsuleAt(position);
}

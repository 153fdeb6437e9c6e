using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Engine.Physics;

/// <summary>
/// What a character controller's move ran into. One instance per controller is reused
/// for every report, so read it in the callback rather than keeping it.
/// </summary>
public sealed class ControllerColliderHit
{
    public CharacterController Controller { get; internal set; } = null!;
    public Collider Collider { get; internal set; } = null!;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public RigidBody? RigidBody => Collider.AttachedBody;

    /// <summary>Contact point on the surface that was hit, in world space.</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>Surface normal at the contact, pointing towards the controller.</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>Unit direction of the move that made the contact (zero for a move of zero length).</summary>
    public Vector3 MoveDirection { get; internal set; }

    public float MoveLength { get; internal set; }
}

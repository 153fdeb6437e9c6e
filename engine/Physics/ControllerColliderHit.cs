using System.Numerics;

namespace Hornwick.Engine.Physics;

/// <summary>
/// What a character controller's move ran into (the normal points towards the controller). One
/// instance per controller is reused for every report, so read it in the callback rather than keeping it.
/// </summary>
public sealed class ControllerColliderHit : ContactReport
{
    public CharacterController Controller { get; internal set; } = null!;

    /// <summary>Unit direction of the move that made the contact (zero for a move of zero length).</summary>
    public Vector3 MoveDirection { get; internal set; }

    public float MoveLength { get; internal set; }
}

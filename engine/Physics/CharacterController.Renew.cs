using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Engine.Physics;

// A controller on a copy handed out again starts as a fresh one does: no last move, no ground under it yet.
public sealed partial class CharacterController : IRecycled
{
    // Made as the controller wakes, so a copy handed out again keeps it instead of making another.
    protected internal override void Awake() => _motion = new ControllerMotion(this);

    public void Renew()
    {
        IsGrounded = false;
        Velocity = Vector3.Zero;
        CollisionFlags = CollisionFlags.None;
        _motion?.Forget();
    }
}

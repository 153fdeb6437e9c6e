/*
 * Returns a controller's motion state to what construction left, while keeping the hit lists'
 * storage and the report's controller, so the same instance can serve again.
 */
using System.Numerics;

namespace Hornwick.Engine.Physics;

internal sealed partial class ControllerMotion
{
    /// <summary>As made: no move run, nothing met.</summary>
    public void Forget()
    {
        _hits.Clear();
        _trial.Clear();
        (_flags, _blocked, _walkable, _landing, _ledgeLimit) = (CollisionFlags.None, false, false, false, 0f);
        _report.Collider = null!;
        (_report.Point, _report.Normal, _report.MoveDirection, _report.MoveLength) = (Vector3.Zero, Vector3.Zero, Vector3.Zero, 0f);
    }
}

using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Combat;

namespace Hornwick.Game.Platform.Rpg;

/// <summary>
/// Finds what a strike should turn to: the nearest living enemy within reach in the arc in
/// front of the striker. One sphere query per strike.
/// </summary>
public sealed class StrikeAim
{
    // Room for a crowd in reach, so a strike into a bigger one than before does not grow the list mid-fight.
    private readonly List<Collider> _near = new(32);

    public Transform? Nearest(Transform striker, float reach, float arcDegrees, string enemyTag)
    {
        var here = striker.Position;
        striker.GameObject.World.Physics.OverlapSphere(here, reach, LayerMask.All, _near, hitTriggers: false);
        var facing = striker.Forward;
        Transform? best = null;
        float bestDistance = float.MaxValue;
        foreach (var c in _near)
        {
            var go = c.GameObject;
            if (!go.CompareTag(enemyTag) || go.GetComponent<StatusC>() is not { health: > 0 }) continue;
            var to = go.Transform.Position - here;
            var level = new Vector2(to.X, to.Z);
            if (!AttackArc.Contains(new Vector2(facing.X, facing.Z), level, arcDegrees)) continue;
            float d = level.LengthSquared();
            if (d < bestDistance)
            {
                bestDistance = d;
                best = go.Transform;
            }
        }
        _near.Clear();
        return best;
    }
}

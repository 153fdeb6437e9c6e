using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;

namespace Hornwick.Game.Ambience.Solids;

/// <summary>
/// Asks the level's solid scenery (walls, trunks, rocks; not the ground) whether a ball fits somewhere
/// or how far it gets along a line: what a walker needs to find its way round trees.
/// </summary>
public sealed class SolidProbe
{
    private readonly PhysicsWorld _physics;
    private readonly List<Collider> _touching = new(8);

    public SolidProbe(PhysicsWorld physics, LayerMask? mask = null)
    {
        _physics = physics;
        Mask = mask ?? WorldLayers.Solids;
    }

    public LayerMask Mask { get; }

    /// <summary>
    /// How far a ball of <paramref name="radius"/> moves from <paramref name="origin"/> along the unit
    /// <paramref name="direction"/> (at most <paramref name="maxDistance"/>) before it touches a solid.
    /// A solid that already holds the ball at the origin does not stop it, so it can always back out.
    /// </summary>
    public float Cast(Vector3 origin, Vector3 direction, float maxDistance, float radius) =>
        _physics.SphereCast(origin, radius, direction, out var hit, maxDistance, Mask) ? hit.Distance : maxDistance;

    /// <summary>Whether a ball of <paramref name="radius"/> at <paramref name="point"/> touches a solid.</summary>
    public bool Overlaps(Vector3 point, float radius) => _physics.OverlapSphere(point, radius, Mask, _touching, hitTriggers: false) > 0;
}

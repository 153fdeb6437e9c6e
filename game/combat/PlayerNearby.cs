using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;

namespace Hornwick.Game.Combat;

/// <summary>
/// A cheap first look before an animal's sensing sphere: whether a collider of an object tagged "Player" could
/// lie within the radius at all. The sphere query still answers exactly; this only spares it while the goat is
/// far off, as it is for most animals most of the time, and never changes what an animal senses.
/// </summary>
public sealed class PlayerNearby
{
    private readonly List<GameObject> _players = new(4);
    private readonly List<Collider> _colliders = new(8);

    public bool Possible(Scene scene, Vector3 at, float radius)
    {
        _players.Clear();
        scene.FindAllWithTag("Player", _players);
        foreach (var player in _players)
        {
            _colliders.Clear();
            player.GetComponents(_colliders);
            foreach (var c in _colliders)
                if (c.Enabled && c.Bounds.Expanded(radius).Contains(at)) return true;
        }
        return false;
    }
}

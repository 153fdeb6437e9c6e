using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;

namespace Hornwick.Game.Combat;

/// <summary>
/// The colliders of every object tagged "Player" (the goat), gathered once and kept while the scene's objects and
/// components stay as they are. Objects switched off are kept too: their colliders simply take no part until
/// they are back on, so switching never makes the list stale. One per runtime, shared by every animal.
/// </summary>
public sealed class PlayerRoster
{
    public const string PlayerTag = "Player";

    private readonly List<GameObject> _players = new(4);
    private readonly List<Collider> _found = new(8);
    private readonly List<Collider> _colliders = new(8);
    private Scene? _scene;
    private int _changes;

    public static PlayerRoster Of(World world) => world.Session.Get<PlayerRoster>();

    /// <summary>The colliders now; the list is the roster's own, to read and not to keep.</summary>
    public List<Collider> Colliders(Scene scene)
    {
        if (!ReferenceEquals(scene, _scene) || scene.Changes != _changes) Gather(scene);
        return _colliders;
    }

    private void Gather(Scene scene)
    {
        _scene = scene;
        _changes = scene.Changes;
        _colliders.Clear();
        _players.Clear();
        scene.FindAllWithTagIncludingInactive(PlayerTag, _players);
        foreach (var player in _players)
        {
            _found.Clear();
            player.GetComponents(_found);
            _colliders.AddRange(_found);
        }
        _players.Clear();
        _found.Clear();
    }
}

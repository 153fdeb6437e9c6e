using Hornwick.Engine.Core;

namespace Hornwick.Game.Player.Cameras;

/// <summary>
/// Keeps this object turned towards the active goat: the last active object tagged "Player", chosen at start.
/// The level tags the goat otherwise while a quest's opening flight plays, so until one is found it keeps looking.
/// </summary>
public sealed class Target : Component
{
    private readonly List<GameObject> _tagged = new();
    private GameObject? _player;

    public GameObject? Player => _player;

    protected override void Start() => Choose();

    protected override void Update()
    {
        if (_player == null) Choose();
        if (_player != null && !_player.IsDestroyed) Transform.LookAt(_player.Transform.Position);
    }

    private void Choose()
    {
        _tagged.Clear();
        Scene.FindAllWithTag("Player", _tagged);
        foreach (var p in _tagged)
            if (p.ActiveSelf) _player = p;
    }
}

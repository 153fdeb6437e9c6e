using Hornwick.Engine.Core;

namespace Hornwick.Game.Player.Cameras;

/// <summary>Keeps this object turned towards the active goat, chosen once at start.</summary>
public sealed class Target : Component
{
    private GameObject? _player;

    public GameObject? Player => _player;

    protected override void Start()
    {
        foreach (var p in Scene.FindAllWithTag("Player"))
            if (p.ActiveSelf) _player = p;
    }

    protected override void Update()
    {
        if (_player != null && !_player.IsDestroyed) Transform.LookAt(_player.Transform.Position);
    }
}

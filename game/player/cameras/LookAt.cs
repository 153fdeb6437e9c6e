using Hornwick.Engine.Core;

namespace Hornwick.Game.Player.Cameras;

/// <summary>Keeps this object turned towards a given target.</summary>
public sealed class lookAt : Component
{
    public Transform? enemy;

    protected override void Update()
    {
        if (enemy != null && !enemy.GameObject.IsDestroyed) Transform.LookAt(enemy.Position);
    }
}

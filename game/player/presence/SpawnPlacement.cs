using Hornwick.Engine.Core;

namespace Hornwick.Game.Player.Presence;

/// <summary>Puts the goat on a spawn point: its position and turn, with the physics told at once so no contact is reported from the old place.</summary>
public static class SpawnPlacement
{
    public static void MoveTo(GameObject player, Transform point)
    {
        player.Transform.Position = point.Position;
        player.Transform.Rotation = point.Rotation;
        player.World.Physics.SyncTransforms();
    }
}

using System.Numerics;

namespace Hornwick.Game.Combat;

/// <summary>Whether the player could see a creature appear at a point; respawners find it once and wait while it says yes.</summary>
public interface ISpawnSight
{
    bool Sees(Vector3 point);
}

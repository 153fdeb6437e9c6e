using System.Numerics;

namespace Hornwick.Game.Player.Cameras;

/// <summary>
/// Solids the gameplay camera keeps out of besides the colliders on its blocking layers. The camera
/// finds every one in the level once, when it starts.
/// </summary>
public interface ICameraObstacles
{
    /// <summary>
    /// How far a ball of <paramref name="radius"/> moves from <paramref name="origin"/> along the unit
    /// <paramref name="direction"/> (at most <paramref name="maxDistance"/>) before it touches a solid.
    /// A solid that already holds the origin does not stop it, so a camera can always back out.
    /// </summary>
    float Cast(Vector3 origin, Vector3 direction, float maxDistance, float radius);

    /// <summary>Whether a ball of <paramref name="radius"/> at <paramref name="point"/> touches a solid.</summary>
    bool Overlaps(Vector3 point, float radius);
}

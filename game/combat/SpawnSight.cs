using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Game.Combat;

/// <summary>
/// What the player sees, for bringing creatures back unseen: sits on the gameplay camera. A point is in sight
/// when it lies near the goat (the player may turn round any moment), or in front of the camera within the
/// distance the fog lets anything show.
/// </summary>
public sealed class SpawnSight : Component, ISpawnSight
{
    public Transform? goat;
    /// <summary>Closer to the goat than this, a point counts as seen whichever way the camera looks.</summary>
    public float nearRadius = 35f;
    /// <summary>Farther from the camera than this, nothing shows through the fog.</summary>
    public float farRadius = 125f;
    /// <summary>Half the camera's view across, with a margin for turning, in degrees.</summary>
    public float halfAngle = 70f;

    public bool Sees(Vector3 point)
    {
        if (goat != null && Flat(point - goat.Position).LengthSquared() < nearRadius * nearRadius) return true;
        var to = Flat(point - Transform.Position);
        float d = to.Length();
        if (d > farRadius) return false;
        var ahead = Flat(Transform.Forward);
        if (d < 1e-3f || ahead.LengthSquared() < 1e-6f) return true;
        return Vector3.Dot(to / d, Vector3.Normalize(ahead)) >= MathF.Cos(halfAngle * GameMath.Deg2Rad);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}

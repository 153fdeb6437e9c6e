using System.Numerics;

namespace Hornwick.Game.Ambience.Zones;

/// <summary>Where a wandering animal belongs on the level: a circle about a centre (x, z).</summary>
public readonly record struct WanderArea(Vector2 Centre, float Radius)
{
    public static WanderArea Around(Vector3 centre, float radius) => new(new Vector2(centre.X, centre.Z), radius);

    public bool Contains(Vector3 p) => Vector2.DistanceSquared(new Vector2(p.X, p.Z), Centre) <= Radius * Radius;

    /// <summary>The heading, in degrees about the vertical (0 along +z, 90 along +x), from a point towards the centre.</summary>
    public float HeadingFrom(Vector3 p) => MathF.Atan2(Centre.X - p.X, Centre.Y - p.Z) * (180f / MathF.PI);
}

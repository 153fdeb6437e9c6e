using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Game.Ambience.Water;

/// <summary>
/// The level's open water, asked by whoever needs to know how deep it is somewhere: the goat
/// (wading and swimming), the animals (which keep out of deep water) and the camera (which stays
/// above the surface). One per level; partners find it once when they start.
/// </summary>
public sealed class WaterMap : Component
{
    public List<WaterBody> bodies = [];
    /// <summary>Ground height at world (x, z); without it nothing counts as deep.</summary>
    public Func<float, float, float>? ground;
    public SwimRules goat = SwimRules.Default;
    /// <summary>Animals never step where the water is deeper than this.</summary>
    public float animalMaxDepth = 0.5f;

    /// <summary>The surface height over (x, z), when a body of water covers it.</summary>
    public bool TrySurface(float x, float z, out float surface)
    {
        foreach (var b in bodies)
        {
            if (!b.Covers(x, z)) continue;
            surface = b.Surface;
            return true;
        }
        surface = float.NegativeInfinity;
        return false;
    }

    /// <summary>Water above the ground at (x, z); 0 on dry land.</summary>
    public float Depth(float x, float z)
    {
        if (ground == null || !TrySurface(x, z, out float surface)) return 0f;
        return MathF.Max(0f, surface - ground(x, z));
    }

    /// <summary>
    /// The part of a step that keeps an animal out of water deeper than <paramref name="maxDepth"/>:
    /// the whole step, else its slide along x or z, else no level motion. A step that does not go
    /// deeper is always allowed, so an animal caught in deep water can still walk out.
    /// </summary>
    public Vector3 KeepShallow(Vector3 from, Vector3 motion, float maxDepth)
    {
        if (!GoesTooDeep(from, motion.X, motion.Z, maxDepth, out float here)) return motion;
        if (Allowed(from, motion.X, 0, maxDepth, here)) return new Vector3(motion.X, motion.Y, 0);
        if (Allowed(from, 0, motion.Z, maxDepth, here)) return new Vector3(0, motion.Y, motion.Z);
        return new Vector3(0, motion.Y, 0);
    }

    // The step ends in water too deep and deeper than where the animal stands (given as here).
    private bool GoesTooDeep(Vector3 from, float dx, float dz, float maxDepth, out float here)
    {
        here = 0;
        float there = Depth(from.X + dx, from.Z + dz);
        if (there <= maxDepth) return false;
        here = Depth(from.X, from.Z);
        return there > here;
    }

    private bool Allowed(Vector3 from, float dx, float dz, float maxDepth, float here)
    {
        if (dx == 0 && dz == 0) return false;
        float there = Depth(from.X + dx, from.Z + dz);
        return there <= maxDepth || there <= here;
    }
}

using Hornwick.Engine.Core;

namespace Hornwick.Desktop.Render;

/// <summary>Ground colour from height above the water, slope and a little per-point variation.</summary>
internal static class TerrainPalette
{
    // A warm, mid-bright sand: under the noon sun it stays sand-coloured instead of glaring white.
    private static readonly Color Sand = new(0.74f, 0.66f, 0.47f);
    private static readonly Color Grass = new(0.36f, 0.58f, 0.24f);
    private static readonly Color HighGrass = new(0.50f, 0.62f, 0.30f);
    private static readonly Color Dirt = new(0.50f, 0.40f, 0.26f);
    private static readonly Color Rock = new(0.50f, 0.49f, 0.47f);

    /// <param name="heightAboveWater">World height minus the water level (large when there is no water).</param>
    /// <param name="upness">The normal's Y: 1 flat, 0 vertical.</param>
    /// <param name="relativeHeight">0 at the terrain's lowest point, 1 at its highest.</param>
    /// <param name="noise">-1..1 variation for this point.</param>
    public static Color At(float heightAboveWater, float upness, float relativeHeight, float noise)
    {
        Color c;
        if (upness < 0.72f) c = Rock;
        else if (heightAboveWater < 0.8f) c = Sand;
        else if (upness < 0.86f) c = Color.Lerp(Dirt, Rock, (0.86f - upness) / 0.14f * 0.5f);
        else c = Color.Lerp(Grass, HighGrass, relativeHeight);
        float k = 1f + noise * 0.06f;
        return new Color(c.R * k, c.G * k, c.B * k);
    }

    /// <summary>Stable -1..1 noise for a grid point.</summary>
    public static float Noise(int x, int z)
    {
        uint h = (uint)(x * 73856093) ^ (uint)(z * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xffff) / 32767.5f - 1f;
    }
}

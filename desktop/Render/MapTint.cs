using Hornwick.Engine.Rendering;
using Color = Hornwick.Engine.Core.Color;

namespace Hornwick.Desktop.Render;

/// <summary>
/// The soft tint of the level's map areas over a map's picture of the land: inside an area its colour lies over
/// the land at the area's alpha, fading out over <see cref="Feather"/> units towards its edges, so where two areas
/// meet the land shows through between them as a soft seam.
/// </summary>
internal static class MapTint
{
    public const float Feather = 12f;

    public static Color Over(Color land, float x, float z, RenderList<MapArea> areas)
    {
        float weight = 0, r = 0, g = 0, b = 0, alpha = 0;
        foreach (var area in areas)
        {
            var a = area.Area;
            float inside = MathF.Min(MathF.Min(x - a.X, a.XMax - x), MathF.Min(z - a.Y, a.YMax - z));
            if (inside <= 0) continue;
            float t = MathF.Min(1f, inside / Feather);
            float w = t * t * (3 - 2 * t);
            r += area.Color.R * w;
            g += area.Color.G * w;
            b += area.Color.B * w;
            alpha += area.Color.A * w;
            weight += w;
        }
        if (weight <= 0) return land;
        float k = MathF.Min(1f, alpha / MathF.Max(weight, 1f));
        return new Color(Mix(land.R, r / weight, k), Mix(land.G, g / weight, k), Mix(land.B, b / weight, k), land.A);
    }

    private static float Mix(float a, float b, float t) => a + (b - a) * t;
}

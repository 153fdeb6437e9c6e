using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;

namespace Hornwick.Game.Levels.MainScene;

/// <summary>
/// Trees, bushes and rocks spread over the valley by a fixed low-discrepancy sequence, so the
/// level looks the same on every load without using the game's random stream.
/// </summary>
public static class LandScatter
{
    private const float GoldenA = 0.7548777f, GoldenB = 0.5698403f;

    /// <param name="waterDepth">How deep the water stands at a point: nothing grows in open water.</param>
    /// <returns>The object holding the scatters.</returns>
    public static GameObject Build(LevelContext ctx, Func<float, float, float> waterDepth)
    {
        var root = ctx.Scene.CreateObject("Vegetation");
        Spread(ctx, root, Scatter.Pine, 900, 0.0f, 0.9f, 1.5f, Dry(Forest, waterDepth));
        Spread(ctx, root, Scatter.Broadleaf, 420, 0.31f, 0.8f, 1.3f, Dry(Meadow, waterDepth));
        Spread(ctx, root, Scatter.Bush, 360, 0.57f, 0.7f, 1.2f, Dry(Meadow, waterDepth));
        Spread(ctx, root, Scatter.Rock, 260, 0.83f, 0.6f, 2.2f, Dry((_, _) => true, waterDepth));
        return root;
    }

    private static Func<float, float, bool> Dry(Func<float, float, bool> wants, Func<float, float, float> waterDepth) =>
        (x, z) => waterDepth(x, z) <= 0.05f && wants(x, z);

    private static void Spread(LevelContext ctx, GameObject root, string kind, int count, float offset, float minScale, float maxScale,
        Func<float, float, bool> wants)
    {
        var scatter = root.CreateChild(kind).AddComponent<Scatter>();
        scatter.Kind = kind;
        for (int i = 0; i < count * 3 && scatter.Instances.Count < count; i++)
        {
            float u = Frac(offset + i * GoldenA), v = Frac(offset * 0.5f + i * GoldenB);
            float x = (u * 2 - 1) * (LandShape.Half - 8), z = (v * 2 - 1) * (LandShape.Half - 8);
            if (!Clear(x, z) || !wants(x, z) || NearQuestPlace(ctx, x, z)) continue;
            float size = minScale + (maxScale - minScale) * Frac(i * 0.137f + offset);
            scatter.Instances.Add(new ScatterInstance(new Vector3(x, ctx.Ground(x, z), z), Frac(i * 0.291f) * 360f, size));
        }
        scatter.MarkChanged();
    }

    /// <summary>Start points, zone centres and the meat routes stay open so the goat sees where it is going.</summary>
    private static bool NearQuestPlace(LevelContext ctx, float x, float z)
    {
        foreach (var p in ctx.Design.StartPoints)
            if (Near(x, z, p.Position.X, p.Position.Z, 12)) return true;
        foreach (var quest in ctx.Design.Quests)
            foreach (var p in quest.Rules.MeatRoute)
                if (Near(x, z, p.X, p.Z, 6)) return true;
        foreach (var zone in ctx.Design.Zones)
            if (Near(x, z, zone.Centre.X, zone.Centre.Z, zone.Radius * 0.6f)) return true;
        return false;
    }

    /// <summary>Keep the river, the yard and the homes open.</summary>
    private static bool Clear(float x, float z)
    {
        if (LandShape.RiverDistance(x, z) < 12) return false;
        if (x * x + z * z < 38 * 38) return false;
        if (Near(x, z, 58, 82, 14)) return false;
        return true;
    }

    // Dense woods to the south-east and the north-west; scattered trees elsewhere.
    private static bool Forest(float x, float z) =>
        Near(x, z, 105, -105, 60) || Near(x, z, -110, 60, 45) || Near(x, z, 20, -150, 40) || Frac(x * 0.37f + z * 0.11f) < 0.1f;

    private static bool Meadow(float x, float z) => !Near(x, z, -150, 20, 35) && Frac(x * 0.23f + z * 0.41f) < 0.5f;

    private static bool Near(float x, float z, float cx, float cz, float r) => (x - cx) * (x - cx) + (z - cz) * (z - cz) < r * r;

    private static float Frac(float f) => f - MathF.Floor(f);
}

using System.Globalization;
using System.Numerics;
using Hornwick.Game.Ambience.Water;
using Hornwick.Game.Ambience.Zones;
using Hornwick.Game.Combat;
using Hornwick.Game.Levels.Design;
using Hornwick.Game.Levels.MainScene.Regions;

namespace Hornwick.Game.Levels.MainScene.Creatures;

/// <summary>
/// A roaming herd: the circle its grazers stroll in round the herd's place, the ring of spawn squares beyond it
/// that kills come back in, and the refill that sends for them (on an object of its own inside the region's
/// group, beside the herd's animals).
/// </summary>
public static class RoamingHerds
{
    /// <summary>The stroll circle reaches this far past the herd's spread: wide for grazers, close for fighters.</summary>
    public const float GrazeMargin = 8f, PackMargin = 3f;
    /// <summary>The spawn squares' centres stand on two rings this far beyond the stroll circle.</summary>
    public static readonly float[] SpawnBeyond = [14f, 7f];
    public const int SpawnSquares = 12;
    /// <summary>A herd needs at least this many dry squares inside its region.</summary>
    public const int LeastSquares = 3;
    /// <summary>The side of a spawn square (the respawner's largest offset).</summary>
    public const float SquareSide = 10f;
    /// <summary>Inside the rim's mountains.</summary>
    public const float ValleyHalf = 170f;

    public static WanderArea Home(Herd herd) => WanderArea.Around(herd.At!.Value, herd.Spread + (herd.Animal.Prey ? GrazeMargin : PackMargin));

    /// <summary>The herd's spawn squares and refill; the caller gives the refill the template of its copies.</summary>
    public static HerdRefill Build(LevelContext ctx, Herd herd, int index, WaterMap? water)
    {
        var region = ctx.Regions!.Regions.First(r => r.Group == herd.Region);
        var at = herd.At!.Value;
        float reach = Home(herd).Radius;
        if (!region.Contains(at.X - reach, at.Z - reach) || !region.Contains(at.X + reach, at.Z + reach))
            throw new DesignDataException($"{CreatureTable.Table}: herd of {herd.Animal.Name} at ({N(at.X)}, {N(at.Z)}): field \"at\": " +
                $"its animals stroll up to {N(reach)} m round it, past the edge of its region \"{herd.Region}\"");
        var holder = ctx.RegionGroups[herd.Region].CreateChild("Herd" + N(index));
        holder.Transform.Position = ctx.OnGround(at);
        string tag = "HerdSpawn" + N(index);
        int squares = 0;
        for (int ring = 0; ring < SpawnBeyond.Length; ring++)
            for (int k = 0; k < SpawnSquares; k++)
            {
                // The inner ring's squares sit between the outer ring's.
                float a = (k + (ring == 0 ? 0.5f : 0f)) * MathF.Tau / SpawnSquares, r = reach + SpawnBeyond[ring];
                var centre = new Vector2(at.X + MathF.Sin(a) * r, at.Z + MathF.Cos(a) * r);
                if (!Fits(region, water, centre)) continue;
                SpawnPoint(ctx, tag, centre);
                squares++;
            }
        if (squares < LeastSquares)
            throw new DesignDataException($"{CreatureTable.Table}: herd of {herd.Animal.Name} at ({N(at.X)}, {N(at.Z)}): only {squares} dry spawn squares inside \"{herd.Region}\" round it (needs {LeastSquares})");
        return holder.Add<HerdRefill>(r =>
        {
            r.size = herd.Count;
            r.spawnTag = tag;
            r.into = ctx.RegionGroups[herd.Region].Transform;
        });
    }

    private static void SpawnPoint(LevelContext ctx, string tag, Vector2 centre)
    {
        var corner = new Vector2(centre.X - SquareSide / 2, centre.Y - SquareSide / 2);
        var point = ctx.Scene.CreateObject("HerdSpawn");
        point.Tag = tag;
        // Above the square's highest ground: a copy falls onto the land, never into it.
        point.Transform.Position = new Vector3(corner.X, Highest(ctx, corner) + 0.5f, corner.Y);
    }

    private static bool Fits(RegionRow region, WaterMap? water, Vector2 centre)
    {
        float h = SquareSide / 2;
        foreach (var (dx, dz) in Corners)
        {
            float x = centre.X + dx * h, z = centre.Y + dz * h;
            if (!region.Contains(x, z) || MathF.Abs(x) > ValleyHalf || MathF.Abs(z) > ValleyHalf) return false;
            if (water != null && water.Depth(x, z) > water.animalMaxDepth) return false;
        }
        return true;
    }

    private static float Highest(LevelContext ctx, Vector2 corner)
    {
        float top = float.MinValue;
        foreach (var (dx, dz) in Corners)
            top = MathF.Max(top, ctx.Ground(corner.X + (dx + 1) * SquareSide / 2, corner.Y + (dz + 1) * SquareSide / 2));
        return top;
    }

    private static readonly (int, int)[] Corners = [(-1, -1), (1, -1), (-1, 1), (1, 1), (0, 0)];

    private static string N(float v) => v.ToString(CultureInfo.InvariantCulture);
}

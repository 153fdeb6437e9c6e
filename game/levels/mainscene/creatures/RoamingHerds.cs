using System.Globalization;
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Game.Ambience.Water;
using Hornwick.Game.Ambience.Zones;
using Hornwick.Game.Combat;
using Hornwick.Game.Levels.Design;
using Hornwick.Game.Levels.MainScene.Regions;

namespace Hornwick.Game.Levels.MainScene.Creatures;

/// <summary>
/// A roaming herd's own object inside its region's group: the circle its animals stroll in round the herd's
/// place, the ring of spawn squares beyond it that kills come back in, and the refill that sends for them.
/// </summary>
public static class RoamingHerds
{
    /// <summary>The stroll circle reaches this far past the herd's spread.</summary>
    public const float HomeMargin = 12f;
    /// <summary>The spawn squares' centres stand this far beyond the stroll circle.</summary>
    public const float SpawnBeyond = 20f;
    public const int SpawnSquares = 12;
    /// <summary>A herd needs at least this many dry squares inside its region.</summary>
    public const int LeastSquares = 3;
    /// <summary>The side of a spawn square (the respawner's largest offset).</summary>
    public const float SquareSide = 10f;
    /// <summary>Inside the rim's mountains.</summary>
    public const float ValleyHalf = 170f;

    public static WanderArea Home(Herd herd) => WanderArea.Around(herd.At!.Value, herd.Spread + HomeMargin);

    /// <summary>The herd's object, with its spawn squares and refill; its animals are built inside it.</summary>
    public static GameObject Build(LevelContext ctx, Herd herd, int index, Template copy, WaterMap? water)
    {
        var region = ctx.Regions!.Regions.First(r => r.Group == herd.Region);
        var at = herd.At!.Value;
        if (!region.Contains(at.X, at.Z))
            throw new DesignDataException($"{CreatureTable.Table}: herd of {herd.Animal.Name} at ({N(at.X)}, {N(at.Z)}): field \"at\": outside its region \"{herd.Region}\"");
        var holder = ctx.RegionGroups[herd.Region].CreateChild("Herd" + N(index));
        holder.Transform.Position = ctx.OnGround(at);
        string tag = "HerdSpawn" + N(index);
        int squares = 0;
        float ring = Home(herd).Radius + SpawnBeyond;
        for (int k = 0; k < SpawnSquares; k++)
        {
            float a = (k + 0.5f) * MathF.Tau / SpawnSquares;
            var centre = new Vector2(at.X + MathF.Sin(a) * ring, at.Z + MathF.Cos(a) * ring);
            if (!Fits(region, water, centre)) continue;
            var corner = new Vector2(centre.X - SquareSide / 2, centre.Y - SquareSide / 2);
            var point = ctx.Scene.CreateObject("HerdSpawn");
            point.Tag = tag;
            point.Transform.Position = new Vector3(corner.X, Highest(ctx, corner) + 0.5f, corner.Y);
            squares++;
        }
        if (squares < LeastSquares)
            throw new DesignDataException($"{CreatureTable.Table}: herd of {herd.Animal.Name} at ({N(at.X)}, {N(at.Z)}): only {squares} dry spawn squares inside \"{herd.Region}\" round it (needs {LeastSquares})");
        holder.Add<HerdRefill>(r =>
        {
            r.animal = copy;
            r.size = herd.Count;
            r.spawnTag = tag;
        });
        return holder;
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

using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Game.Levels.MainScene.Creatures;

/// <summary>Puts the level's animals in place: herds inside the zone groups, and the roaming ones.</summary>
public static class MainSceneCreatures
{
    public static void Build(LevelContext ctx, Template hurtNumber)
    {
        var groups = ctx.ZoneGroups.ToDictionary(g => g.Name, StringComparer.Ordinal);
        var table = CreatureTable.Shipped(groups.Keys);
        var factory = new CreatureFactory(hurtNumber);
        var roaming = ctx.Scene.CreateObject("RoamingAnimals");
        foreach (var herd in table.Herds)
        {
            var parent = herd.Group.Length > 0 ? groups[herd.Group] : roaming;
            var centre = herd.At ?? ZoneCentre(ctx, herd.Group);
            for (int i = 0; i < herd.Count; i++)
            {
                var at = Spiral(centre, herd.Spread, i, herd.Count);
                at.Y = ctx.Ground(at.X, at.Z);
                factory.Build(ctx.Scene, herd.Animal, at, 137.5f * i, parent.Transform);
            }
        }
    }

    private static Vector3 ZoneCentre(LevelContext ctx, string group)
    {
        foreach (var z in ctx.Design.Zones)
            if (z.Group == group) return z.Centre;
        return Vector3.Zero;
    }

    /// <summary>Evenly spread points on a sunflower spiral: no two animals start inside each other.</summary>
    public static Vector3 Spiral(Vector3 centre, float spread, int i, int count)
    {
        if (count <= 1 || spread <= 0) return centre;
        float r = spread * MathF.Sqrt((i + 0.5f) / count);
        float a = i * 2.39996f;
        return centre + new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
    }
}

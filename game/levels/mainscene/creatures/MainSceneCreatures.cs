using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Game.Ambience.Water;
using Hornwick.Game.Ambience.Zones;
using Hornwick.Game.Combat;

namespace Hornwick.Game.Levels.MainScene.Creatures;

/// <summary>
/// Puts the level's animals in place: herds inside the quests' zone groups, each animal strolling round its
/// own spot in the zone (so a pack keeps the spacing its fight was made for), and roaming herds inside their
/// regions' groups (grazers strolling over the herd's place, fighters round their own spots; all coming back
/// after kills).
/// </summary>
public static class MainSceneCreatures
{
    /// <summary>
    /// How far an animal of a zone herd strolls from its own spot: a fighter mills about close to it, so its
    /// pack meets the goat as the fight was made for; a grazing animal wanders wider.
    /// </summary>
    public const float PackStroll = 3f, GrazeStroll = 8f;

    public static void Build(LevelContext ctx, Template hurtNumber)
    {
        var groups = ctx.ZoneGroups.ToDictionary(g => g.Name, StringComparer.Ordinal);
        var table = CreatureTable.Shipped(groups.Keys);
        var factory = new CreatureFactory(hurtNumber);
        var water = ctx.Scene.FindComponent<WaterMap>(includeInactive: true);
        for (int h = 0; h < table.Herds.Count; h++)
        {
            var herd = table.Herds[h];
            Transform parent;
            Vector3 centre;
            WanderArea? herdHome = null;
            HerdRefill? refill = null;
            if (herd.Roams)
            {
                centre = herd.At!.Value;
                herdHome = RoamingHerds.Home(herd);
                refill = RoamingHerds.Build(ctx, herd, h, water);
                refill.animal = factory.Template(herd.Animal, herdHome, Pace(h), refill);
                parent = ctx.RegionGroups[herd.Region].Transform;
            }
            else
            {
                centre = herd.At ?? ctx.Design.Zones.First(z => z.Group == herd.Group).Centre;
                parent = groups[herd.Group].Transform;
            }
            for (int i = 0; i < herd.Count; i++)
            {
                var at = Spiral(centre, herd.Spread, i, herd.Count);
                at.Y = ctx.Ground(at.X, at.Z);
                // Grazers of a roaming herd share its circle; every other animal keeps to its own spot.
                var home = herdHome is { } shared && herd.Animal.Prey ? shared : WanderArea.Around(at, herd.Animal.Prey ? GrazeStroll : PackStroll);
                factory.Build(ctx.Scene, herd.Animal, at, 137.5f * i, parent, home, Pace(h * 7 + i), refill);
            }
            refill?.PrepareRespawner();
        }
        factory.PrepareBodies(ctx.Scene);
    }

    /// <summary>Evenly spread points on a sunflower spiral: no two animals start inside each other.</summary>
    public static Vector3 Spiral(Vector3 centre, float spread, int i, int count)
    {
        if (count <= 1 || spread <= 0) return centre;
        float r = spread * MathF.Sqrt((i + 0.5f) / count);
        float a = i * 2.39996f;
        return centre + new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
    }

    // A fixed spread of rhythms in 0..1 (the golden ratio's steps), the same on every load.
    private static float Pace(int i) => i * 0.618034f % 1f;
}

using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Ambience.Zones;
using Hornwick.Game.Combat;

namespace Hornwick.Game.Levels.MainScene.Regions;

/// <summary>
/// The valley's landscape regions: a zone volume over each (named as the area spawner knows it), a soft area
/// for the maps, and an empty group for the region's roaming animals, which the creature builder fills. The
/// area spawner goes on the goat, whose body meets the volumes; the camera says what the player sees.
/// </summary>
public static class RegionsBuilder
{
    /// <summary>How high the volumes reach above and below sea level: higher than any hill, lower than any river bed.</summary>
    public const float VolumeHeight = 200f;
    /// <summary>How strongly a region's tint shows on the maps.</summary>
    public const float MapTint = 0.3f;

    public static void Build(LevelContext ctx)
    {
        var table = RegionTable.Shipped();
        ctx.Regions = table;
        var root = ctx.Scene.CreateObject("Regions");
        foreach (var region in table.Regions)
        {
            var volume = root.CreateChild(region.Collider);
            volume.Layer = LayerNames.IgnoreRaycast;
            var centre = region.Area.Center;
            volume.Transform.Position = new Vector3(centre.X, 0, centre.Y);
            volume.Add<BoxCollider>(b =>
            {
                b.Size = new Vector3(region.Area.Width, VolumeHeight, region.Area.Height);
                b.IsTrigger = true;
                b.IsStatic = true;
            });
            volume.Add<MapArea>(m =>
            {
                m.Area = region.Area;
                m.Color = region.Color with { A = MapTint };
                m.Label = region.Label;
            });
            ctx.RegionGroups[region.Group] = ctx.Scene.CreateObject(GroupName(region.Group));
        }
    }

    /// <summary>The roaming group's object name: "FarmAnimals", "JungleAnimals", "Jungle2Animals", ...</summary>
    public static string GroupName(string group) => char.ToUpperInvariant(group[0]) + group[1..] + "Animals";

    /// <summary>The area spawner on the goat, with the five groups; and the camera's sight, so kills come back unseen.</summary>
    public static void Wire(LevelContext ctx, GameObject goat, GameObject camera)
    {
        var g = ctx.RegionGroups;
        goat.Add<AreaSpawner>(a =>
        {
            a.farmAnimals = g["farm"];
            a.jungleAnimals = g["jungle"];
            a.jungle2Animals = g["jungle2"];
            a.hillAnimals = g["hill"];
            a.waterAnimals = g["water"];
            foreach (var region in ctx.Regions!.Regions) a.areas[g[region.Group]] = region.Area;
        });
        camera.Add<SpawnSight>(s => s.goat = goat.Transform);
    }
}

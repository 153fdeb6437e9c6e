using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Ambience.Solids;

namespace Hornwick.Game.Levels.MainScene;

/// <summary>
/// The solid cores of the level's trees and rocks as static colliders on the obstacle layer, so the goat,
/// its family and the animals walk round them and the camera keeps out of them. A trunk is an upright
/// capsule round its core (as tall as the tree); a rock is a ball whose top is the rock's top. Bushes have
/// no core and stay passable. The colliders of one stretch of land share an object, so a thousand trees
/// add a few dozen objects to the scene.
/// </summary>
public static class ScatterSolids
{
    /// <summary>Side of the square stretch of land whose solids share one object.</summary>
    public const float ChunkSize = 40f;

    public static void Build(Scene scene, IEnumerable<Scatter> scatters)
    {
        // Keyed by one number (stretch across, stretch along, rock or trunk): a tuple key's comparer is made by
        // reflection on first use in a fresh process.
        var chunks = new Dictionary<long, GameObject>();
        foreach (var scatter in scatters)
        {
            var core = ScatterShape.For(scatter.Kind);
            if (!core.HasCore) continue;
            bool rock = scatter.Kind == Scatter.Rock;
            foreach (var i in scatter.Instances)
            {
                long key = ChunkKey((int)MathF.Floor(i.Position.X / ChunkSize), (int)MathF.Floor(i.Position.Z / ChunkSize), rock);
                if (!chunks.TryGetValue(key, out var holder)) chunks[key] = holder = Holder(scene, rock ? "Rocks" : "Trunks");
                if (rock) AddRock(holder, i, core);
                else AddTrunk(holder, i, core);
            }
        }
    }

    private static long ChunkKey(int across, int along, bool rock) => ((long)across << 33) | ((long)(uint)along << 1) | (rock ? 1L : 0L);

    private static GameObject Holder(Scene scene, string name)
    {
        var holder = scene.CreateObject(name);
        holder.Layer = WorldLayers.Obstacle;
        return holder;
    }

    private static void AddTrunk(GameObject holder, ScatterInstance i, ScatterShape core)
    {
        float r = core.CoreRadius * i.Scale, h = core.CoreHeight * i.Scale;
        holder.Add<CapsuleCollider>(c =>
        {
            c.Radius = r;
            c.Height = h + 2 * r;
            c.Center = i.Position + new Vector3(0, h / 2, 0);
            c.IsStatic = true;
        });
    }

    private static void AddRock(GameObject holder, ScatterInstance i, ScatterShape core)
    {
        float r = core.CoreRadius * i.Scale, h = core.CoreHeight * i.Scale;
        holder.Add<SphereCollider>(c =>
        {
            c.Radius = r;
            c.Center = i.Position + new Vector3(0, h - r, 0);
            c.IsStatic = true;
        });
    }
}

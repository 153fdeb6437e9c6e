using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Levels.MainScene.Player;

namespace Hornwick.Game.Levels.MainScene.Decor;

/// <summary>What the decorations are built from: placed roots, solid blocks the goat and the camera keep out of, and cleared ground.</summary>
internal static class DecorParts
{
    /// <summary>A root object standing on the ground at a table position, turned to its yaw.</summary>
    public static GameObject Root(LevelContext ctx, string name, Vector3 position, float yaw)
    {
        var root = ctx.Scene.CreateObject(name);
        root.Transform.Position = ctx.OnGround(position);
        root.Transform.Rotation = GameMath.Euler(0, yaw, 0);
        return root;
    }

    /// <summary>An invisible solid box in the root's frame, on the layer the gameplay camera does not look through.</summary>
    public static void Block(GameObject parent, string name, Vector3 centre, Vector3 size)
    {
        var block = parent.CreateChild(name);
        block.Transform.LocalPosition = centre;
        block.Layer = LevelGround.BuildingLayer;
        block.Add<BoxCollider>(c => c.Size = size);
    }

    public static GameObject Shape(GameObject parent, string name, Primitive primitive, Vector3 local, Vector3 size, Color color,
        float yaw = 0, float roll = 0) => Structures.Shape(parent, name, primitive, local, size, color, yaw, roll);

    /// <summary>Trees and rocks of the land that would stand inside a piece are taken away.</summary>
    public static void ClearScatter(LevelContext ctx, Vector3 centre, float radius)
    {
        var scatters = new List<Scatter>();
        ctx.Scene.FindComponents(scatters, includeInactive: true);
        foreach (var s in scatters)
        {
            int removed = s.Instances.RemoveAll(t =>
            {
                float dx = t.Position.X - centre.X, dz = t.Position.Z - centre.Z;
                return dx * dx + dz * dz < radius * radius;
            });
            if (removed > 0) s.MarkChanged();
        }
    }
}

using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;

namespace Hornwick.Game.Levels.MainScene;

/// <summary>Buildings and markers of the level, put together from simple solids.</summary>
public static class Structures
{
    /// <summary>A small barn with a pitched roof and solid walls, facing <paramref name="yaw"/>.</summary>
    public static GameObject Barn(Scene scene, string name, Vector3 at, float yaw, Color walls)
    {
        var barn = scene.CreateObject(name);
        barn.Transform.Position = at;
        barn.Transform.Rotation = GameMath.Euler(new Vector3(0, yaw, 0));
        Solid(barn, "BackWall", new Vector3(0, 2, 3.8f), new Vector3(8, 4, 0.4f), walls);
        Solid(barn, "LeftWall", new Vector3(-3.8f, 2, 0), new Vector3(0.4f, 4, 8), walls);
        Solid(barn, "RightWall", new Vector3(3.8f, 2, 0), new Vector3(0.4f, 4, 8), walls);
        var roof = new Color(0.45f, 0.18f, 0.14f);
        Shape(barn, "RoofFront", Primitive.Wedge, new Vector3(0, 5, -2.2f), new Vector3(9, 2, 4.6f), roof, 0);
        Shape(barn, "RoofBack", Primitive.Wedge, new Vector3(0, 5, 2.2f), new Vector3(9, 2, 4.6f), roof, 180);
        // The lower part of the roof as one solid, so a camera under it stays inside the barn.
        barn.CreateChild("RoofSolid").Add<BoxCollider>(c => { c.Center = new Vector3(0, 4.6f, 0); c.Size = new Vector3(9, 1.2f, 9); });
        Shape(barn, "Floor", Primitive.Cube, new Vector3(0, 0.05f, 0), new Vector3(8, 0.1f, 8), new Color(0.62f, 0.52f, 0.30f), 0);
        return barn;
    }

    /// <summary>A glowing post that a reach-quest's trigger volume stands around.</summary>
    public static GameObject Destination(GameObject parent, Vector3 at)
    {
        var spot = parent.CreateChild("Destination");
        spot.Transform.Position = at;
        spot.Add<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(8, 6, 8);
            c.Center = new Vector3(0, 3, 0);
        });
        Shape(spot, "DestinationPost", Primitive.Cylinder, new Vector3(0, 2.5f, 0), new Vector3(0.5f, 5, 0.5f), new Color(1f, 0.82f, 0.25f), 0);
        Shape(spot, "DestinationFlag", Primitive.Cube, new Vector3(0.9f, 4.4f, 0), new Vector3(1.6f, 1f, 0.1f), new Color(0.85f, 0.2f, 0.15f), 0);
        Shape(spot, "DestinationRing", Primitive.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(7, 0.1f, 7), new Color(1f, 0.9f, 0.4f, 0.5f), 0);
        // A journey's end can lie far off: the minimap keeps it on its edge until it comes into range.
        spot.Add<MinimapMarker>(m => { m.Color = new Color(1f, 0.82f, 0.25f); m.Picture = "star"; m.Size = 18; m.PinToEdge = true; });
        return spot;
    }

    private static void Solid(GameObject parent, string name, Vector3 local, Vector3 size, Color color)
    {
        var part = Shape(parent, name, Primitive.Cube, local, size, color, 0);
        part.Add<BoxCollider>(c => c.Size = size);
    }

    /// <summary>A coloured solid shape as a child, placed and turned (yaw, then lying over by roll) in its parent.</summary>
    internal static GameObject Shape(GameObject parent, string name, Primitive primitive, Vector3 local, Vector3 size, Color color, float yaw, float roll = 0)
    {
        var part = parent.CreateChild(name);
        part.Transform.LocalPosition = local;
        part.Transform.LocalRotation = GameMath.Euler(new Vector3(0, yaw, roll));
        part.Add<MeshShape>(m =>
        {
            m.Primitive = primitive;
            m.Size = size;
            m.Color = color;
        });
        return part;
    }
}

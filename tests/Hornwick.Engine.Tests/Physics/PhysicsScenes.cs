using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;

namespace Hornwick.Engine.Tests.Physics;

/// <summary>Small builders for the physics tests: ground, boxes, controllers.</summary>
internal static class PhysicsScenes
{
    public static GameObject Box(Scene s, string name, Vector3 position, Vector3 size, bool trigger = false, int layer = 0)
    {
        var go = s.CreateObject(name);
        go.Layer = layer;
        go.Transform.Position = position;
        go.Add<BoxCollider>(b => { b.Size = size; b.IsTrigger = trigger; });
        return go;
    }

    /// <summary>A flat slab whose top face is at y = 0.</summary>
    public static GameObject Floor(Scene s, float size = 100f) => Box(s, "Floor", new Vector3(0, -0.5f, 0), new Vector3(size, 1, size));

    /// <summary>A controller whose feet stand at <paramref name="feet"/> (capsule 2 tall, radius 0.5).</summary>
    public static CharacterController Controller(Scene s, string name, Vector3 feet)
    {
        var go = s.CreateObject(name);
        go.Transform.Position = feet + new Vector3(0, 1, 0);
        return go.Add<CharacterController>(_ => { });
    }

    public static GameObject Sphere(Scene s, string name, Vector3 position, float radius, bool trigger = false, int layer = 0)
    {
        var go = s.CreateObject(name);
        go.Layer = layer;
        go.Transform.Position = position;
        go.Add<SphereCollider>(c => { c.Radius = radius; c.IsTrigger = trigger; });
        return go;
    }

    public static TerrainCollider Terrain(Scene s, HeightField field)
    {
        var go = s.CreateObject("Terrain");
        return go.Add<TerrainCollider>(t => t.Field = field);
    }

    /// <summary>Feet height of a controller made by <see cref="Controller"/>.</summary>
    public static float Feet(CharacterController cc) => cc.Transform.Position.Y - 1f;
}

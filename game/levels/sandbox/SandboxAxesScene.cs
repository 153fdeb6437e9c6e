using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using System.Numerics;

namespace Hornwick.Game.Levels.Sandbox;

/// <summary>
/// A check of the screen's orientation: from the origin looking along +Z, a red block stands to the
/// right (+X), a blue one to the left (-X) and a yellow one above (+Y), on grey ground.
/// </summary>
public static class SandboxAxesScene
{
    public const string Name = "SandboxAxes";

    public static void Build(Scene scene)
    {
        scene.World.Render.ApplyWeather(WeatherPreset.Clear);
        Block(scene, "Right", new Vector3(6, 0, 20), new Color(0.9f, 0.1f, 0.1f));
        Block(scene, "Left", new Vector3(-6, 0, 20), new Color(0.1f, 0.2f, 0.9f));
        Block(scene, "Up", new Vector3(0, 6, 20), new Color(0.95f, 0.85f, 0.1f));
        var floor = scene.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0, -4, 20);
        floor.Add<MeshShape>(s => { s.Primitive = Primitive.Plane; s.Size = new Vector3(60, 1, 60); s.Color = new Color(0.5f, 0.5f, 0.5f); });
        scene.CreateObject("Camera").AddComponent<Camera>();
    }

    private static void Block(Scene scene, string name, Vector3 at, Color color)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = at;
        go.Add<MeshShape>(s => { s.Size = new Vector3(3, 3, 3); s.Color = color; });
    }
}

using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using System.Numerics;

namespace Hornwick.Game.Levels.Sandbox;

/// <summary>
/// A check of the see-through crowns: a white goat on grey ground, seen from a camera that keeps it
/// in view, with a pine whose crown stands right in front of the camera, between it and the goat.
/// </summary>
public static class SandboxGroveScene
{
    public const string Name = "SandboxGrove";

    public static void Build(Scene scene)
    {
        scene.World.Render.ApplyWeather(WeatherPreset.Clear);
        var floor = scene.CreateObject("Floor");
        floor.Add<MeshShape>(s => { s.Primitive = Primitive.Plane; s.Size = new Vector3(80, 1, 80); s.Color = new Color(0.5f, 0.5f, 0.5f); });
        var goat = scene.CreateObject("Goat");
        goat.Transform.Position = new Vector3(0, 0, 0);
        goat.Add<CreatureModel>(m =>
        {
            m.Kind = CreatureKinds.Goat;
            m.Scale = 1.4f;
            m.BodyColor = new Color(0.95f, 0.95f, 0.95f);
            m.AccentColor = new Color(0.9f, 0.9f, 0.9f);
        });
        goat.Transform.EulerAngles = new Vector3(0, 90, 0);
        var pines = scene.CreateObject("Pines").AddComponent<Scatter>();
        pines.Kind = Scatter.Pine;
        pines.Instances.Add(new ScatterInstance(new Vector3(0, 0, -3.2f), 0, 1.3f));
        pines.MarkChanged();
        var camera = scene.CreateObject("Camera");
        camera.Transform.Position = new Vector3(0, 3.2f, -6.5f);
        camera.Transform.LookAt(new Vector3(0, 0.8f, 0));
        camera.Add<Camera>(c => c.Subject = new Vector3(0, 0.8f, 0));
    }
}

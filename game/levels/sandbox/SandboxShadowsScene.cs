using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using System.Numerics;

namespace Hornwick.Game.Levels.Sandbox;

/// <summary>
/// A check of the shadows under animals: a goat and a wolf standing still on gently sloping ground,
/// seen from above at an angle, with nothing else on screen.
/// </summary>
public static class SandboxShadowsScene
{
    public const string Name = "SandboxShadows";

    /// <summary>Where the goat stands; the camera looks at it from behind and above.</summary>
    public static readonly Vector3 GoatAt = new(0, 0, 7);

    public static void Build(Scene scene)
    {
        scene.World.Render.ApplyWeather(WeatherPreset.Clear);
        var ground = scene.CreateObject("Ground").AddComponent<Terrain>();
        ground.Origin = new Vector3(-40, 0, -40);
        ground.CellSize = 4;
        ground.Generate(21, 21, (x, z) => 0.05f * x); // a slight tilt: the shadows must lie on it, not cut into it
        Animal(scene, "Goat", CreatureKinds.Goat, GoatAt, ground, 0);
        Animal(scene, "Wolf", CreatureKinds.Wolf, GoatAt + new Vector3(2.6f, 0, 1.5f), ground, 60);

        var camera = scene.CreateObject("Camera");
        camera.Transform.Position = new Vector3(0, 4.5f, 0);
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0, 32 * GameMath.Deg2Rad, 0);
        camera.AddComponent<Camera>();
    }

    private static void Animal(Scene scene, string name, string kind, Vector3 at, Terrain ground, float yaw)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = at with { Y = ground.SampleHeight(at.X, at.Z) };
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * GameMath.Deg2Rad);
        go.Add<CreatureModel>(m =>
        {
            m.Kind = kind;
            m.Clip = "idle";
        });
    }
}

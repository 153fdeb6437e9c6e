using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Levels.MainScene.Player;
using System.Numerics;

namespace Hornwick.Game.Levels.Sandbox;

/// <summary>
/// A look at the goats as the follow camera sees them: the player's goat from behind at the camera's
/// own distance, height and pitch, the other two coats beside it, and a row of goats and animals side-on
/// further off to compare their outlines with.
/// </summary>
public static class SandboxGoatsScene
{
    public const string Name = "SandboxGoats";

    /// <summary>Where the goat the camera follows stands, facing away from it.</summary>
    public static readonly Vector3 GoatAt = new(0, 0, 10);

    public static void Build(Scene scene)
    {
        scene.World.Render.ApplyWeather(WeatherPreset.Clear);
        var ground = scene.CreateObject("Ground").AddComponent<Terrain>();
        ground.Origin = new Vector3(-40, 0, -20);
        ground.CellSize = 4;
        ground.Generate(21, 21, (_, _) => 0f);

        for (int coat = 0; coat < GoatLooks.Coats.Length; coat++)
            Goat(scene, "Goat" + coat, coat, GoatAt + new Vector3((coat == 0 ? 0 : coat == 1 ? -2.6f : 2.6f), 0, coat == 0 ? 0 : 2.5f), 0);
        var side = GoatAt + new Vector3(0, 0, 9);
        Goat(scene, "SideGoat", 0, side + new Vector3(-3, 0, 0), 90);
        Animal(scene, "SideWolf", CreatureKinds.Wolf, side + new Vector3(3.5f, 0, 0), 90, new(0.45f, 0.45f, 0.48f), new(0.82f, 0.8f, 0.76f));
        Animal(scene, "SideDeer", CreatureKinds.Deer, side + new Vector3(-9, 0, 1), 90, new(0.62f, 0.43f, 0.26f), new(0.35f, 0.25f, 0.16f));

        var pivot = GoatAt + new Vector3(GoatCameraBuilder.FollowShoulder, GoatCameraBuilder.FollowHeight, 0);
        var rotation = GameMath.Euler(GoatCameraBuilder.FollowPitch, 0, 0);
        var camera = scene.CreateObject("Camera");
        camera.Transform.Position = pivot + QuaternionMath.Rotate(-Vector3.UnitZ, rotation) * GoatCameraBuilder.FollowDistance;
        camera.Transform.Rotation = rotation;
        camera.Add<Camera>(c => c.FieldOfView = GoatCameraBuilder.FieldOfView);
    }

    private static void Goat(Scene scene, string name, int coat, Vector3 at, float yaw)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = at;
        go.Transform.Rotation = GameMath.Euler(0, yaw, 0);
        GoatLooks.Model(go, name + "Model", coat, 1f, player: false);
    }

    private static void Animal(Scene scene, string name, string kind, Vector3 at, float yaw, Color body, Color accent)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = at;
        go.Transform.Rotation = GameMath.Euler(0, yaw, 0);
        go.Add<CreatureModel>(m =>
        {
            m.Kind = kind;
            m.Clip = "idle";
            m.BodyColor = body;
            m.AccentColor = accent;
        });
    }
}

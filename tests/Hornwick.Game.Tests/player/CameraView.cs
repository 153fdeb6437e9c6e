using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Ambience.Water;
using Hornwick.Game.Levels.MainScene.Player;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Player;

/// <summary>
/// What a player would object to in the gameplay camera's picture of the goat: an eye inside a
/// wall, the ground, a trunk or a rock, or under the water (the near plane then cuts it and the
/// screen fills with one colour), or a goat off screen or hidden behind a solid.
/// </summary>
internal static class CameraView
{
    /// <summary>The near plane's reach around the eye: nothing solid may come closer.</summary>
    public const float Lens = 0.15f;

    public static string? Problem(TestWorld w, GameObject goat) => Problem(w, w.Find("MainCamera").GetComponent<Camera>()!, goat);

    /// <summary>The same for another camera of the level (the celebration's, the furious strike's, the opening flight's) and what it shows.</summary>
    public static string? Problem(TestWorld w, Camera cam, GameObject subject, float bodyHeight = 0.8f)
    {
        var eye = cam.Transform.Position;
        var body = subject.Transform.Position + new Vector3(0, bodyHeight, 0);
        var physics = w.World.Physics;
        var touching = new List<Collider>();
        if (physics.OverlapSphere(eye, Lens, LevelGround.CameraBlocking, touching, hitTriggers: false) > 0)
            return $"the eye at {eye} is inside {touching[0].GameObject.Name}";
        var water = w.Get<WaterMap>();
        if (water.TrySurface(eye.X, eye.Z, out float surface) && water.Depth(eye.X, eye.Z) > 0 && eye.Y < surface + Lens)
            return $"the eye at {eye} is under the water's surface at {surface}";

        var screen = cam.WorldToScreen(body);
        if (screen.Z <= cam.Near || screen.X < 0 || screen.X > w.Host.ScreenWidth || screen.Y < 0 || screen.Y > w.Host.ScreenHeight)
            return $"{subject.Name} is off screen (at {screen}) seen from {eye}";
        var line = body - eye;
        float length = line.Length();
        if (physics.Raycast(eye, line / length, out var hit, length - 0.4f, LevelGround.CameraBlocking))
            return $"{hit.GameObject.Name} hides {subject.Name} from the eye at {eye}";
        return null;
    }
}

using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Hud.Toggles;
using Hornwick.Game.Player.Cameras;

namespace Hornwick.Game.Levels.MainScene.Player;

/// <summary>The gameplay camera behind the goat, its viewpoints around the goat, and the minimap with its M-key toggle.</summary>
public static class GoatCameraBuilder
{
    /// <summary>The follow view's defaults: how far behind the goat, how high above its feet, how steeply down, how wide.</summary>
    public const float FollowDistance = 6.5f, FollowHeight = 1.8f, FollowPitch = 26f, FieldOfView = 55f;
    /// <summary>The follow view stands this far to the goat's right, so the goat shows its flank and length from behind.</summary>
    public const float FollowShoulder = 0.9f;

    public static void Build(LevelContext ctx, GameObject goat)
    {
        var scene = ctx.Scene;
        var cam = scene.CreateObject("MainCamera");
        cam.Tag = "MainCamera";
        cam.Transform.Position = goat.Transform.Position + new Vector3(0, 3, -6);
        // A near plane this close, with the probe around the eye, never cuts a wall the camera backs up to.
        cam.Add<Camera>(c => { c.FieldOfView = FieldOfView; c.Near = 0.1f; c.Depth = 1; });
        cam.Add<VehicleCamera>(v =>
        {
            v.target = goat.Transform;
            // High and far enough behind, and a little to the side, that the goat's back, horns and length read, not a post.
            v.distance = FollowDistance;
            v.height = FollowHeight;
            v.Angle = FollowPitch;
            v.shoulder = FollowShoulder;
            v.lineOfSightMask = LevelGround.CameraBlocking;
            v.probe.radius = 0.25f;
            v.cameraSwitchView = Viewpoints(goat);
        });
        ctx.GameplayCamera = cam;

        var map = scene.CreateObject("MinimapCamera");
        map.Add<MinimapCamera>(m => { m.Follow = goat; m.Range = 70f; m.ScreenRect = new Rect(1080, 100, 180, 180); });
        scene.CreateObject("MinimapToggle").Add<MinimapOnOffC>(t => t.minimapCam = map);
    }

    /// <summary>The C key's viewpoints travel with the goat, so each of them shows it wherever it is.</summary>
    private static List<Transform> Viewpoints(GameObject goat)
    {
        var root = goat.CreateChild("CameraViews");
        return
        [
            View(root, "SideView", new Vector3(4.8f, 1.7f, 1.2f), new Vector3(0, 0.8f, 0.2f)),
            View(root, "FrontView", new Vector3(1.6f, 1.6f, 4.6f), new Vector3(0, 1.0f, 0.3f)),
            View(root, "HighView", new Vector3(0, 8f, -7f), new Vector3(0, 0.8f, 2f)),
        ];
    }

    private static Transform View(GameObject root, string name, Vector3 at, Vector3 lookAt)
    {
        var view = root.CreateChild(name);
        view.Transform.LocalPosition = at;
        view.Transform.LocalRotation = GameMath.LookRotation(lookAt - at, Vector3.UnitY);
        return view.Transform;
    }
}

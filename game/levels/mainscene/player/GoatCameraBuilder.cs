using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Hud.Toggles;
using Hornwick.Game.Player.Cameras;

namespace Hornwick.Game.Levels.MainScene.Player;

/// <summary>The gameplay camera behind the goat, its fixed viewpoints, and the minimap with its M-key toggle.</summary>
public static class GoatCameraBuilder
{
    public static void Build(LevelContext ctx, GameObject goat)
    {
        var scene = ctx.Scene;
        var views = scene.CreateObject("CameraViews");
        var cam = scene.CreateObject("MainCamera");
        cam.Tag = "MainCamera";
        cam.Transform.Position = goat.Transform.Position + new Vector3(0, 3, -6);
        cam.Add<Camera>(c => { c.FieldOfView = 55; c.Depth = 1; });
        cam.Add<VehicleCamera>(v =>
        {
            v.target = goat.Transform;
            // Steep and close enough that the goat's back and horns read as a goat, not a post.
            v.distance = 5.2f;
            v.height = 2.2f;
            v.Angle = 20f;
            v.lineOfSightMask = LayerMask.Of(LevelGround.TerrainLayer, LevelGround.BuildingLayer);
            v.cameraSwitchView =
            [
                View(views, "HomeView", new Vector3(14, 9, -24), new Vector3(0, 1, -8)),
                View(views, "MeadowView", new Vector3(10, 16, 10), new Vector3(40, 0, 45)),
            ];
        });
        ctx.GameplayCamera = cam;

        var map = scene.CreateObject("MinimapCamera");
        map.Add<MinimapCamera>(m => { m.Follow = goat; m.Range = 70f; m.ScreenRect = new Rect(1080, 100, 180, 180); });
        scene.CreateObject("MinimapToggle").Add<MinimapOnOffC>(t => t.minimapCam = map);
    }

    private static Transform View(GameObject root, string name, Vector3 at, Vector3 lookAt)
    {
        var view = root.CreateChild(name);
        view.Transform.Position = at;
        view.Transform.LookAt(lookAt);
        return view.Transform;
    }
}

using System.Numerics;
using Hornwick.Game.Levels.MainScene;

namespace Hornwick.Game.Levels.Placeholder;

/// <summary>
/// A stand-in goat family so the level's sequences run before the real goat, mate and kids
/// exist: plain objects with the names, tag and model slots the level expects.
/// </summary>
public static class PlaceholderFamily
{
    public static void Build(LevelContext ctx)
    {
        var scene = ctx.Scene;
        var goat = scene.CreateObject("Player");
        goat.Tag = "Player";
        goat.Transform.Position = new Vector3(4, 0, -6);
        for (int i = 0; i < 3; i++) ctx.GoatModels[i] = goat.CreateChild("GoatModel" + i);
        ctx.Goat = goat;
        var mate = scene.CreateObject("Mate");
        mate.Transform.Position = new Vector3(2, 0, -3);
        for (int i = 0; i < 3; i++) ctx.MateModels[i] = mate.CreateChild("MateModel" + i);
        mate.Add<PlaceholderFollower>(f => f.FollowSwitch = true);
        ctx.Mate = mate;
        ctx.Kid1 = scene.CreateObject("Kid1");
        ctx.Kid1.AddComponent<PlaceholderFollower>();
        ctx.Kid2 = scene.CreateObject("Kid2");
        ctx.Kid2.AddComponent<PlaceholderFollower>();
        ctx.Kid2.SetActive(false);
        ctx.Home2 = scene.CreateObject("Home2");
        ctx.RunningSound = goat.CreateChild("RunningSound");
        ctx.RunningSoundWater = goat.CreateChild("RunningSoundWater");
        ctx.TouchControls = scene.CreateObject("CFPP");
        ctx.Joystick = ctx.TouchControls.CreateChild("Move_Turn_Joystick1");
        ctx.GameplayCamera = scene.CreateObject("MainCamera");
        ctx.GameplayCamera.Tag = "MainCamera";
    }
}

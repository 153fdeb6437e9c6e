/*
 * Creates a goat, its mate, two kids and a following camera, and stores them in the level context
 * for the rest of the level to pick up. Build does the placing, with Kid and Model making the
 * repeated parts. The goat is made before the camera because the camera's follow component takes
 * it as its target, and each animal's position goes through the context's OnGround.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Levels.MainScene;

namespace Hornwick.Game.Levels.Placeholder;

/// <summary>
/// A stand-in goat family so the level's sequences run and show before the real goat, mate and
/// kids exist: plain models with the names, tag and slots the level expects, and a camera behind the goat.
/// </summary>
public static class PlaceholderFamily
{
    public static void Build(LevelContext ctx)
    {
        var scene = ctx.Scene;
        var goat = scene.CreateObject("Player");
        goat.Tag = "Player";
        goat.Transform.Position = ctx.OnGround(new Vector3(4, 0, -6));
        // The three variants are children of one goat at the same place, and each goes into the
        // slot with its own number. All are left as created here; nothing in this method picks
        // which one shows.
        for (int i = 0; i < 3; i++) ctx.GoatModels[i] = Model(goat, "GoatModel" + i, i, 1f);
        ctx.Goat = goat;
        var mate = scene.CreateObject("Mate");
        mate.Transform.Position = ctx.OnGround(new Vector3(2, 0, -3));
        for (int i = 0; i < 3; i++) ctx.MateModels[i] = Model(mate, "MateModel" + i, i, 0.9f);
        // The mate starts with its follow switch on, whereas the kids' followers keep the default,
        // off.
        mate.Add<PlaceholderFollower>(f => f.FollowSwitch = true);
        ctx.Mate = mate;
        ctx.Kid1 = Kid(ctx, "Kid1", new Vector3(6, 0, -2));
        ctx.Kid2 = Kid(ctx, "Kid2", new Vector3(7, 0, -4));
        // The second kid is fully built and stored, then switched off, so code that needs it later
        // can activate it through the context.
        ctx.Kid2.SetActive(false);
        ctx.RunningSound = goat.CreateChild("RunningSound");
        ctx.RunningSoundWater = goat.CreateChild("RunningSoundWater");
        ctx.TouchControls = scene.CreateObject("CFPP");
        ctx.Joystick = ctx.TouchControls.CreateChild("Move_Turn_Joystick1");
        var cam = scene.CreateObject("MainCamera");
        cam.Tag = "MainCamera";
        LevelLook.AddCamera(cam, depth: 0);
        cam.Add<PlaceholderFollowCamera>(c => c.target = goat);
        ctx.GameplayCamera = cam;
    }

    /// <summary>
    /// Kids use variant 0 at 0.55 scale, against 1 for the goat and 0.9 for the mate. Their model
    /// is not kept in the context, only the kid itself.
    /// </summary>
    private static GameObject Kid(LevelContext ctx, string name, Vector3 at)
    {
        var kid = ctx.Scene.CreateObject(name);
        kid.Transform.Position = ctx.OnGround(at);
        Model(kid, name + "Model", 0, 0.55f);
        kid.AddComponent<PlaceholderFollower>();
        return kid;
    }

    private static GameObject Model(GameObject owner, string name, int variant, float scale)
    {
        var model = owner.CreateChild(name);
        model.Add<CreatureModel>(m =>
        {
            m.Kind = CreatureKinds.Goat;
            m.Variant = variant;
            m.Scale = scale;
            m.Clip = "idle";
        });
        return model;
    }
}

/*
 * Places the goat's mate and two kids on the ground as followers, and raises a shelter for each
 * home row. Build drives it: Member makes a body that walks after the goat, Home puts a shelter
 * together from Wall pieces, and HomeVolume adds the trigger box inside. The family goes into the
 * level context, where the home pop-up picks up the mate and the first kid, so this has to run
 * before the goat's canvas is built. The goat must exist first, since each follower keeps it as
 * master.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Platform.Rpg;

namespace Hornwick.Game.Levels.MainScene.Player;

/// <summary>The goat's mate and kids, who follow it, and the homes with their "HomeCollider".</summary>
public static class FamilyBuilder
{
    public static void Build(LevelContext ctx, SpotTable spots, GameObject goat)
    {
        var mate = Member(ctx, "Mate", spots.Mate, goat, scale: 0.92f, side: 2.6f);
        // The look index is shifted by one, so slots 0, 1, 2 get looks 1, 2, 0. The player's goat
        // has looks 0, 1, 2 in its own slots, so at the same slot number the two never look alike.
        for (int i = 0; i < 3; i++) ctx.MateModels[i] = GoatLooks.Model(mate, "MateModel" + i, (i + 1) % 3, 0.92f, player: false);
        ctx.Mate = mate;
        ctx.Kid1 = Member(ctx, "Kid1", spots.Kid1, goat, scale: 0.55f, side: -2.2f);
        GoatLooks.Model(ctx.Kid1, "KidModel", 0, 0.55f, player: false);
        ctx.Kid2 = Member(ctx, "Kid2", spots.Kid2, goat, scale: 0.5f, side: -3.8f);
        GoatLooks.Model(ctx.Kid2, "KidModel", 2, 0.5f, player: false);
        // Kid2 is fully set up before it is switched off, so switching it on is enough to bring it
        // in.
        ctx.Kid2.SetActive(false);
        foreach (var home in spots.Homes) Home(ctx, home);
        // Homes made by Home already carry a volume; the name check keeps a second trigger off
        // them. A Home2 without one gets a 7 by 7 box here.
        if (ctx.Home2 != null && ctx.Home2.Transform.Find("HomeCollider") == null) HomeVolume(ctx.Home2, new System.Numerics.Vector3(7f, 2, 7f));
        // The new home is a quest's place, far across the valley: the minimap keeps it on its edge while it stands.
        ctx.Home2?.Add<MinimapMarker>(m => { m.Color = new Color(0.3f, 0.9f, 0.4f); m.Picture = "home"; m.Size = 16; m.PinToEdge = true; });
    }

    private static GameObject Member(LevelContext ctx, string name, Vector3 at, GameObject goat, float scale, float side)
    {
        var member = ctx.Scene.CreateObject(name);
        member.Transform.Position = new Vector3(at.X, ctx.Ground(at.X, at.Z), at.Z);
        // The centre is half the height (0.6 against 1.2, both scaled), so the capsule's bottom
        // stays at the object's origin, on the ground, at any scale.
        member.Add<CharacterController>(c => { c.Radius = 0.4f * scale; c.Height = 1.2f * scale; c.Center = new Vector3(0, 0.6f * scale, 0); });
        member.Add<FriendlyFollower>(f =>
        {
            f.master = goat;
            f.allowFollowing = true;
            f.stopDistance = 1.2f;
            // The sign picks the side: the mate at 2.6 walks on one side of the goat, the kids at
            // -2.2 and -3.8 on the other, spaced apart.
            f.sideOffset = side;
            f.walkSpeed = 3.5f;
            f.runSpeed = 7.5f;
        });
        return member;
    }

    /// <summary>A shelter of three walls and a roof, open to the front (+Z), with the home volume inside.</summary>
    private static GameObject Home(LevelContext ctx, HomeRow row)
    {
        var home = ctx.Scene.CreateObject(row.Name);
        var p = row.At.Position;
        home.Transform.Position = new Vector3(p.X, ctx.Ground(p.X, p.Z), p.Z);
        home.Transform.Rotation = row.At.Rotation;
        var wood = new Color(0.55f, 0.38f, 0.22f);
        Wall(home, "BackWall", new Vector3(0, 1.3f, -2.6f), new Vector3(6.4f, 2.6f, 0.3f), wood);
        Wall(home, "LeftWall", new Vector3(-3.1f, 1.3f, 0), new Vector3(0.3f, 2.6f, 5.4f), wood);
        Wall(home, "RightWall", new Vector3(3.1f, 1.3f, 0), new Vector3(0.3f, 2.6f, 5.4f), wood);
        var roof = home.CreateChild("Roof");
        roof.Layer = LevelGround.BuildingLayer;
        roof.Transform.LocalPosition = new Vector3(0, 3.1f, 0);
        roof.Add<MeshShape>(m => { m.Primitive = Primitive.Cube; m.Size = new Vector3(7.2f, 0.5f, 6.2f); m.Color = new Color(0.62f, 0.22f, 0.16f); });
        roof.Add<BoxCollider>(b => b.Size = new Vector3(7.2f, 0.5f, 6.2f));
        var straw = home.CreateChild("Straw");
        straw.Transform.LocalPosition = new Vector3(0, 0.05f, -0.6f);
        straw.Add<MeshShape>(m => { m.Primitive = Primitive.Cube; m.Size = new Vector3(5.4f, 0.1f, 3.6f); m.Color = new Color(0.85f, 0.75f, 0.4f); });
        // The side walls' inner faces are at 2.95 either way (3.1 less half of 0.3), so a box 5.8
        // wide reaches 2.9 and stays between them.
        HomeVolume(home, new Vector3(5.8f, 2, 5f));
        if (row.StartsHidden) home.SetActive(false);
        return home;
    }

    /// <summary>The volume inside a home where the home pop-up is offered.</summary>
    private static void HomeVolume(GameObject home, Vector3 size)
    {
        var volume = home.CreateChild("HomeCollider");
        volume.Layer = LayerNames.IgnoreRaycast;
        // Raised by half its height of 2, so the box starts at the home's floor.
        volume.Transform.LocalPosition = new Vector3(0, 1, 0);
        volume.Add<BoxCollider>(b => { b.Size = size; b.IsTrigger = true; });
    }

    private static void Wall(GameObject home, string name, Vector3 at, Vector3 size, Color color)
    {
        var wall = home.CreateChild(name);
        wall.Layer = LevelGround.BuildingLayer;
        wall.Transform.LocalPosition = at;
        wall.Add<MeshShape>(m => { m.Primitive = Primitive.Cube; m.Size = size; m.Color = color; });
        wall.Add<BoxCollider>(b => b.Size = size);
    }
}

/*
 * Assembles the mill from parts hung on one root at the row's place and yaw, so the whole piece
 * turns together. The weathervane and the sails each get a child object of their own with a
 * turning component, which moves their parts while the tower stays still. Heights stack from the
 * ground: tower to 7, cap to 8, roof to 8.9, so changing one means moving those above it.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Ambience.Motion;

namespace Hornwick.Game.Levels.MainScene.Decor;

/// <summary>The farm's windmill: a white tower under a red cap with a weathervane, its four canvas sails turning in the wind.</summary>
public static class WindmillBuilder
{
    public const string SailsName = "Sails";
    public const string VaneName = "Weathervane";

    private static readonly Color Wall = new(0.9f, 0.87f, 0.8f);
    private static readonly Color Roof = new(0.6f, 0.22f, 0.16f);
    private static readonly Color Timber = new(0.42f, 0.28f, 0.16f);
    private static readonly Color Canvas = new(0.95f, 0.92f, 0.84f);

    public static GameObject Build(LevelContext ctx, WindmillRow row)
    {
        // Six metres covers the sweep of the spars, which reach 5.4 m from the hub.
        DecorParts.ClearScatter(ctx, row.Position, 6f);
        var mill = DecorParts.Root(ctx, row.Name, row.Position, row.Yaw);
        DecorParts.Shape(mill, "MillTower", Primitive.Cylinder, new Vector3(0, 3.5f, 0), new Vector3(3.2f, 7f, 3.2f), Wall);
        DecorParts.Shape(mill, "MillCap", Primitive.Cube, new Vector3(0, 7.5f, 0.1f), new Vector3(3.3f, 1f, 3.8f), Roof);
        DecorParts.Shape(mill, "MillRoof", Primitive.Wedge, new Vector3(0, 8.45f, -0.4f), new Vector3(3.3f, 0.9f, 2.8f), Roof, yaw: 180);
        // The door's front lies at 1.62, just outside the tower's radius of 1.6; set any deeper it
        // would vanish into the wall.
        DecorParts.Shape(mill, "MillDoor", Primitive.Cube, new Vector3(0, 1f, 1.56f), new Vector3(1f, 2f, 0.12f), Timber);
        DecorParts.Shape(mill, "MillWindow", Primitive.Cube, new Vector3(0, 4.6f, 1.58f), new Vector3(0.6f, 0.7f, 0.1f), new Color(0.2f, 0.25f, 0.3f));
        DecorParts.Block(mill, "MillSolid", new Vector3(0, 4f, 0), new Vector3(3f, 8f, 3f));

        // A weathervane on the cap, turning slowly as the wind comes round.
        var vane = mill.CreateChild(VaneName);
        // The pole runs from 0.55 below this point to 0.05 above it, so its foot sinks slightly
        // into the roof's top at 8.9.
        vane.Transform.LocalPosition = new Vector3(0, 9.4f, -0.4f);
        vane.AddComponent<RotateObject>();
        DecorParts.Shape(vane, "VanePole", Primitive.Cube, new Vector3(0, -0.25f, 0), new Vector3(0.06f, 0.6f, 0.06f), Timber);
        DecorParts.Shape(vane, "VaneArrow", Primitive.Cube, new Vector3(0, 0.05f, 0), new Vector3(0.06f, 0.06f, 1.1f), Timber);
        DecorParts.Shape(vane, "VaneTail", Primitive.Cube, new Vector3(0, 0.12f, -0.5f), new Vector3(0.04f, 0.3f, 0.3f), Roof);
        var sails = mill.CreateChild(SailsName);
        // The hub's back lies at 1.9 and the cap's front at 2.0, so the hub is fixed in the cap
        // while the blades turn clear of it. The lowest spar tip passes 2.1 m above the ground.
        sails.Transform.LocalPosition = new Vector3(0, 7.5f, 2.15f);
        sails.Add<RotateObjectC>(r =>
        {
            // The sails may turn only about the axis that points out of the mill; any turn about
            // the vertical would swing them through the tower. A negative SailSpeed reverses them.
            r.rotateY = 0;
            r.rotateZ = row.SailSpeed;
        });
        DecorParts.Shape(sails, "Hub", Primitive.Cube, Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f), Timber);
        for (int k = 0; k < 4; k++)
        {
            float roll = k * 90f, a = roll * GameMath.Deg2Rad;
            // Along the blade's own length, which roll turns about the hub.
            Vector3 Along(float d) => new(-MathF.Sin(a) * d, MathF.Cos(a) * d, 0);
            // The spar is 5.4 long and centred 2.7 out, so its inner end meets the hub's centre.
            DecorParts.Shape(sails, "Spar" + k, Primitive.Cube, Along(2.7f), new Vector3(0.16f, 5.4f, 0.16f), Timber, roll: roll);
            var sail = DecorParts.Shape(sails, "Sail" + k, Primitive.Cube, Along(3f) + new Vector3(0, 0, 0.05f), new Vector3(0.95f, 4.2f, 0.05f), Canvas, roll: roll);
            // Moves the canvas half a metre along the blade's own width, so it hangs to one side
            // of the spar: for k = 0 to the right, for k = 1 upwards. Using the blade's angle
            // keeps all four alike as they turn.
            sail.Transform.LocalPosition += new Vector3(MathF.Cos(a) * 0.5f, MathF.Sin(a) * 0.5f, 0);
        }
        return mill;
    }
}

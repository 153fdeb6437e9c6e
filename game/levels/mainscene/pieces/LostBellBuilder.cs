using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Hud.Toggles;

namespace Hornwick.Game.Levels.MainScene.Pieces;

/// <summary>
/// The kids' lost bell: a golden bell with a red ribbon in the grass, a pale beam above it to see it
/// from afar, and a star on the minimap. Its volume is tagged "PickObject": standing at it offers
/// the pick-up, which takes the bell away (with its map star) and completes the quest's step.
/// </summary>
public static class LostBellBuilder
{
    public const string PickTag = "PickObject";

    private static readonly Color Gold = new(0.96f, 0.77f, 0.26f);

    public static GameObject Build(LevelContext ctx, BellRow row)
    {
        var bell = ctx.Scene.CreateObject(row.Name);
        bell.Tag = PickTag;
        bell.Layer = LayerNames.IgnoreRaycast;
        bell.Transform.Position = ctx.OnGround(row.Position);
        bell.Add<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            // Generous, so walking up to the bell offers the pick-up without standing on it.
            c.Size = new Vector3(4f, 2.5f, 4f);
            c.Center = new Vector3(0, 1.25f, 0);
        });
        // Dropped, it leans a little in the grass.
        var body = bell.CreateChild("BellBody");
        body.Transform.LocalRotation = GameMath.Euler(12, 30, 0);
        Structures.Shape(body, "BellShape", Primitive.Bell, new Vector3(0, 0.35f, 0), new Vector3(0.6f, 0.7f, 0.6f), Gold, 0);
        Structures.Shape(body, "BellRibbon", Primitive.Cube, new Vector3(0, 0.75f, 0), new Vector3(0.42f, 0.09f, 0.09f), new Color(0.85f, 0.15f, 0.18f), 0);
        // The beam floats clear of the bell so it reads as a sign, not as a pole the bell hangs on.
        Structures.Shape(bell, "BellBeacon", Primitive.Cylinder, new Vector3(0, 4.6f, 0), new Vector3(0.12f, 6f, 0.12f), new Color(1f, 0.95f, 0.6f, 0.6f), 0);
        bell.Add<MinimapMarker>(m => { m.Color = Gold; m.Picture = "star"; m.Size = 18; m.PinToEdge = true; });
        bell.Add<EnableDisableObjects>(e =>
        {
            e.Success = true;
            e.DisableObjects = [bell];
        });
        return bell;
    }
}

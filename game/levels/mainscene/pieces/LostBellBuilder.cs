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
            c.Size = new Vector3(2.6f, 2f, 2.6f);
            c.Center = new Vector3(0, 1f, 0);
        });
        // Dropped, it leans a little in the grass.
        var body = bell.CreateChild("BellBody");
        body.Transform.LocalRotation = GameMath.Euler(12, 30, 0);
        Part(body, "BellShape", Primitive.Bell, new Vector3(0, 0.3f, 0), new Vector3(0.5f, 0.6f, 0.5f), Gold);
        Part(body, "BellRibbon", Primitive.Cube, new Vector3(0, 0.64f, 0), new Vector3(0.36f, 0.08f, 0.08f), new Color(0.85f, 0.15f, 0.18f));
        Part(bell, "BellBeacon", Primitive.Cylinder, new Vector3(0, 3.4f, 0), new Vector3(0.16f, 5.6f, 0.16f), new Color(1f, 0.9f, 0.5f, 0.55f));
        bell.Add<MinimapMarker>(m => { m.Color = Gold; m.Picture = "star"; m.Size = 18; m.PinToEdge = true; });
        bell.Add<EnableDisableObjects>(e =>
        {
            e.Success = true;
            e.DisableObjects = [bell];
        });
        return bell;
    }

    private static void Part(GameObject parent, string name, Primitive primitive, Vector3 local, Vector3 size, Color color)
    {
        var part = parent.CreateChild(name);
        part.Transform.LocalPosition = local;
        part.Add<MeshShape>(m =>
        {
            m.Primitive = primitive;
            m.Size = size;
            m.Color = color;
        });
    }
}

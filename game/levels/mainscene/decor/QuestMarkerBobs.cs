using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Ambience.Motion;

namespace Hornwick.Game.Levels.MainScene.Decor;

/// <summary>
/// A turning gem bobbing over every quest place the minimap keeps on its edge (drinking and feeding places,
/// the mate's spot, destinations, the wood, the bell): seen from afar, it says "here". It lives with its place,
/// so it shows only while the place is switched on.
/// </summary>
public static class QuestMarkerBobs
{
    public const string GemName = "QuestGem";

    public static int Build(LevelContext ctx)
    {
        var markers = new List<MinimapMarker>();
        ctx.Scene.FindComponents(markers, includeInactive: true);
        int made = 0;
        foreach (var marker in markers)
        {
            if (!marker.PinToEdge || marker.Picture == "home") continue;
            Gem(marker.GameObject, marker.Color, Top(marker.GameObject) + 1.1f);
            made++;
        }
        return made;
    }

    private static void Gem(GameObject place, Color color, float height)
    {
        var gem = place.CreateChild(GemName);
        gem.Transform.Position = place.Transform.Position + new Vector3(0, height, 0);
        gem.Add<UpDownObjectC>(d =>
        {
            d.moveY = 0.45f;
            d.duration = 0.9f;
        });
        gem.Add<RotateObjectC>(r => r.rotateY = 75f);
        DecorParts.Shape(gem, "GemStone", Primitive.Cube, Vector3.Zero, new Vector3(0.42f, 0.42f, 0.42f), color, yaw: 45, roll: 45);
    }

    /// <summary>How high above its origin the place's drawn parts reach (at least 1.5 m).</summary>
    private static float Top(GameObject place)
    {
        float top = 1.5f;
        var shapes = new List<MeshShape>();
        place.GetComponentsInChildren(shapes, includeInactive: true);
        float baseY = place.Transform.Position.Y;
        foreach (var s in shapes)
            if (s.GameObject.Name != GemName)
                top = MathF.Max(top, s.Transform.Position.Y + s.Size.Y * 0.5f * s.Transform.LossyScale.Y - baseY);
        return top;
    }
}

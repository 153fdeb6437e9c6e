using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;
using Hornwick.Engine.UI;
using Hornwick.Game.Levels.Design;
using Hornwick.Game.Quests;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Levels.MainScene;

/// <summary>
/// What the quest table's rules need in the level: the catalogue's rules, the objects quests switch
/// on (found by name, so a table naming an object the level lacks stops the build), the meat routes
/// and their piece, and the free-mode side notice.
/// </summary>
public static class QuestRulesBuilder
{
    public static void Build(LevelContext ctx, GameObject hudCanvas)
    {
        var gm = ctx.GameManager;
        gm.GetComponent<Quests.Quests>()!.rules = ctx.Design.Rules;
        gm.GetComponent<QuestManager>()!.questObjects = QuestObjects(ctx);
        var collection = gm.GetComponent<CollectionQuest>()!;
        collection.Meat = MeatPiece();
        for (int q = 0; q < ctx.Design.Quests.Count; q++)
            if (ctx.Design.Quests[q].Rules.CollectsMeat)
                collection.routes[q] = RoutePoints(ctx, q);
        var notice = UiKit.Panel(hudCanvas, "SideNotifier", UiAnchor.Right, new Vector2(-16, -40), new Vector2(300, 80), UiStyle.PanelDark, 14);
        UiKit.FillLabel(notice, "SideNotifierText", "", 26, UiStyle.Cream, alignment: TextAnchor.MiddleCenter, inset: 12);
        notice.SetActive(false);
        gm.GetComponent<FreeQuests>()!.sideNotifier = notice;
    }

    private static List<GameObject> QuestObjects(LevelContext ctx)
    {
        var found = new List<GameObject>();
        for (int q = 0; q < ctx.Design.Quests.Count; q++)
            foreach (var name in ctx.Design.Quests[q].Rules.SwitchesOn)
            {
                var item = ctx.Scene.FindIncludingInactive(name)
                    ?? throw new DesignDataException($"{QuestTable.Table}: row {q}: field \"switchesOn\": the level has no object \"{name}\"");
                if (!found.Contains(item)) found.Add(item);
            }
        return found;
    }

    private static List<GameObject> RoutePoints(LevelContext ctx, int quest)
    {
        var root = ctx.Scene.CreateObject("MeatRoute" + quest);
        var points = new List<GameObject>();
        foreach (var p in ctx.Design.Quests[quest].Rules.MeatRoute)
        {
            var point = root.CreateChild("MeatPoint" + points.Count);
            point.Transform.Position = ctx.OnGround(p, 0.4f);
            points.Add(point);
        }
        return points;
    }

    /// <summary>A piece of meat with a glowing post above it, shown on the minimap wherever it lies.</summary>
    private static Template MeatPiece() => new("Meat", meat =>
    {
        meat.Layer = LayerNames.IgnoreRaycast;
        meat.Add<SphereCollider>(c => { c.Radius = 1.5f; c.IsTrigger = true; }); // generous: the goat need not stand on it
        meat.Add<MeshShape>(m => { m.Primitive = Primitive.Cube; m.Size = new Vector3(0.6f, 0.35f, 0.4f); m.Color = new Color(0.75f, 0.18f, 0.15f); });
        var post = meat.CreateChild("MeatBeacon");
        post.Transform.LocalPosition = new Vector3(0, 2.2f, 0);
        post.Add<MeshShape>(m => { m.Primitive = Primitive.Cylinder; m.Size = new Vector3(0.18f, 3.6f, 0.18f); m.Color = new Color(1f, 0.45f, 0.35f, 0.8f); });
        meat.Add<MinimapMarker>(m => { m.Color = new Color(0.95f, 0.3f, 0.25f); m.Picture = "food"; m.Size = 16; m.PinToEdge = true; });
    });
}

/*
 * Turns the design's quest points into scene objects set on the ground. Build adds the start
 * points to the quest manager in table order and creates the mate's waiting points, then finds
 * three of those again by name. Flights is called separately, by the camera setup, and returns a
 * list indexed by quest number. Both need the land built first, because heights come from
 * ctx.Ground.
 */
using Hornwick.Engine.Core;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Levels.MainScene;

/// <summary>The quest points of the level: start points, where the mate waits, and the cutscene flights.</summary>
public static class QuestPlaces
{
    public static void Build(LevelContext ctx)
    {
        var scene = ctx.Scene;
        var qm = ctx.GameManager.GetComponent<QuestManager>()!;
        var starts = scene.CreateObject("StartPoints");
        for (int q = 0; q < ctx.Design.StartPoints.Count; q++)
        {
            var p = ctx.Design.StartPoints[q];
            var point = starts.CreateChild("StartPoint" + q);
            // The height is ground plus the table's own Y plus 0.05: over ground at 1.2, a point
            // with Y 0 lands at 1.25.
            point.Transform.Position = ctx.OnGround(p.Position, 0.05f);
            point.Transform.Rotation = p.Rotation;
            qm.zonePositions.Add(point);
        }
        foreach (var (name, p) in ctx.Design.MatePoints)
        {
            var point = scene.CreateObject(name);
            point.Transform.Position = ctx.OnGround(p.Position, 0.05f);
            point.Transform.Rotation = p.Rotation;
        }
        // These lookups must follow the loop that creates the points. They match the exact names
        // in the design table, so renaming a row there breaks the link.
        qm.MatePositionLevel3 = scene.FindIncludingInactive("MatePositionLevel3");
        qm.MatePositionLevel4 = scene.FindIncludingInactive("MatePositionLevel4");
        qm.MatePositionLevel5 = scene.FindIncludingInactive("MatePositionLevel5");
        var target = scene.CreateObject("TargetPoint");
        qm.TargetPoint = target;
    }

    /// <summary>The cutscene camera's list, by quest number: a start and an actor point for each quest that has a flight.</summary>
    public static List<Scenes> Flights(LevelContext ctx)
    {
        var root = ctx.Scene.CreateObject("CutscenePoints");
        var list = new List<Scenes>();
        for (int q = 0; q < ctx.Design.Quests.Count; q++)
        {
            if (ctx.Design.Quests[q].Rules.Flight is not { } f)
            {
                // An empty entry keeps list positions equal to quest numbers: if quests 0 and 2
                // have flights, the list is flight, empty, flight.
                list.Add(new Scenes());
                continue;
            }
            var from = root.CreateChild("CutsceneStart" + q);
            from.Transform.Position = ctx.OnGround(f.From);
            var actor = root.CreateChild("CutsceneActor" + q);
            actor.Transform.Position = ctx.OnGround(f.Actor);
            list.Add(new Scenes { initialPoint = from, actor = actor });
        }
        return list;
    }

    /// <summary>
    /// Uses the position exactly as given, without adding ground height, so callers must do that
    /// themselves.
    /// </summary>
    public static GameObject Point(Scene scene, string name, System.Numerics.Vector3 at)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = at;
        return go;
    }
}

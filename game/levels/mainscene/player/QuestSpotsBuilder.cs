/*
 * Turns the rows of the spot table into trigger volumes standing on the ground. Build finds a
 * parent and a ground height for each spot, then its kind picks the helper; the helpers share
 * Volume for the box and add a pond, leaves or a post to it. MateSpot reads ctx.Mate and looks up
 * an object named "Home", so whatever provides those has to run earlier, and the zone groups must
 * exist before Build starts.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Player;

namespace Hornwick.Game.Levels.MainScene.Player;

/// <summary>The goat's quest spots: drinking places, feeding places, the mate's spot, destinations and the territory.</summary>
public static class QuestSpotsBuilder
{
    public static void Build(LevelContext ctx, SpotTable spots)
    {
        var scene = ctx.Scene;
        var groups = ctx.ZoneGroups.ToDictionary(g => g.Name, StringComparer.Ordinal);
        var root = scene.CreateObject("QuestSpots");
        foreach (var spot in spots.Spots)
        {
            // A spot without a group goes under the shared root. A named group is looked up
            // directly and throws if missing, which SpotTable.Read prevents when it was given the
            // names of these same groups.
            var parent = spot.Group.Length > 0 ? groups[spot.Group] : root;
            // The height written in the table is ignored: Y comes from the ground at the spot's X
            // and Z.
            var at = new Vector3(spot.Position.X, ctx.Ground(spot.Position.X, spot.Position.Z), spot.Position.Z);
            switch (spot.Kind)
            {
                case "water": Water(parent, spot, at); break;
                case "food": Food(parent, spot, at, "Food1"); break;
                case "grass": Food(parent, spot, at, "Food"); break;
                case "mate": MateSpot(ctx, parent, spot, at); break;
                case "territory": Volume(parent, spot, at, "Untagged"); break;
            }
        }
    }

    private static GameObject Volume(GameObject parent, Spot spot, Vector3 at, string tag) => Volume(parent, spot, at, tag, spot.Size);

    private static GameObject Volume(GameObject parent, Spot spot, Vector3 at, string tag, Vector3 size)
    {
        var go = parent.CreateChild(spot.Name);
        go.Tag = tag;
        go.Layer = LayerNames.IgnoreRaycast;
        // Raised by half the height so that a box centred on the object stands on the ground: a
        // size of 1.5 puts the middle 0.75 above it.
        go.Transform.Position = at + new Vector3(0, size.Y / 2, 0);
        go.Add<BoxCollider>(b => { b.Size = size; b.IsTrigger = true; });
        return go;
    }

    private static void Water(GameObject parent, Spot spot, Vector3 at)
    {
        var pond = parent.CreateChild(spot.Name + "Pond");
        pond.Tag = "water";
        pond.Layer = LayerNames.IgnoreRaycast;
        pond.Transform.Position = at + new Vector3(0, 0.5f, 0);
        // Two units wider on each side than the spot and always 1 high, so a 1.5 by 1.5 spot gets
        // a 5.5 by 5.5 pond.
        var area = new Vector3(spot.Size.X + 4, 1, spot.Size.Z + 4);
        pond.Add<BoxCollider>(b => { b.Size = area; b.IsTrigger = true; });
        // A drinking place away from the land's river brings its own pool.
        if (!NearDrawnWater(parent.Scene, at))
            pond.Add<WaterSurface>(w =>
            {
                // The rectangle lies flat on the land: its Y and Height hold world Z and depth,
                // and it starts at the corner, half the size back from the middle.
                w.Area = new Rect(at.X - area.X / 2, at.Z - area.Z / 2, area.X, area.Z);
                w.Height = at.Y + 0.05f;
            });
        // The drinking trigger is a second object beside the pond, widened by SpotReach; the pond
        // keeps its own size and tag.
        MapMark(Volume(parent, spot, at, "Water1", SpotReach.Area(spot.Size)), new Color(0.35f, 0.7f, 1f), "drop");
    }

    /// <summary>Drinking and feeding places show on the minimap: nothing in the land itself says where they are.</summary>
    private static void MapMark(GameObject spot, Color color, string picture) =>
        spot.Add<MinimapMarker>(m => { m.Color = color; m.Picture = picture; m.Size = 16; m.PinToEdge = true; });

    private static bool NearDrawnWater(Scene scene, Vector3 at)
    {
        // The search covers inactive objects too, so water in a hidden zone group still counts, as
        // does a pool made for an earlier spot.
        var waters = new List<WaterSurface>();
        scene.FindComponents(waters, includeInactive: true);
        foreach (var w in waters)
        {
            var a = w.Area;
            // Water within 6 units of the spot on both axes counts, edges included: a surface from
            // X 10 with width 4 takes in X from 4 to 20.
            if (at.X >= a.X - 6 && at.X <= a.X + a.Width + 6 && at.Z >= a.Y - 6 && at.Z <= a.Y + a.Height + 6) return true;
        }
        return false;
    }

    private static void Food(GameObject parent, Spot spot, Vector3 at, string tag)
    {
        // Only the trigger is widened by SpotReach; the leaves below are sized from the spot as
        // the table gives it.
        var food = Volume(parent, spot, at, tag, SpotReach.Area(spot.Size));
        if (tag == "Food1") MapMark(food, new Color(0.5f, 0.9f, 0.35f), "food");
        var bush = food.CreateChild("Leaves");
        // Set in world space from the ground point, because the parent already sits half its
        // height above it.
        bush.Transform.Position = at + new Vector3(0, 0.35f, 0);
        var green = tag == "Food1" ? new Color(0.25f, 0.62f, 0.2f) : new Color(0.55f, 0.75f, 0.25f);
        bush.Add<MeshShape>(m => { m.Primitive = Primitive.Sphere; m.Size = new Vector3(spot.Size.X * 0.6f, 0.7f, spot.Size.Z * 0.6f); m.Color = green; });
    }

    private static void MateSpot(LevelContext ctx, GameObject parent, Spot spot, Vector3 at)
    {
        var go = Volume(parent, spot, at, "Untagged");
        var home = ctx.Scene.CreateObject("HomeBeacon");
        var h = ctx.Scene.FindIncludingInactive("Home");
        // Without a "Home" object the beacon stands 5 units above the world's origin instead of
        // above the shelter.
        home.Transform.Position = (h?.Transform.Position ?? Vector3.Zero) + new Vector3(0, 5, 0);
        Marker(home, new Color(0.3f, 0.9f, 0.4f), 2f, "home");
        // The beacon starts hidden and is handed to FollowMaster, which holds the reference to it.
        home.SetActive(false);
        go.Add<FollowMaster>(f =>
        {
            f.Mate = ctx.Mate;
            f.AllowSuccess = true;
            f.Home = home;
        });
        Marker(go, new Color(0.95f, 0.4f, 0.7f), 4f, "heart");
    }

    /// <summary>A tall post that shows where a spot is from afar, and the same place on the minimap.</summary>
    private static void Marker(GameObject spot, Color color, float height, string picture)
    {
        var post = spot.CreateChild("Marker");
        post.Transform.LocalPosition = new Vector3(0, height / 2, 0);
        post.Add<MeshShape>(m => { m.Primitive = Primitive.Cylinder; m.Size = new Vector3(0.3f, height, 0.3f); m.Color = color; });
        MapMark(post, color, picture);
    }
}

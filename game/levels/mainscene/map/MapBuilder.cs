/*
 * Builds the full map's window and the ValleyMap that runs it. A square element with a MapView
 * shows the valley, and place names, home and family marks, goal rings and the goat's arrow are
 * laid on it as children. Names get their position here, once, through the view; marks and rings
 * start in the corner and are handed to the ValleyMap. MapSidePanel then fills the right side and
 * adds its own texts to the same map, and the window is switched off at the end.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Engine.UI;
using Hornwick.Game.Hud.Map;
using Hornwick.Game.Platform.Input;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Levels.MainScene.Map;

/// <summary>The full map's window: the valley from above on the left, the running quest and a legend on the right.</summary>
public static class MapBuilder
{
    public const int SortOrder = 30;
    /// <summary>
    /// Side of the square map in UI units. The frame adds 16, a rim of 8 all round, and its 664
    /// matches the height of MapSidePanel.Size, so the two must change together.
    /// </summary>
    public const float MapSide = 648f;
    /// <summary>
    /// Rings are made up front and hidden, so this is how many the map has at hand for goals.
    /// </summary>
    public const int GoalRings = 24;

    public static readonly Color Family = new(0.96f, 0.45f, 0.62f);
    public static readonly Color Homes = new(0.45f, 0.88f, 0.45f);
    public static readonly Color Goal = UiStyle.Gold;
    public static readonly Color Nearest = new(1f, 0.45f, 0.15f);

    public static ValleyMap Build(LevelContext ctx, IReadOnlyList<PlaceRow> places)
    {
        var window = UiKit.Canvas(ctx.Scene, "ValleyMap", SortOrder);
        UiKit.Fill(window, "Backdrop", new Color(0.05f, 0.06f, 0.05f, 0.97f));
        var frame = UiKit.Panel(window, "MapFrame", UiAnchor.Left, new Vector2(36, 0), new Vector2(MapSide + 16, MapSide + 16), UiStyle.PanelEdge, 12);
        var ground = UiKit.Group(frame, "MapGround", UiAnchor.Center, Vector2.Zero, new Vector2(MapSide, MapSide));
        var view = ground.Add<MapView>(v =>
        {
            // Area has to be set before the place names are laid out below, as ToElement turns
            // world positions into map positions.
            v.Area = ValleyArea(ctx.Scene);
            // The goat is left to its own arrow mark, added further down.
            v.Omit = ctx.Goat;
        });
        var map = ctx.GameManager.Add<ValleyMap>(m =>
        {
            m.window = window;
            m.view = view;
            m.goat = ctx.Goat;
        });
        var size = new Vector2(MapSide, MapSide);
        foreach (var place in places)
        {
            var label = Mark(ground, "Place" + place.Name, view.ToElement(place.Centre, size), new Vector2(170, 26));
            label.Add<UiText>(t =>
            {
                t.Text = place.Name.ToUpperInvariant();
                t.FontSize = 15;
                t.Bold = true;
                t.Color = UiStyle.Cream.WithAlpha(0.9f);
                t.Outline = true;
                t.OutlineColor = UiStyle.Ink;
                t.Alignment = TextAnchor.MiddleCenter;
            });
        }
        // Homes are recognised by their build, not by a list: top-level objects with a
        // "HomeCollider" child and no MinimapMarker.
        foreach (var home in Homeless(ctx)) map.marks.Add(PictureMark(ground, "HomeMark" + home.Name, home, "home", 24, Homes));
        if (ctx.Mate != null) map.marks.Add(PictureMark(ground, "MateMark", ctx.Mate, "heart", 20, Family));
        // Kids, like the mate, may be missing from a level; a null one simply gets no mark.
        foreach (var kid in new[] { ctx.Kid1, ctx.Kid2 })
            if (kid != null) map.marks.Add(PictureMark(ground, kid.Name + "Mark", kid, "heart", 14, Family));
        for (int i = 0; i < GoalRings; i++) map.goalRings.Add(Ring(ground, "GoalRing" + i, 30, Goal));
        map.nearestRing = Ring(ground, "NearestGoalRing", 50, Nearest);
        // A child of the ring, so it moves and hides with it. Positive y goes down: the label
        // starts 4 units below the ring (30 less its height of 26).
        map.nearestLabel = UiKit.Label(map.nearestRing.GameObject, "NearestGoalLabel", "", UiAnchor.Bottom, new Vector2(0, 30), new Vector2(220, 26),
            UiStyle.SmallSize - 2, Nearest, bold: true, outline: true);
        Compass(frame);
        // Last, so the goat is never hidden under its family or a goal.
        if (ctx.Goat != null)
        {
            var goat = PictureMark(ground, "GoatMark", ctx.Goat, "pointer", 30, Color.White);
            map.marks.Add(goat);
            // The arrow is in the marks list like the rest, and its image is kept apart as well so
            // that the map can reach it directly.
            map.goatMark = goat.Mark.GetComponent<UiImage>();
        }
        // Needs the finished map, because the panel stores texts in it and ties a button to its
        // Close.
        MapSidePanel.Build(window, map);
        window.AddComponent<ClaimsPresses>(); // the goat and its camera wait while the map is open
        window.SetActive(false);
        return map;
    }

    /// <summary>North is up: a small arrow and "N" in the top-left corner, over the rim's mountains.</summary>
    private static void Compass(GameObject frame)
    {
        var badge = UiKit.Panel(frame, "MapNorth", UiAnchor.TopLeft, new Vector2(16, 16), new Vector2(44, 62), UiStyle.PanelDark, 10);
        // The "pointer" picture needs a turn of -90 to point up.
        UiKit.Picture(badge, "MapNorthArrow", "pointer", UiAnchor.Top, new Vector2(0, 4), new Vector2(28, 28), UiStyle.Cream).Rotation = -90;
        UiKit.Label(badge, "MapNorthLetter", "N", UiAnchor.Bottom, new Vector2(0, -2), new Vector2(40, 28), UiStyle.SmallSize, UiStyle.Cream, bold: true);
    }

    /// <summary>The world the map shows: the level's ground, or the valley's square without one.</summary>
    private static Rect ValleyArea(Scene scene)
    {
        var terrain = scene.FindComponent<Terrain>(includeInactive: true);
        // A missing or empty terrain would give an area with no size. The fallback runs from -Half
        // to Half on both axes: a Half of 100 gives a corner at -100, -100 and sides of 200.
        if (terrain == null || terrain.SizeX <= 0 || terrain.SizeZ <= 0) return new Rect(-LandShape.Half, -LandShape.Half, 2 * LandShape.Half, 2 * LandShape.Half);
        // The map is flat, so the rectangle's second axis holds world Z, not height.
        return new Rect(terrain.Origin.X, terrain.Origin.Z, terrain.SizeX, terrain.SizeZ);
    }

    /// <summary>Homes that carry no corner-map marker of their own (a marked home is drawn from its marker).</summary>
    private static List<GameObject> Homeless(LevelContext ctx) =>
        ctx.Scene.Objects
            .Where(go => go.Transform.Parent == null && go.Transform.Find("HomeCollider") != null && go.GetComponent<MinimapMarker>() == null)
            .ToList();

    /// <summary>
    /// The position is only a placeholder. The returned MapMark pairs the element with its target,
    /// so it can be placed where the target stands.
    /// </summary>
    private static MapMark PictureMark(GameObject ground, string name, GameObject target, string picture, float side, Color color)
    {
        var mark = Mark(ground, name, Vector2.Zero, new Vector2(side, side));
        mark.Add<UiImage>(i =>
        {
            i.Picture = picture;
            i.Color = color;
            i.RaycastTarget = false;
        });
        return new MapMark(target, mark.GetComponent<UiRect>()!);
    }

    /// <summary>
    /// Unlike a picture mark, a ring has no target of its own and starts hidden; whoever holds the
    /// rect must place it and switch it on.
    /// </summary>
    private static UiRect Ring(GameObject ground, string name, float side, Color color)
    {
        var ring = Mark(ground, name, Vector2.Zero, new Vector2(side, side));
        ring.Add<UiImage>(i =>
        {
            i.Picture = "ring";
            i.Color = color;
            i.RaycastTarget = false;
        });
        ring.SetActive(false);
        return ring.GetComponent<UiRect>()!;
    }

    /// <summary>An element centred on a point of the map (measured from its top-left corner).</summary>
    private static GameObject Mark(GameObject ground, string name, Vector2 at, Vector2 size)
    {
        var go = UiKit.Group(ground, name, UiAnchor.TopLeft, at, size);
        // Group places by the top-left corner; without this a mark 30 wide would sit 15 too far
        // right and 15 too low.
        go.GetComponent<UiRect>()!.Pivot = UiAnchor.Center;
        return go;
    }
}

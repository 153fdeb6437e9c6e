using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Engine.UI;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Hud;

/// <summary>
/// The HUD's pointer to the nearest goal of the running quest, with the target's name and how far it is.
/// A goal in view gets a marker over it; one out of view or behind the camera gets an arrow on the screen's
/// edge, turned towards it. Hidden while no quest runs or nothing can finish it.
/// </summary>
public sealed class GoalPointer : Component
{
    /// <summary>How far above the goal's feet the marker floats, in metres.</summary>
    public const float Lift = 2.4f;
    /// <summary>
    /// Room kept clear at the screen's edges, in reference units: at the sides the goat's bars, level and
    /// quest panels on the left and the corner map on the right (an arrow and its name there sat over them).
    /// </summary>
    public const float SideInset = 320f, TopInset = 76f, BottomInset = 150f;
    /// <summary>The arrow's heading when the goal is in view: straight down onto it.</summary>
    public const float DownDegrees = 90f;
    private const float LabelGap = 58f, LabelBeside = 140f;
    /// <summary>Within this many metres the goal is at the goat's nose: its name and distance would only cover the goat.</summary>
    public const float NearMetres = 4f;

    public GameObject? goat;
    public GameObject? marker;
    public UiImage? arrow;
    public UiRect? label;
    public UiText? nameText;
    public UiText? distanceText;

    private QuestGoals? _goals;
    private DistanceTexts? _distances;

    /// <summary>The goal pointed at in the last frame, if one was shown.</summary>
    public QuestGoal? Goal { get; private set; }

    /// <summary>Pinned to the screen's edge (the goal is out of view) rather than over the goal.</summary>
    public bool OnEdge { get; private set; }

    /// <summary>Where the marker stands, in reference units of the canvas.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>The arrow's heading, degrees clockwise from pointing right.</summary>
    public float Degrees { get; private set; }

    /// <summary>Metres across the ground from the goat to the goal.</summary>
    public float Distance { get; private set; }

    protected override void Start()
    {
        _goals = Scene.FindComponent<QuestGoals>();
        _distances = DistanceTexts.Of(World);
    }

    protected override void LateUpdate()
    {
        var camera = Camera.Current(World);
        var goal = goat == null || _goals == null ? null : _goals.Nearest(goat.Transform.Position);
        Goal = camera == null ? null : goal;
        if (Goal is not { } g || camera == null || goat == null)
        {
            marker?.SetActive(false);
            return;
        }
        var place = g.Place.Transform.Position;
        Distance = QuestGoals.GroundDistance(goat.Transform.Position, place);
        Aim(camera, place + new Vector3(0, Lift, 0));
        Show(g);
    }

    private void Aim(Camera camera, Vector3 point)
    {
        var screen = camera.WorldToScreen(point);
        var view = World.Ui.CanvasReferenceRect;
        (Position, Degrees, OnEdge) = Place(new Vector2(screen.X, screen.Y) / World.Ui.Scale, screen.Z > camera.Near, view.Size);
    }

    /// <summary>
    /// Where the marker goes for a goal seen at <paramref name="point"/> (reference units; in front of the camera
    /// or not) on a canvas of <paramref name="view"/>: over it when it is in the free area of the screen, else on
    /// that area's edge in its direction from the middle (mirrored when it is behind), with the arrow's heading.
    /// </summary>
    public static (Vector2 Position, float Degrees, bool OnEdge) Place(Vector2 point, bool inFront, Vector2 view)
    {
        var min = new Vector2(SideInset, TopInset);
        var max = new Vector2(view.X - SideInset, view.Y - BottomInset);
        if (inFront && point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y) return (point, DownDegrees, false);
        var centre = (min + max) / 2;
        var dir = point - centre;
        if (!inFront) dir = -dir;
        if (dir.LengthSquared() < 1e-6f || !float.IsFinite(dir.X) || !float.IsFinite(dir.Y)) dir = new Vector2(0, 1);
        var half = (max - min) / 2;
        float reach = MathF.Min(Ratio(half.X, dir.X), Ratio(half.Y, dir.Y));
        return (centre + dir * reach, MathF.Atan2(dir.Y, dir.X) * GameMath.Rad2Deg, true);
    }

    private void Show(QuestGoal goal)
    {
        if (marker == null) return;
        marker.SetActive(true);
        var rect = marker.GetComponent<UiRect>();
        if (rect != null) rect.AnchoredPosition = Position;
        if (arrow != null) arrow.Rotation = Degrees;
        if (label != null)
        {
            // Above the marker over a goal in view (room allowing), clear of the goal and of a goat next to it; towards the
            // middle of the screen from an edge arrow; gone once the goal is at the goat's nose.
            label.AnchoredPosition = LabelOffset(Position, Degrees, OnEdge);
            bool near = !OnEdge && Distance < NearMetres;
            if (label.GameObject.ActiveSelf == near) label.GameObject.SetActive(!near);
        }
        var name = _goals?.TargetName(goal.Target) ?? "";
        if (nameText != null && !ReferenceEquals(nameText.Text, name)) nameText.Text = name;
        var distance = _distances?.Of(Distance) ?? "";
        if (distanceText != null && !ReferenceEquals(distanceText.Text, distance)) distanceText.Text = distance;
    }

    /// <summary>
    /// Where the name goes from the marker: above it over a goal in view (under it where the top edge leaves
    /// no room), towards the middle from an edge arrow, beside an arrow on the bottom edge.
    /// </summary>
    public static Vector2 LabelOffset(Vector2 position, float degrees, bool onEdge)
    {
        var heading = new Vector2(MathF.Cos(degrees * GameMath.Deg2Rad), MathF.Sin(degrees * GameMath.Deg2Rad));
        // On the bottom edge (a goal behind) the goat stands just above the arrow: the name goes beside it.
        if (onEdge && heading.Y > 0.7f) return new Vector2(LabelBeside, 0);
        if (onEdge) return -heading * LabelGap;
        return new Vector2(0, (position.Y - LabelGap >= TopInset ? -1f : 1f) * LabelGap * 0.8f);
    }

    private static float Ratio(float half, float along) => along == 0 ? float.PositiveInfinity : half / MathF.Abs(along);
}

using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;
using Hornwick.Engine.UI;
using Hornwick.Game.Combat;
using Hornwick.Game.Hud;
using Hornwick.Game.Quests;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.HudTests;

public sealed class GoalPointerTests
{
    public static TheoryData<string> Kinds => ["kill", "drink", "destination", "bell", "meat", "meal before the sleep", "sleep after the meals"];

    /// <summary>The level at the quest a kind of goal belongs to, just after its statement box closed.</summary>
    private static (TestWorld W, string Target, Func<GameObject, bool> IsGoal) Setup(string kind)
    {
        switch (kind)
        {
            case "kill":
                return (Level.Start(0).CloseIntro(), "Wolves", go => go.Name == "Wolf" && go.GetComponent<StatusC>() != null);
            case "drink":
                var drink = Level.Campaign("""[{"name":"Drink","target":"Water","amount":1}]""");
                return (Level.Start(0, design: drink).CloseIntro(), "Drink", go => go.CompareTag("Water1"));
            case "destination":
                return (Level.Start(6).CloseIntro(), "Destination", go => go.Name == "Destination" && go.GetComponent<Collider>() != null);
            case "bell":
                return (Level.Start(14).CloseIntro(), "Bell", go => go.CompareTag("PickObject") && go.Transform.IsChildOf(Named(go, "LostBell")));
            case "meat":
                var meat = Level.Start(8).CloseIntro();
                var route = meat.Get<CollectionQuest>();
                meat.RunUntil(() => route.Placed.Count > 0, 300, "the first piece of meat");
                // Beside a point further on: the piece lying now is still the one to go for.
                meat.Find("Player").Transform.Position = route.positions[2].Transform.Position + new Vector3(3, 0, 0);
                return (meat, "Meat", go => go.Name == "Meat(Clone)");
            case "meal before the sleep":
                // The sleep counts only once the meals are eaten, so home is no goal yet, however near.
                return (Level.Start(4).CloseIntro(), "Eat", go => go.CompareTag("Food1"));
            default:
                var w = Level.Start(4).CloseIntro();
                for (int i = 0; i < 3; i++) w.Quests().consumed("Food"); // the three meals are eaten: only the sleep is left
                return (w, "Sleep", go => go.Name == "HomeCollider");
        }
    }

    private static Transform Named(GameObject any, string name) => any.Scene.FindIncludingInactive(name)!.Transform;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_pointer_shows_the_nearest_goal_of_the_running_quest_with_its_name_and_distance(string kind)
    {
        var (w, target, isGoal) = Setup(kind);
        w.Step(2);
        var pointer = w.Get<GoalPointer>();
        var goat = w.Find("Player").Transform.Position;

        var candidates = w.Scene.Objects.Where(go => go.ActiveInHierarchy && !go.IsDestroyed && isGoal(go)).ToList();
        Assert.NotEmpty(candidates);
        var nearest = candidates.MinBy(go => QuestGoals.GroundDistance(goat, go.Transform.Position))!;

        Assert.True(w.Shown("GoalMarker"));
        Assert.Same(nearest, pointer.Goal!.Value.Place);
        float metres = QuestGoals.GroundDistance(goat, nearest.Transform.Position);
        Assert.Equal(target, w.Find("GoalName").GetComponent<UiText>()!.Text);
        Assert.Equal(DistanceTexts.Of(w.World).Of(metres), w.Find("GoalDistance").GetComponent<UiText>()!.Text);
        AssertPointsAt(w, pointer, nearest.Transform.Position + new Vector3(0, GoalPointer.Lift, 0));
    }

    /// <summary>Over the goal where the camera sees it, or on the edge in the goal's direction from the middle.</summary>
    private static void AssertPointsAt(TestWorld w, GoalPointer pointer, Vector3 goal)
    {
        var camera = Camera.Current(w.World)!;
        var screen = camera.WorldToScreen(goal);
        var seen = new Vector2(screen.X, screen.Y) / w.World.Ui.Scale;
        var marker = w.Find("GoalMarker").GetComponent<UiRect>()!.ReferenceRect.Center;
        Assert.True(Vector2.Distance(marker, pointer.Position) < 0.5f, "the marker stands where the pointer placed it");
        if (!pointer.OnEdge)
        {
            Assert.True(Vector2.Distance(seen, marker) < 0.5f, $"the marker is over the goal: {marker} against {seen}");
            return;
        }
        var view = w.World.Ui.CanvasReferenceRect.Size;
        var middle = new Vector2((view.X) / 2, (GoalPointer.TopInset + view.Y - GoalPointer.BottomInset) / 2);
        var towards = screen.Z > camera.Near ? seen - middle : middle - seen;
        float expected = MathF.Atan2(towards.Y, towards.X) * GameMath.Rad2Deg;
        Assert.InRange(MathF.Abs(Wrap(pointer.Degrees - expected)), 0, 0.5f);
        Assert.Equal(pointer.Degrees, w.Find("GoalArrow").GetComponent<UiImage>()!.Rotation);
    }

    private static float Wrap(float degrees) => (degrees % 360 + 540) % 360 - 180;

    public static TheoryData<float, float, bool, float, float, float, bool> Placements => new()
    {
        // point x, y, in front → marker x, y, arrow degrees, on the edge
        { 640, 300, true, 640, 300, 90, false },
        { -400, 323, true, GoalPointer.SideInset, 323, 180, true },
        { 2000, 323, true, 1280 - GoalPointer.SideInset, 323, 0, true },
        { 640, -900, true, 640, GoalPointer.TopInset, -90, true },
        { 640, 2000, true, 640, 720 - GoalPointer.BottomInset, 90, true },
        // Behind the camera the projection is mirrored: a goal seen on the left lies to the right.
        { 300, 323, false, 1280 - GoalPointer.SideInset, 323, 0, true },
        { 640, 287, false, 640, 720 - GoalPointer.BottomInset, 90, true },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_marker_stands_over_a_goal_in_view_and_on_the_edge_towards_one_out_of_view(
        float x, float y, bool inFront, float atX, float atY, float degrees, bool onEdge)
    {
        var (position, heading, edge) = GoalPointer.Place(new Vector2(x, y), inFront, new Vector2(1280, 720));
        Assert.Equal(onEdge, edge);
        Assert.Equal(atX, position.X, 0.01f);
        Assert.Equal(atY, position.Y, 0.01f);
        Assert.Equal(degrees, heading, 0.01f);
    }

    [Fact]
    public void Without_a_running_quest_there_is_no_pointer()
    {
        var w = Level.Start(19); // past the campaign: the valley is free to roam
        w.StepSeconds(2);
        Assert.Null(w.Get<GoalPointer>().Goal);
        Assert.Empty(w.Get<QuestGoals>().Goals);
        Assert.False(w.Find("GoalMarker").ActiveSelf);
    }

    [Fact]
    public void A_killed_goal_hands_the_pointer_to_the_next_nearest_at_once()
    {
        var w = Level.Start(0).CloseIntro();
        w.Step();
        var pointer = w.Get<GoalPointer>();
        var first = pointer.Goal!.Value.Place;
        _ = first.GetComponent<StatusC>()!.OnDamage(10_000, 0);
        w.Step(2);
        Assert.NotNull(pointer.Goal);
        Assert.NotSame(first, pointer.Goal!.Value.Place);
        Assert.Equal("Wolf", pointer.Goal.Value.Place.Name);
    }

    [Theory]
    [InlineData(12f, true)]
    [InlineData(2.5f, false)]
    public void Over_a_goal_in_view_its_name_stands_above_the_marker_and_goes_once_the_goal_is_at_the_goats_nose(float metres, bool named)
    {
        var (w, _, _) = Setup("bell"); // a goal that waits for the goat's E, however near
        w.Step();
        var goal = w.Get<GoalPointer>();
        var destination = goal.Goal!.Value.Place.Transform.Position;
        var goat = w.Find("Player");
        var back = Vector3.Normalize((goat.Transform.Position - destination) with { Y = 0 });
        Player.LevelPlacing.PutOnGround(w, goat, destination + back * metres, MathF.Atan2(-back.X, -back.Z) * GameMath.Rad2Deg);
        w.StepSeconds(1.5);

        Assert.False(goal.OnEdge);
        Assert.True(w.Shown("GoalMarker"));
        Assert.Equal(named, w.Shown("GoalLabel"));
        if (named)
            Assert.True(w.World.Ui.ScreenRectOf(w.Find("GoalLabel")).YMax <= w.World.Ui.ScreenRectOf(w.Find("GoalArrow")).Y + 1f, "the name stands above the marker");
    }

    [Theory]
    [InlineData(640f, 400f, false, 0f, true)]   // in view, room above: the name above
    [InlineData(640f, 90f, false, 0f, false)]   // in view by the top edge: under it
    [InlineData(84f, 300f, true, 180f, false)]  // an edge arrow on the left: towards the middle
    [InlineData(640f, 602f, true, 90f, false)]  // on the bottom edge, under the goat: beside the arrow
    [InlineData(640f, 602f, true, 120f, false)]
    public void The_goals_name_stands_above_its_marker_where_there_is_room(float x, float y, bool onEdge, float degrees, bool above)
    {
        var offset = GoalPointer.LabelOffset(new Vector2(x, y), degrees, onEdge);
        if (onEdge) Assert.True(offset.X > 0 && MathF.Abs(offset.Y) < 1e-3f, $"{offset}");
        else Assert.Equal(above, offset.Y < 0);
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(-90f)]
    [InlineData(180f)]
    [InlineData(135f)]
    [InlineData(-45f)]
    public void An_edge_arrow_and_its_name_stay_clear_of_the_goats_panels_and_the_corner_map(float turnedAway)
    {
        var w = Level.Start(0).CloseIntro();
        var pointer = w.Get<GoalPointer>();
        w.Step();
        var goat = w.Find("Player");
        var to = (pointer.Goal!.Value.Place.Transform.Position - goat.Transform.Position) with { Y = 0 };
        float facing = MathF.Atan2(to.X, to.Z) * GameMath.Rad2Deg + turnedAway;
        Player.LevelPlacing.PutOnGround(w, goat, goat.Transform.Position, facing);
        w.StepSeconds(2.5); // the follow camera comes round behind the goat

        Assert.True(pointer.OnEdge);
        var ui = w.World.Ui;
        foreach (var part in new[] { "GoalArrow", "GoalLabel" })
        {
            var r = ui.ScreenRectOf(w.Find(part));
            // The level panel and its skill slots are drawn by hand at the reference size; the rest are on the canvas.
            var levelPanel = Levels.MainScene.Records.GoatProgressBuilder.Panel;
            var drawn = new Rect(levelPanel.X, levelPanel.Y, levelPanel.Width, levelPanel.Height + 46);
            foreach (var (panel, p) in new[] { "StatusBars", "QuestPanelBackdrop", "MinimapButton" }.Select(n => (n, ui.ScreenRectOf(w.Find(n)))).Append(("LevelPanel", drawn)))
            {
                bool overlap = r.X < p.XMax && p.X < r.XMax && r.Y < p.YMax && p.Y < r.YMax;
                Assert.False(overlap, $"the pointer's {part} at {r} lies over {panel} at {p}");
            }
            // Nor over the goat itself, which stands in the lower middle just above a goal behind it.
            var cam = Camera.Current(w.World)!;
            foreach (var up in new[] { 0.2f, 0.7f, 1.2f })
                foreach (var along in new[] { -0.6f, 0f, 0.6f })
                {
                    var s = cam.WorldToScreen(goat.Transform.Position + new Vector3(0, up, 0) + goat.Transform.Forward * along);
                    Assert.False(r.Contains(new Vector2(s.X, s.Y)), $"the pointer's {part} at {r} covers the goat at {s}");
                }
        }
    }
}

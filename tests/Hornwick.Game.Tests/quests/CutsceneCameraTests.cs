/*
 * Follows the opening flight frame by frame and asks the physics world whether the camera is
 * inside a solid or has lost sight of its target. The first test builds one wall across a straight
 * flight and starts it by hand; the others start real levels and wait for the flight to begin by
 * itself. The loops run for as long as Flying holds, so separate checks make sure that a flight
 * got far enough or lasted long enough to prove something.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Levels.MainScene.Player;
using Hornwick.Game.Quests;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Game.Tests.Player;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.QuestTests;

/// <summary>
/// The opening flight keeps clear of walls, trunks, rocks and the ground as the follow camera does, and
/// keeps what it flies to in sight: no frame of it is taken from inside a solid.
/// </summary>
public sealed class CutsceneCameraTests
{
    [Fact]
    public void A_flight_whose_line_runs_through_a_wall_is_seen_from_the_near_side_of_it_never_from_inside()
    {
        CutsceneManager flight = null!;
        var w = TestWorld.Inline(scene =>
        {
            var start = scene.CreateObject("Start");
            start.Transform.Position = new Vector3(0, 2, 0);
            var actor = scene.CreateObject("Actor");
            actor.Transform.Position = new Vector3(0, 0, 40);
            var wall = scene.CreateObject("Wall");
            // The wall's layer has to match the flight's lineOfSightMask and the masks of the
            // checks below, or the wall would go unseen.
            wall.Layer = 9;
            // The wall fills z from 11.5 to 12.5 and y from 0 to 8, so the line from the start at
            // height 2 to the actor at height 0 runs straight through it.
            wall.Transform.Position = new Vector3(0, 4, 12);
            wall.Add<BoxCollider>(b => b.Size = new Vector3(30, 8, 1));
            flight = scene.CreateObject("CutSceneCam").Add<CutsceneManager>(c =>
            {
                c.speed = 10;
                c.scene = [new Scenes { initialPoint = start, actor = actor }];
                c.lineOfSightMask = LayerMask.Of(9);
            });
        });
        flight.StartCutscene(0, 4);
        var physics = w.World.Physics;
        var touching = new List<Collider>();
        bool pastTheWall = false;
        while (flight.Flying)
        {
            w.Step();
            var eye = flight.Transform.Position;
            Assert.Equal(0, physics.OverlapSphere(eye, 0.15f, LayerMask.Of(9), touching, hitTriggers: false));
            // The ray ends at the actor, so only what stands between the eye and the actor can
            // count.
            Assert.False(physics.Raycast(eye, Vector3.Normalize(new Vector3(0, 0, 40) - eye), out _, Vector3.Distance(eye, new Vector3(0, 0, 40)), LayerMask.Of(9)),
                $"the wall hides the actor from {eye}");
            // 12.5 is the wall's far face. A camera that stopped short of the wall could pass the
            // other checks in some frames, so this records that it did get beyond.
            pastTheWall |= eye.Z > 12.5f;
        }
        Assert.True(pastTheWall, "the flight went on through to the actor's side");
        // Speed 10 over 4 seconds less the half second of rest gives 35, so keeping clear of the
        // wall must not cost the flight any distance.
        Assert.Equal(35f, Vector3.Distance(new Vector3(0, 2, 0), flight.Transform.Position), 0);
    }

    [Theory]
    [InlineData(2)] // towards the mate by the east rocks
    [InlineData(3)] // towards the barn
    public void Every_frame_of_a_flight_in_the_level_is_taken_from_clear_air_and_shows_where_it_flies(int quest)
    {
        var w = Level.Start(quest);
        var flights = w.Get<CutsceneManager>();
        var cam = flights.GetComponent<Camera>()!;
        var actor = w.Find("CutsceneActor" + quest);

        w.RunUntil(() => flights.Flying, 60, "the flight");
        int frames = 0;
        while (flights.Flying)
        {
            frames++;
            // Problem gives null for a good view; wrapping it in a message makes a failure name
            // the quest and the frame.
            Assert.Null(CameraView.Problem(w, cam, actor, bodyHeight: 0.5f) is { } problem ? $"quest {quest}, frame {frames} of the flight: {problem}" : null);
            w.Step();
        }
        // A flight that ended at once would pass the loop with next to nothing checked.
        Assert.True(frames > 100, $"the flight lasted {frames} frames");
    }

    /// <summary>
    /// Each number runs as a case of its own and needs an object named CutsceneActor with that
    /// number in the level.
    /// </summary>
    public static TheoryData<int> FlightQuests => [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16];

    [Theory]
    [MemberData(nameof(FlightQuests))]
    public void No_flight_in_the_level_ends_up_at_arms_length_from_a_wall_beside_what_it_shows(int quest)
    {
        var w = Level.Start(quest);
        var flights = w.Get<CutsceneManager>();
        // The position is read once, before the flight, so the distances are measured from where
        // the actor stood then.
        var actor = w.Find("CutsceneActor" + quest).Transform.Position;
        var touching = new List<Collider>();

        w.RunUntil(() => flights.Flying, 60, "the flight");
        while (flights.Flying)
        {
            var eye = flights.Transform.Position;
            // The distance is taken to a point 1.5 above the actor's origin, and 0.1 is allowed
            // for rounding and small movements.
            Assert.True(Vector3.Distance(eye, actor + new Vector3(0, 1.5f, 0)) >= CutsceneManager.MinView - 0.1f,
                $"quest {quest}: the flight is seen from {eye}, {Vector3.Distance(eye, actor):0.0} m from what it shows");
            // Being far enough from the actor is not enough: the space of a lens around the eye
            // must also be free of what blocks the camera.
            Assert.Equal(0, w.World.Physics.OverlapSphere(eye, CameraView.Lens, LevelGround.CameraBlocking, touching, hitTriggers: false));
            w.Step();
        }
    }
}

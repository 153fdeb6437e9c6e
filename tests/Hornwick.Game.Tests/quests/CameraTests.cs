/*
 * Checks the opening flight, the win camera and the choice of models. The flight tests build tiny
 * scenes inline, start CutsceneManager by hand and compare its position with speed times time. The
 * other two start a real level: one sets the celebrate flag itself and measures the orbit step by
 * step, the other looks at which goat and mate objects are active.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Game.Quests;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.QuestTests;

public sealed class CameraTests
{
    [Fact]
    public void A_flight_covers_speed_times_its_time_less_half_a_second_then_rests_and_switches_off()
    {
        CutsceneManager cam = null!;
        var w = TestWorld.Inline(scene =>
        {
            var start = scene.CreateObject("Start");
            var actor = scene.CreateObject("Actor");
            actor.Transform.Position = new Vector3(0, 0, 100);
            var go = scene.CreateObject("CutSceneCam");
            cam = go.Add<CutsceneManager>(c =>
            {
                c.speed = 10;
                // StartCutscene picks its entry by index, so three empty ones put this flight at
                // number 3.
                c.scene = [new(), new(), new(), new Scenes { initialPoint = start, actor = actor }];
            });
            go.Transform.Position = new Vector3(50, 50, 50);
            // The camera begins switched off and away from the start point, so the checks below
            // prove that StartCutscene moves it to the start and that it is switched on.
            go.SetActive(false);
        });
        cam.StartCutscene(3, 4);
        Assert.Equal(Vector3.Zero, cam.Transform.Position);
        // A flight of 4 seconds moves for 3.5 of them: at speed 10 that is 35, well short of the
        // actor at 100.
        w.StepSeconds(3.5);
        Assert.Equal(35f, cam.Transform.Position.Z, 2);
        Assert.False(cam.Flying);
        w.StepSeconds(0.5);
        Assert.Equal(35f, cam.Transform.Position.Z, 2);
        Assert.True(cam.GameObject.ActiveSelf);
        // This brings the total to 4.55 seconds, just past the 4 asked for, by when the object
        // must be off.
        w.StepSeconds(0.55);
        Assert.False(cam.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_camera_that_reaches_its_actor_hovers_about_it_instead_of_passing()
    {
        CutsceneManager cam = null!;
        var w = TestWorld.Inline(scene =>
        {
            var start = scene.CreateObject("Start");
            var actor = scene.CreateObject("Actor");
            actor.Transform.Position = new Vector3(0, 0, 5);
            cam = scene.CreateObject("Cam").Add<CutsceneManager>(c =>
            {
                c.speed = 30;
                c.scene = [new Scenes { initialPoint = start, actor = actor }];
            });
        });
        cam.StartCutscene(0, 4);
        w.StepSeconds(3);
        // At speed 30 the 5 to the actor take a sixth of a second; a camera that flew on would be
        // 85 past it after 3 seconds. The 0.6 leaves room for hovering.
        Assert.InRange(Vector3.Distance(cam.Transform.Position, new Vector3(0, 0, 5)), 0, 0.6f);
    }

    [Fact]
    public void The_celebration_camera_is_off_until_a_win_and_orbits_three_hundred_degrees()
    {
        var w = Level.Start(0).CloseIntro();
        var rotCam = w.Find("RotCam");
        var goatBody = w.Find("Player").Transform;
        w.Step(20);
        Assert.False(rotCam.ActiveSelf);
        var goat = goatBody.Position; // the goat stands still; measured after it settled on the ground
        var from = rotCam.Transform.Position - goat;
        w.Quests().celebrate = true;
        float turned = 0;
        var last = from;
        for (int i = 0; i < 360; i++)
        {
            w.Step();
            var now = rotCam.Transform.Position - goat;
            // Small turns are summed because an orbit of 300 degrees cannot be read from its end
            // points, which lie only 60 apart. DeltaAngle takes the short way round, so a step
            // from 179 to -179 counts as 2, not 358.
            turned += MathF.Abs(GameMath.DeltaAngle(MathF.Atan2(last.X, last.Z) * GameMath.Rad2Deg, MathF.Atan2(now.X, now.Z) * GameMath.Rad2Deg));
            last = now;
        }
        Assert.Equal(300f, turned, 0);
        Assert.Equal(from.Length(), last.Length(), 2);
        w.Quests().celebrate = false;
        w.Step();
        Assert.False(rotCam.ActiveSelf);
    }

    [Fact]
    public void The_registry_shows_only_the_chosen_goat_and_mate()
    {
        var w = Level.Start(0, goat: 2);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(i == 2, w.Find("GoatModel" + i).ActiveSelf);
            Assert.Equal(i == 2, w.Find("MateModel" + i).ActiveSelf);
        }
        var registry = w.Get<dogsactive>();
        Assert.Same(w.Find("GoatModel2"), registry.getActiveModel());
        // The model and the player are separate objects: the choice of goat switches the model,
        // while the player is the object named Player.
        Assert.Same(w.Find("Player"), registry.getActivePlayer());
    }
}

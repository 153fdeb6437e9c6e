/*
 * Checks the basic behaviour of VehicleCamera in a bare scene: where it sits when following, how a
 * blocking layer shortens its distance, how it trails a sudden turn, and how the C key steps
 * through fixed viewpoints. Build makes the goat, an optional wall and any number of viewpoints,
 * then hands them to the camera without stepping. Each test therefore runs its own frames before
 * it reads the camera's transform.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.Physics;
using Hornwick.Game.Player.Cameras;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Player;

public sealed class CameraTests
{
    private static (TestWorld W, VehicleCamera Cam, GameObject Goat) Build(int views = 0, bool wall = false, LayerMask? mask = null)
    {
        VehicleCamera cam = null!;
        GameObject goat = null!;
        var w = TestWorld.Inline(scene =>
        {
            goat = scene.CreateObject("Player");
            if (wall)
            {
                var block = scene.CreateObject("Wall");
                block.Layer = 9;
                // The block is 0.5 thick, so the face towards the goat is at z = -2.75.
                block.Transform.Position = new Vector3(0, 1, -3);
                block.Add<BoxCollider>(b => b.Size = new Vector3(10, 6, 0.5f));
            }
            var list = new List<Transform>();
            for (int i = 0; i < views; i++)
            {
                var v = scene.CreateObject("View" + i);
                // Viewpoints stand far from the follow position and each has its own yaw, so
                // taking up one cannot be mistaken for following.
                v.Transform.Position = new Vector3(20 + 10 * i, 8, 0);
                v.Transform.EulerAngles = new Vector3(30, 90 * i, 0);
                list.Add(v.Transform);
            }
            cam = scene.CreateObject("MainCamera").Add<VehicleCamera>(c =>
            {
                // Distance, height and angle are not set here, so the tests rely on the
                // component's defaults of 5, 1 and 20.
                c.target = goat.Transform;
                c.cameraSwitchView = list;
                c.lineOfSightMask = mask ?? LayerMask.None;
            });
        });
        return (w, cam, goat);
    }

    [Fact]
    public void The_follow_view_sits_behind_and_above_the_goat_tilted_down_by_its_angle()
    {
        var (w, cam, _) = Build();
        w.Step(5);

        // Starts one unit above the goat and goes back 5 units along a line tilted by 20 degrees:
        // y = 1 + 5 * sin 20 = 2.71 and z = -5 * cos 20 = -4.70.
        var expected = new Vector3(0, 1, 0) + Vector3.Transform(-Vector3.UnitZ, GameMath.Euler(20, 0, 0)) * 5;
        Assert.True(Vector3.Distance(expected, cam.Transform.Position) < 0.01f, cam.Transform.Position.ToString());
        Assert.Equal(20f, cam.Transform.EulerAngles.X, 2);
    }

    [Theory]
    [InlineData(true, 9, 3f)]          // a blocking wall 3 units behind pulls the camera in
    [InlineData(true, -1, 5f)]         // the default mask sees through everything
    [InlineData(false, 9, 5f)]
    public void A_blocking_layer_pulls_the_camera_in_to_the_hit(bool wall, int layer, float distance)
    {
        var (w, cam, _) = Build(wall: wall, mask: layer < 0 ? LayerMask.None : LayerMask.Of(layer));
        w.Step(3);

        float d = Vector3.Distance(new Vector3(0, 1, 0), cam.Transform.Position);
        // Along the tilted line the wall's face is 2.75 / cos 20 = 2.93 away, inside 2.65 to 3.01.
        // The lower slack leaves room for a camera that stops short of the hit.
        Assert.InRange(d, distance - 0.35f, distance + 0.01f);
    }

    [Fact]
    public void A_sudden_half_turn_of_the_goat_is_followed_by_a_smooth_swing_at_a_fixed_pitch()
    {
        var (w, cam, goat) = Build();
        w.Step(5);

        goat.Transform.EulerAngles = new Vector3(0, 180, 0);
        w.Step();
        // Taken after one frame: a camera that snapped round would already be near 180, while a
        // smooth one is still within 30 of its old heading.
        float first = cam.Transform.EulerAngles.Y;
        w.StepSeconds(2);

        Assert.InRange(GameMath.DeltaAngle(0, first), -30f, 30f);
        // Compared as an angle difference, so a heading of -179 counts as 1 degree off and not
        // 359.
        Assert.InRange(MathF.Abs(GameMath.DeltaAngle(180, cam.Transform.EulerAngles.Y)), 0f, 1f);
        Assert.Equal(20f, cam.Transform.EulerAngles.X, 2);
    }

    /// <summary>
    /// With two viewpoints the index runs 1, 2 and back to 0; with none, a tap leaves it at 0.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 1, 2, 0 })]
    [InlineData(0, new[] { 0 })]
    public void The_c_key_cycles_the_viewpoints_and_back_to_following(int views, int[] sequence)
    {
        var (w, cam, _) = Build(views);

        foreach (int expected in sequence)
        {
            w.Tap(Key.C);
            Assert.Equal(expected, cam.Switch);
        }
    }

    [Fact]
    public void A_viewpoint_takes_its_place_at_once_and_eases_into_its_rotation()
    {
        var (w, cam, _) = Build(views: 2);
        w.Step(3);

        // Exactly one frame passes after the key goes down, so the checks below see the camera in
        // the frame of the switch.
        w.Hold(Key.C).Step().Release(Key.C);
        var view = w.Find("View0").Transform;
        Assert.Equal(view.Position, cam.Transform.Position);
        // The first viewpoint is pitched 30 degrees and the follow view 20, so about 10 degrees
        // separate them; more than 5 left means the rotation did not jump.
        Assert.True(GameMath.Angle(cam.Transform.Rotation, view.Rotation) > 5f);
        w.StepSeconds(2);
        Assert.True(GameMath.Angle(cam.Transform.Rotation, view.Rotation) < 1f);
    }
}

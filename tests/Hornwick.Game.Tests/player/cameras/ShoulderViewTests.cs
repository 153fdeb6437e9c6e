/*
 * Places a follow camera behind the goat and measures where it ends up in the goat's own axes. Two
 * tests use a bare scene built by Inline, with or without a wall, and read the result through
 * Offset. The third runs the shipped level and judges the view by angle and screen position. In
 * each, the world must be stepped before measuring, because the camera takes its place over the
 * frames.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Levels.MainScene.Player;
using Hornwick.Game.Player.Cameras;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Player.Cameras;

/// <summary>
/// The follow view stands a little to the goat's right, so from behind the goat shows its flank and its
/// length, not only its rump under its head; where a wall leaves no room it stands in less far.
/// </summary>
public sealed class ShoulderViewTests
{
    /// <summary>
    /// The goat keeps its default pose at the origin, so the wall's X is also its distance to the
    /// goat's right. The wall is centred at 0.6 and 0.4 wide, so it fills 0.4 to 0.8, and a
    /// shoulder of 0.9 would lie beyond it.
    /// </summary>
    private static (TestWorld W, VehicleCamera Cam, GameObject Goat) Inline(float shoulder, bool wallOnTheRight)
    {
        VehicleCamera cam = null!;
        GameObject goat = null!;
        var w = TestWorld.Inline(scene =>
        {
            goat = scene.CreateObject("Player");
            if (wallOnTheRight)
            {
                var wall = scene.CreateObject("Wall");
                wall.Layer = 9;
                wall.Transform.Position = new Vector3(0.6f, 2, 0);
                wall.Add<BoxCollider>(b => b.Size = new Vector3(0.4f, 4, 20));
            }
            cam = scene.CreateObject("MainCamera").Add<VehicleCamera>(c =>
            {
                c.target = goat.Transform;
                c.shoulder = shoulder;
                // Has to name the wall's layer, or the camera would take no notice of the wall.
                c.lineOfSightMask = LayerMask.Of(9);
            });
        });
        return (w, cam, goat);
    }

    // Right of the goat's heading, and behind it.
    private static (float Right, float Behind) Offset(VehicleCamera cam, GameObject goat)
    {
        var to = cam.Transform.Position - goat.Transform.Position;
        return (Vector3.Dot(to, goat.Transform.Right), -Vector3.Dot(to, goat.Transform.Forward));
    }

    [Fact]
    public void In_the_open_the_camera_stands_its_shoulder_to_the_right_and_looks_the_goats_way()
    {
        var (w, cam, goat) = Inline(0.9f, wallOnTheRight: false);
        w.Step(5);

        var (right, behind) = Offset(cam, goat);
        Assert.Equal(0.9f, right, 2);
        Assert.True(behind > 4f, $"only {behind:0.00} behind");
        Assert.Equal(0f, cam.Transform.EulerAngles.Y, 1); // parallel to the goat: walking on runs straight up the screen
    }

    [Fact]
    public void A_wall_close_on_the_right_keeps_the_camera_on_the_goats_side_of_it()
    {
        var (w, cam, goat) = Inline(0.9f, wallOnTheRight: true);
        w.Step(5);

        var (right, _) = Offset(cam, goat);
        // The wall's near face is at 0.6 - 0.2 = 0.4, and the probe's radius must fit before it;
        // 0.01 is slack for rounding.
        Assert.InRange(right, 0f, 0.4f - cam.probe.radius + 0.01f);
        Assert.False(cam.probe.Blocked(cam.Transform.Position));
    }

    [Fact]
    public void In_the_level_the_goat_is_seen_a_little_from_its_right_and_stays_near_the_middle_of_the_screen()
    {
        var w = Level.Start(0).CloseIntro();
        var goat = w.Find("Player");
        var cam = w.Find("MainCamera").GetComponent<Camera>()!;
        w.PutOnGround(goat, new Vector3(-20, 0, 40), 30f);
        w.StepSeconds(2);

        var body = goat.Transform.Position + new Vector3(0, 0.8f, 0);
        var sight = body - cam.Transform.Position;
        sight = Vector3.Normalize(sight with { Y = 0 });
        // Rounding can push the dot product of two unit vectors just past 1, where Acos gives NaN,
        // hence the clamp.
        float fromBehind = MathF.Acos(Math.Clamp(Vector3.Dot(sight, goat.Transform.Forward), -1, 1)) * GameMath.Rad2Deg;
        Assert.InRange(fromBehind, 5f, 20f); // seen across the flank, in the horizontal
        Assert.True(Vector3.Dot(cam.Transform.Position - body, goat.Transform.Right) > 0.5f, "seen from its right");
        var screen = cam.WorldToScreen(body);
        // A camera to the goat's right sees the goat left of centre, so the upper bound is half
        // the width.
        Assert.InRange(screen.X, w.Host.ScreenWidth * 0.3f, w.Host.ScreenWidth * 0.5f);
        Assert.Equal(GoatCameraBuilder.FollowShoulder, w.Find("MainCamera").GetComponent<VehicleCamera>()!.shoulder);
    }
}

/*
 * Checks how the player steers the follow camera with mouse, stick, wheel and triggers, and how it
 * gives way to a roof or a wall. Build sets up a bare scene with a goat and a VehicleCamera and
 * lets it settle, so each test starts from a camera at rest behind the goat. Swing and Pitch turn
 * the camera's pose into signed angles, which the tests compare with the pixels or seconds of
 * input they fed in. The ranges leave room for smoothing.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.Physics;
using Hornwick.Game.Player.Cameras;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Player;

public sealed class CameraSteeringTests
{
    private static (TestWorld W, VehicleCamera Cam, GameObject Goat) Build(Action<Scene>? extra = null)
    {
        // Both are filled inside the scene callback, so that callback has to run before Inline
        // returns.
        VehicleCamera cam = null!;
        GameObject goat = null!;
        var w = TestWorld.Inline(scene =>
        {
            goat = scene.CreateObject("Player");
            // Obstacles are added before the camera, so they are already in the scene when it is
            // created.
            extra?.Invoke(scene);
            cam = scene.CreateObject("MainCamera").Add<VehicleCamera>(c =>
            {
                c.target = goat.Transform;
                c.distance = 6f;
                c.height = 1.5f;
                c.Angle = 25f;
                // Only layer 9 blocks the view, so an obstacle built by a test has to be put on
                // that layer to have an effect.
                c.lineOfSightMask = LayerMask.Of(9);
            });
        });
        // Tests take their "before" readings straight after Build, so the camera must have stopped
        // moving by then.
        w.StepSeconds(2);
        return (w, cam, goat);
    }

    /// <summary>The camera's heading around the goat, measured from behind it (0) towards its right (positive).</summary>
    private static float Swing(VehicleCamera cam, GameObject goat)
    {
        // The offset runs from camera to goat, so a camera straight behind has the goat's own
        // heading and gives 0. Height plays no part.
        var off = goat.Transform.Position - cam.Transform.Position;
        return GameMath.DeltaAngle(goat.Transform.EulerAngles.Y, MathF.Atan2(off.X, off.Z) * GameMath.Rad2Deg);
    }

    /// <summary>
    /// An upward tilt may read as 350 degrees; taking the difference from 0 makes that -10, which
    /// can be compared with the limits.
    /// </summary>
    private static float Pitch(VehicleCamera cam) => GameMath.DeltaAngle(0, cam.Transform.EulerAngles.X);

    [Theory]
    [InlineData(true, 200f, 50f)]     // right button held: 0.25 degree per pixel
    [InlineData(false, 200f, 0f)]     // no button: the pointer only points
    [InlineData(true, -120f, -30f)]
    public void Dragging_with_the_right_button_swings_the_camera_around_the_goat(bool rightButton, float pixels, float degrees)
    {
        var (w, cam, goat) = Build();
        if (rightButton) w.PointerDown(1);
        // The drag is spread over ten frames, 20 pixels each for the first row: 200 * 0.25 = 50
        // degrees in total.
        for (int i = 0; i < 10; i++) w.MovePointerBy(new Vector2(pixels / 10, 0)).Step();

        Assert.InRange(GameMath.DeltaAngle(degrees, Swing(cam, goat)), -2f, 2f);
    }

    [Fact]
    public void With_mouse_look_on_the_pointer_turns_the_camera_without_a_button()
    {
        var (w, cam, goat) = Build();
        w.World.Settings.MouseLook = true;
        for (int i = 0; i < 10; i++) w.MovePointerBy(new Vector2(16, 0)).Step();
        // Ten moves of 16 pixels make 160, and 160 * 0.25 = 40 degrees, the same rate as a drag
        // with the button.
        Assert.InRange(Swing(cam, goat), 38f, 42f);
    }

    [Theory]
    [InlineData(0.5f, 20f)]
    [InlineData(1f, 40f)]
    [InlineData(2f, 80f)]
    public void The_mouse_speed_setting_scales_how_far_a_drag_swings_the_camera(float sensitivity, float degrees)
    {
        var (w, cam, goat) = Build();
        // Changed after the camera was built, so the setting must be read while running. At 2, the
        // 160 pixels give 160 * 0.25 * 2 = 80 degrees.
        w.World.Settings.MouseSensitivity = sensitivity;
        w.PointerDown(1);
        for (int i = 0; i < 10; i++) w.MovePointerBy(new Vector2(16, 0)).Step();
        Assert.InRange(Swing(cam, goat), degrees - 2f, degrees + 2f);
    }

    [Theory]
    [InlineData(false, 1f)]     // moving the mouse down looks further down on the goat
    [InlineData(true, -1f)]
    public void Invert_y_in_the_settings_turns_the_tilt_of_the_mouse_and_the_stick_round(bool invert, float sign)
    {
        var (w, cam, _) = Build();
        w.World.Settings.InvertY = invert;
        float before = Pitch(cam);
        w.PointerDown(1);
        for (int i = 0; i < 5; i++) w.MovePointerBy(new Vector2(0, 8)).Step();
        w.PointerUp(1);
        // Five moves of 8 pixels tilt by 40 * 0.25 = 10 degrees; multiplying by the sign lets one
        // range serve both rows.
        Assert.InRange((Pitch(cam) - before) * sign, 8f, 12f);

        before = Pitch(cam);
        // The stick is pulled only briefly, because a longer pull could run into the tilt limit
        // and hide how far it moved.
        w.SetGamepadAxis(GamepadAxis.RightY, -1f).StepSeconds(0.05).SetGamepadAxis(GamepadAxis.RightY, 0).Step();
        Assert.True((Pitch(cam) - before) * sign > 3f, "the stick pulled down tilts the same way as the mouse");
    }

    [Fact]
    public void The_right_stick_swings_and_tilts_the_camera_and_the_tilt_stops_at_its_limits()
    {
        var (w, cam, goat) = Build();
        w.SetGamepadAxis(GamepadAxis.RightX, 1f).StepSeconds(0.5).SetGamepadAxis(GamepadAxis.RightX, 0);
        // Half a second at full deflection gives about 75 degrees, so the stick turns at roughly
        // 150 degrees a second.
        Assert.InRange(Swing(cam, goat), 70f, 80f);

        // Two seconds is more than the tilt range needs, so the camera must be resting on its
        // limit; pulling down leads to the upper limit, pushing up to the lower.
        w.SetGamepadAxis(GamepadAxis.RightY, -1f).StepSeconds(2);
        Assert.InRange(Pitch(cam), cam.steering.maxPitch - 0.5f, cam.steering.maxPitch + 0.5f);
        w.SetGamepadAxis(GamepadAxis.RightY, 1f).StepSeconds(2);
        Assert.InRange(Pitch(cam), cam.steering.minPitch - 0.5f, cam.steering.minPitch + 0.5f);
    }

    [Fact]
    public void Left_alone_the_camera_springs_back_behind_the_goat_but_not_before_the_delay()
    {
        var (w, cam, goat) = Build();
        w.PointerDown(1);
        // Swings by 360 * 0.25 = 90 degrees and tilts as well, so both have something to spring
        // back from.
        for (int i = 0; i < 10; i++) w.MovePointerBy(new Vector2(36, 20)).Step();
        w.PointerUp(1);
        float swung = Swing(cam, goat);

        // Stops at 80 percent of the delay, when the camera must still be where the drag left it.
        w.StepSeconds(cam.steering.returnDelay * 0.8f);
        Assert.InRange(Swing(cam, goat), swung - 0.5f, swung + 0.5f);
        w.StepSeconds(cam.steering.returnDelay + 2f);
        Assert.InRange(Swing(cam, goat), -1f, 1f);
        // 25 is the angle set in Build, so the tilt returns along with the heading.
        Assert.InRange(Pitch(cam), 24f, 26f);
    }

    [Theory]
    [InlineData(3f, 0f, 0f)]      // wheel away from the player: closer
    [InlineData(-3f, 0f, 0f)]     // towards: farther
    [InlineData(0f, 1f, 0f)]      // right trigger: closer
    [InlineData(0f, 0f, 1f)]      // left trigger: farther
    public void The_wheel_and_the_triggers_zoom_between_the_limits(float notches, float rightTrigger, float leftTrigger)
    {
        var (w, cam, goat) = Build();
        float before = Vector3.Distance(cam.Transform.Position, goat.Transform.Position);
        // Each row uses one input and leaves the others at 0, so this alone decides the expected
        // direction.
        bool closer = notches > 0 || rightTrigger > 0;

        w.SetGamepadAxis(GamepadAxis.RightTrigger, rightTrigger).SetGamepadAxis(GamepadAxis.LeftTrigger, leftTrigger);
        w.Scroll(notches).StepSeconds(0.5);
        float after = Vector3.Distance(cam.Transform.Position, goat.Transform.Position);
        Assert.True(closer ? after < before - 0.5f : after > before + 0.5f, $"{before} -> {after}");

        // The wheel is fed again each frame while a trigger simply stays held; both go on long
        // enough to reach the limit.
        for (int i = 0; i < 60; i++) w.Scroll(notches).Step();
        w.StepSeconds(3);
        Assert.Equal(closer ? cam.steering.minDistance : cam.steering.maxDistance, cam.distance, 3);
    }

    [Fact]
    public void Under_a_roof_the_camera_comes_down_below_it_and_still_shows_the_goat()
    {
        var (w, cam, goat) = Build(scene =>
        {
            var roof = scene.CreateObject("Roof");
            roof.Layer = 9;
            roof.Transform.Position = new Vector3(0, 3f, 0);
            roof.Add<BoxCollider>(b => b.Size = new Vector3(8, 0.4f, 30));
        });
        w.StepSeconds(2);

        var eye = cam.Transform.Position;
        // The roof is centred at 3 and 0.4 thick, so its underside is at 2.8; the eye must stay a
        // probe radius below that.
        Assert.True(eye.Y < 2.8f - cam.probe.radius, $"eye at {eye}");
        Assert.True(eye.Z < -2.5f, $"the camera still stands back from the goat: {eye}");
        // Build gives the object only a VehicleCamera, so a rendering camera is added here to
        // project a point 0.8 above the goat's feet.
        var screen = w.Find("MainCamera").AddComponent<Engine.Rendering.Camera>().WorldToScreen(goat.Transform.Position + new Vector3(0, 0.8f, 0));
        Assert.InRange(screen.Y, 0, 720);
    }

    [Fact]
    public void With_a_wall_close_behind_the_goat_the_camera_swings_round_to_where_there_is_room_and_back_once_there_is_room_behind()
    {
        var (w, cam, goat) = Build(scene =>
        {
            var wall = scene.CreateObject("Wall");
            wall.Layer = 9;
            // With a thickness of 0.4 the near face stands at z = -1, leaving one unit behind the
            // goat.
            wall.Transform.Position = new Vector3(0, 3f, -1.2f);
            wall.Add<BoxCollider>(b => b.Size = new Vector3(30, 6, 0.4f));
        });
        w.StepSeconds(2);

        var eye = cam.Transform.Position;
        float room = Vector3.Distance(eye, goat.Transform.Position + new Vector3(0, cam.height, 0));
        // More than 2.4 units cannot be had straight back with the wall so near, so the camera
        // must have gone sideways.
        Assert.True(room > 2.4f, $"the camera stands back {room} from the goat");
        // Either side will do, hence the absolute value.
        Assert.InRange(MathF.Abs(Swing(cam, goat)), 60f, 180f);

        // The wall is now about 11 units behind, beyond the camera's distance of 6, so nothing
        // keeps it from returning.
        goat.Transform.Position = new Vector3(0, 0, 10);
        w.StepSeconds(2);
        Assert.InRange(Swing(cam, goat), -2f, 2f);
    }
}

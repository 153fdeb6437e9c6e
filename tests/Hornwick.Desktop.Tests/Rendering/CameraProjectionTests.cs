/*
 * Checks how Camera maps between world and screen, and which camera is chosen for drawing.
 * CameraAt builds a world with one camera; the tests project points with WorldToScreen, or send a
 * ray through a pixel with ScreenPointToRay and project its points back. Screen positions are
 * pixels with y growing downwards, and the third component is the depth along the view direction.
 * Where a test does not call Resize, its expected pixels assume a view of 1280 by 720, centred on
 * 640, 360.
 */
using Hornwick.Engine.Rendering;
using Hornwick.Testing;
using System.Numerics;

namespace Hornwick.Desktop.Tests.Rendering;

public sealed class CameraProjectionTests
{
    /// <summary>
    /// Angles are in degrees. The scene callback has run by the time Inline returns, so cam is set
    /// by then. The world is returned as well because a test may need to resize it.
    /// </summary>
    private static (TestWorld World, Camera Camera) CameraAt(Vector3 position, Vector3 euler, float fov = 60f)
    {
        Camera? cam = null;
        var tw = TestWorld.Inline(scene =>
        {
            var go = scene.CreateObject("Cam");
            go.Transform.Position = position;
            go.Transform.EulerAngles = euler;
            cam = go.Add<Camera>(c => c.FieldOfView = fov);
        });
        return (tw, cam!);
    }

    [Theory]
    // Camera at the origin looking along +Z: +X is to the right, +Y is up (y down on screen).
    [InlineData(0f, 0f, 10f, 640f, 360f)]
    [InlineData(3f, 0f, 10f, 640f + 1f, 360f)]   // sign only: to the right of centre
    [InlineData(-3f, 0f, 10f, 640f - 1f, 360f)]  // left of centre
    [InlineData(0f, 3f, 10f, 640f, 360f - 1f)]   // above centre
    public void Points_land_on_the_expected_side_of_the_screen(float x, float y, float z, float expectX, float expectY)
    {
        var (_, cam) = CameraAt(Vector3.Zero, Vector3.Zero);
        var s = cam.WorldToScreen(new Vector3(x, y, z));
        // Only the side of the centre is compared, so the 641 and 359 in the rows mean right and
        // above, not exact pixels. Rounding first turns a tiny float error at the centre into 0,
        // which Sign would otherwise report as a side.
        Assert.Equal(Math.Sign(expectX - 640f), Math.Sign(MathF.Round(s.X - 640f, 3)));
        Assert.Equal(Math.Sign(expectY - 360f), Math.Sign(MathF.Round(s.Y - 360f, 3)));
        Assert.Equal(z, s.Z, 3);
    }

    [Fact]
    public void Top_edge_of_the_vertical_field_of_view_maps_to_the_top_row()
    {
        var (_, cam) = CameraAt(Vector3.Zero, Vector3.Zero, fov: 90f);
        // tan(45°) = 1: a point 10 ahead and 10 up sits on the top edge; 10·aspect right sits on the right edge.
        var top = cam.WorldToScreen(new Vector3(0, 10, 10));
        var right = cam.WorldToScreen(new Vector3(10f * 1280f / 720f, 0, 10));
        Assert.Equal(0f, top.Y, 2);
        Assert.Equal(1280f, right.X, 2);
    }

    [Fact]
    public void Points_behind_the_camera_report_negative_depth()
    {
        var (_, cam) = CameraAt(new Vector3(5, 2, 5), new Vector3(0, 90, 0)); // looking along +X
        // The camera stands at x = 5 and looks along +X, so x = 0 lies 5 units behind it and x =
        // 15 lies 10 units ahead.
        Assert.True(cam.WorldToScreen(new Vector3(0, 2, 5)).Z < 0);
        Assert.Equal(10f, cam.WorldToScreen(new Vector3(15, 2, 5)).Z, 3);
    }

    /// <summary>
    /// The rows go from the plain centre ray to turned cameras, other view sizes, and a rolled
    /// camera with the corner pixel 0, 0.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector2, int, int> RayCases => new()
    {
        { Vector3.Zero, Vector3.Zero, new Vector2(640, 360), 1280, 720 },
        { new Vector3(10, 5, -3), new Vector3(20, 45, 0), new Vector2(100, 650), 1280, 720 },
        { new Vector3(-4, 12, 8), new Vector3(35, 200, 0), new Vector2(1500, 80), 1600, 900 },
        { new Vector3(0, 1, 0), new Vector3(-10, 300, 5), new Vector2(0, 0), 960, 540 },
    };

    [Theory]
    [MemberData(nameof(RayCases))]
    public void A_screen_ray_projects_back_onto_its_own_pixel(Vector3 position, Vector3 euler, Vector2 pixel, int width, int height)
    {
        var (tw, cam) = CameraAt(position, euler);
        tw.Resize(width, height);
        var ray = cam.ScreenPointToRay(pixel);
        Assert.Equal(1f, ray.Direction.Length(), 4);
        // Every point along the ray must fall on the same pixel, near or far. Three distances
        // catch a ray that has the right start but a slightly wrong direction, which a near point
        // alone could hide.
        foreach (var d in new[] { 1f, 25f, 300f })
        {
            var s = cam.WorldToScreen(ray.GetPoint(d));
            Assert.Equal(pixel.X, s.X, 1);
            Assert.Equal(pixel.Y, s.Y, 1);
            Assert.True(s.Z > 0);
        }
    }

    /// <summary>
    /// Depth decides first. Among equal depths the camera switched on last wins, which at the start
    /// is the one created last, so turning a camera off and on again moves it to the front of its
    /// tie.
    /// </summary>
    [Fact]
    public void The_drawing_camera_is_the_deepest_enabled_one_and_the_latest_on_a_tie()
    {
        Camera a = null!, b = null!, c = null!;
        var tw = TestWorld.Inline(scene =>
        {
            a = scene.CreateObject("A").Add<Camera>(x => x.Depth = 0);
            b = scene.CreateObject("B").Add<Camera>(x => x.Depth = 2);
            c = scene.CreateObject("C").Add<Camera>(x => x.Depth = 2);
        });
        var world = tw.World;
        Assert.Same(c, Camera.Current(world));
        c.Enabled = false;
        Assert.Same(b, Camera.Current(world));
        c.Enabled = true;                 // back on: it wins the tie again
        b.GameObject.SetActive(false);
        b.GameObject.SetActive(true);     // switched on after c: now b wins
        Assert.Same(b, Camera.Current(world));
        tw.World.Destroy(b.GameObject);
        c.GameObject.SetActive(false);
        // One step passes before the question is asked, so the result does not depend on whether
        // Destroy takes effect at once.
        tw.Step();
        Assert.Same(a, Camera.Current(world));
        a.Enabled = false;
        // With no enabled camera the answer is null, which callers have to expect.
        Assert.Null(Camera.Current(world));
    }
}

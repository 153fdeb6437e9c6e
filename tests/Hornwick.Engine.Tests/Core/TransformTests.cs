/*
 * Checks transforms and the angle and damping helpers of GameMath against results worked out by
 * hand. The expected values rest on +Z as forward and on a yaw of 90 degrees turning +Z to +X.
 * Near compares points within a small distance, since the rotations leave rounding errors.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Core;

public sealed class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Fact]
    public void Child_follows_parent_position_rotation_and_scale()
    {
        var t = TestWorld.Inline(_ => { });
        var parent = t.Scene.CreateObject("p");
        var child = parent.CreateChild("c");
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0); // yaw right: forward becomes +X
        parent.Transform.LocalScale = new Vector3(2, 2, 2);

        // The child's local (0, 0, 2) is scaled to (0, 0, 4), turned to (4, 0, 0) and moved by 10
        // to x = 14.
        Near(new Vector3(14, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, parent.Transform.Forward);
        Near(-Vector3.UnitZ, parent.Transform.Right);
        Near(new Vector3(0, 0, 2), parent.Transform.InverseTransformPoint(child.Transform.Position));

        child.Transform.SetParent(null);
        Near(new Vector3(14, 0, 0), child.Transform.Position); // keeps its world place
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 0)]
    [InlineData(10, 200, 20)]
    [InlineData(-45, 300, 170)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = GameMath.Euler(x, y, z);
        var back = GameMath.Euler(GameMath.ToEuler(q));
        // Compared as rotations, not as three numbers, because different Euler angles can describe
        // the same rotation.
        Assert.True(GameMath.Angle(q, back) < 0.05f, $"{GameMath.ToEuler(q)}");
    }

    [Fact]
    public void Look_at_and_rotate_around_a_point()
    {
        var t = TestWorld.Inline(_ => { });
        var cam = t.Scene.CreateObject("cam").Transform;
        cam.Position = new Vector3(0, 0, -5);
        cam.LookAt(new Vector3(5, 0, -5));
        Near(Vector3.UnitX, cam.Forward);

        cam.RotateAround(Vector3.Zero, Vector3.UnitY, 90);
        // The offset (0, 0, -5) from the pivot turns with the yaw to (-5, 0, 0), and the view
        // turns from +X to -Z with it.
        Near(new Vector3(-5, 0, 0), cam.Position);
        Near(-Vector3.UnitZ, cam.Forward);
        Near(new Vector3(0, 0, 1), cam.InverseTransformDirection(cam.Forward));
    }

    [Fact]
    public void Smooth_damp_reaches_the_target_without_overshoot()
    {
        float v = 0, x = 0;
        for (int i = 0; i < 600; i++)
        {
            // The velocity in v carries over from call to call; 600 calls make up 10 seconds.
            x = GameMath.SmoothDamp(x, 10, ref v, 0.3f, 1 / 60f);
            Assert.True(x <= 10.0001f);
        }
        Assert.Equal(10, x, 3);
        // The plain difference is 340, and the shorter way round is 340 - 360 = -20.
        Assert.Equal(-20, GameMath.DeltaAngle(10, 350));
    }
}

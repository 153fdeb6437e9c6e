/*
 * Checks that the pose physics computes for a collider matches its transform, and that the
 * collider's shape follows changes made anywhere above it. The first test compares WorldPose with
 * the arithmetic from local values and with the transform's own properties on random chains. The
 * others build nested sensors, change a transform or a parent, run a step and then probe the old
 * and the new place through Near. The step matters: it is what brings the shape up to date before
 * the probes.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Tests.Core;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Physics;

/// <summary>Physics reads a collider's world pose in one walk up its parents; it must agree with the transform's own.</summary>
public sealed class WorldPoseTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void One_walk_gives_exactly_the_transforms_world_values(int depth)
    {
        // Seeding with the depth gives the same chain on each run, so a failure can be repeated.
        var rng = new Random(depth);
        float R(float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);
        Transform? leaf = null;
        TestWorld.Inline(s =>
        {
            var go = s.CreateObject("Root");
            for (int i = 0; i < depth; i++)
            {
                var t = go.Transform;
                t.LocalPosition = new Vector3(R(-5, 5), R(-5, 5), R(-5, 5));
                t.LocalRotation = Quaternion.CreateFromYawPitchRoll(R(0, 6.3f), R(-1, 1), R(-1, 1));
                // The scales differ per axis and stay at 0.5 or more, so the order in which scale
                // and rotation are applied shows in the result and no axis collapses.
                t.LocalScale = new Vector3(R(0.5f, 2f), R(0.5f, 2f), R(0.5f, 2f));
                // The last round adds no child, so the chain has exactly depth objects: a depth of
                // 1 is the root alone, and 4 gives Root, Level0, Level1 and Level2.
                if (i < depth - 1) go = go.CreateChild("Level" + i);
            }
            leaf = go.Transform;
        });

        WorldPose.Of(leaf!, out var position, out var rotation, out var scale);
        ChainArithmetic.Walk(leaf!, out var walkedPosition, out var walkedRotation, out var walkedScale);

        // Against the arithmetic from local values, not only the transform's own (kept) answer.
        Assert.Equal(walkedPosition, position);
        // There is no tolerance here, so a change that merely reorders the floating-point
        // operations in one of the walks can fail the test.
        Assert.Equal(walkedRotation, rotation);
        Assert.Equal(walkedScale, scale);
        Assert.Equal(leaf!.Position, position);
        Assert.Equal(leaf.Rotation, rotation);
        Assert.Equal(leaf.LossyScale, scale);
    }

    [Fact]
    public void Moving_an_ancestor_moves_a_nested_trigger_at_the_next_step()
    {
        GameObject root = null!;
        var w = TestWorld.Inline(s =>
        {
            root = s.CreateObject("Root");
            var middle = root.CreateChild("Middle");
            middle.Transform.LocalPosition = new Vector3(0, 0, 3);
            // A quarter turn about Y carries the sensor's local (2, 0, 0) to (0, 0, -2); with the
            // middle's z of 3 that makes (0, 0, 1).
            middle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
            var sensor = middle.CreateChild("Sensor");
            sensor.Transform.LocalPosition = new Vector3(2, 0, 0);
            sensor.Add<SphereCollider>(c => { c.Radius = 0.5f; c.IsTrigger = true; });
            PhysicsScenes.Box(s, "Target", new Vector3(10, 0, 1), Vector3.One);
        });
        var sensorCollider = w.Find("Sensor").GetComponent<SphereCollider>()!;
        var physics = w.World.Physics;
        var hits = new List<Collider>();

        // The sensor sits at (0, 0, 1) in the world: found there, not at the target.
        Assert.Contains(sensorCollider, Near(physics, new Vector3(0, 0, 1), hits));
        // The root alone is moved, and the sensor two levels below has to go along, to (10, 0, 1).
        root.Transform.Position = new Vector3(10, 0, 0);
        w.Step();

        Assert.DoesNotContain(sensorCollider, Near(physics, new Vector3(0, 0, 1), hits));
        Assert.Contains(sensorCollider, Near(physics, new Vector3(10, 0, 1), hits));
        // The collider's bounds and those of its shape must agree, so neither may lag behind the
        // move.
        Assert.Equal(sensorCollider.Bounds, sensorCollider.Shape.Bounds);
    }

    /// <summary>
    /// A change anywhere up the chain moves the shape, even when the change is a swap of parents whose own
    /// last edits are older than the shape: the move is the newest change, whatever it replaces.
    /// </summary>
    [Theory]
    [InlineData("the collider is moved under the other parent")]
    [InlineData("its parent is moved under the other parent")]
    [InlineData("the collider is taken off its parent")]
    [InlineData("the old parent is scaled up")]
    [InlineData("the other parent is scaled after the move")]
    public void A_change_up_the_chain_refreshes_the_shape_at_the_next_step(string change)
    {
        var w = TestWorld.Inline(s =>
        {
            var near = s.CreateObject("Near");
            var far = s.CreateObject("Far");
            far.Transform.LocalPosition = new Vector3(20, 0, 0);
            var middle = near.CreateChild("Middle");
            middle.Transform.LocalPosition = new Vector3(0, 0, 2);
            var sensor = middle.CreateChild("Sensor");
            sensor.Add<SphereCollider>(c => { c.Radius = 0.5f; c.IsTrigger = true; });
        });
        // Brings the shape up to date first, so that it is newer than the edits that placed both
        // parents.
        w.Step();
        var sensorCollider = w.Find("Sensor").GetComponent<SphereCollider>()!;
        var physics = w.World.Physics;
        var hits = new List<Collider>();
        Transform near = w.Find("Near").Transform, far = w.Find("Far").Transform, middle = w.Find("Middle").Transform;
        var sensorT = sensorCollider.Transform;
        Assert.Contains(sensorCollider, Near(physics, new Vector3(0, 0, 2), hits));

        Vector3 expected;
        switch (change)
        {
            case "the collider is moved under the other parent":
                // With keepWorld false the local values stay as they are and are read under the
                // new parent: a local position of zero lands on Far itself.
                sensorT.SetParent(far, keepWorld: false);
                expected = new Vector3(20, 0, 0);
                break;
            case "its parent is moved under the other parent":
                // The middle keeps its local z of 2, now counted from Far.
                middle.SetParent(far, keepWorld: false);
                expected = new Vector3(20, 0, 2);
                break;
            case "the collider is taken off its parent":
                // With no parent the local position of zero is the world position.
                sensorT.SetParent(null, keepWorld: false);
                expected = Vector3.Zero;
                break;
            case "the old parent is scaled up":
                // Scaling by 3 stretches the middle's offset from 2 to 6.
                near.LocalScale = new Vector3(3, 3, 3);
                expected = new Vector3(0, 0, 6);
                break;
            default:
                middle.SetParent(far, keepWorld: false);
                // This step lets the shape catch up with the move, so the scaling that follows
                // must be noticed as a change of its own.
                w.Step();
                far.LocalScale = new Vector3(2, 2, 2);
                // The scale acts on the offset below Far (2 * 2 = 4) and not on Far's own
                // position.
                expected = new Vector3(20, 0, 4);
                break;
        }
        w.Step();

        Assert.Equal(expected, sensorT.Position);
        Assert.Contains(sensorCollider, Near(physics, expected, hits));
        // In all five cases the new place differs from the start by at least 2, farther than the
        // sensor and the probe reach, so the old place must be empty.
        if (expected != new Vector3(0, 0, 2)) Assert.DoesNotContain(sensorCollider, Near(physics, new Vector3(0, 0, 2), hits));
        Assert.True(Vector3.Distance(sensorT.Position, sensorCollider.Shape.Bounds.Center) < 1e-4f);
    }

    /// <summary>
    /// Probes with a sphere of 0.1, small enough to tell the places apart. The caller's list comes
    /// back as the result; the tests use one list for several probes and count on it holding the
    /// latest answer alone.
    /// </summary>
    private static List<Collider> Near(PhysicsWorld physics, Vector3 at, List<Collider> into)
    {
        physics.OverlapSphere(at, 0.1f, LayerMask.All, into);
        return into;
    }
}

/*
 * Builds a small tree of transforms, makes one change and compares every world pose with
 * ChainArithmetic.Walk, which works it out from local values alone. All poses are read before the
 * change, so that there is something kept which the change must make stale. The comparison has no
 * tolerance, so the transform must come to the same floats as the walk, which makes the order of
 * its multiplications matter.
 */
using System.Numerics;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Core;

/// <summary>
/// A transform keeps its world pose between reads. After any change up or down its chain, what it gives must be
/// exactly what a fresh walk of the chain gives, bit for bit, or replays drift.
/// </summary>
public sealed class KeptPoseTests
{
    /// <summary>
    /// Each text must match a case label in the switch below. The last one has no label and is
    /// handled by default, where any unmatched text would land too.
    /// </summary>
    [Theory]
    [InlineData("the root moves")]
    [InlineData("the root turns")]
    [InlineData("the middle is scaled")]
    [InlineData("the leaf itself moves")]
    [InlineData("the middle is moved under the other root, keeping its world place")]
    [InlineData("the middle is moved under the other root as it stands")]
    [InlineData("the other root moves after the middle went under it")]
    [InlineData("the middle is taken off its parent")]
    [InlineData("the middle's world position is set")]
    [InlineData("the root turns about a point")]
    public void After_a_change_the_kept_pose_is_a_fresh_walk_of_the_chain(string change)
    {
        var w = TestWorld.Inline(_ => { });
        var root = w.Scene.CreateObject("Root").Transform;
        var other = w.Scene.CreateObject("Other").Transform;
        var middle = root.GameObject.CreateChild("Middle").Transform;
        var leaf = middle.GameObject.CreateChild("Leaf").Transform;
        var leafSibling = middle.GameObject.CreateChild("Sibling").Transform;
        // Uneven offsets, turns on four of the transforms and uneven scales on two make a swapped
        // order or a forgotten factor show in the result.
        root.LocalPosition = new Vector3(1.3f, -0.7f, 2.9f);
        root.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.2f, -0.1f);
        other.LocalPosition = new Vector3(-8.1f, 0.4f, 3.3f);
        other.LocalRotation = Quaternion.CreateFromYawPitchRoll(-1.9f, 0.05f, 0.3f);
        other.LocalScale = new Vector3(1.5f, 0.8f, 1.1f);
        middle.LocalPosition = new Vector3(0.3f, 1.1f, -2.2f);
        middle.LocalRotation = Quaternion.CreateFromYawPitchRoll(2.1f, -0.4f, 0.6f);
        middle.LocalScale = new Vector3(1.2f, 0.9f, 1.7f);
        leaf.LocalPosition = new Vector3(-0.5f, 0.25f, 4f);
        leaf.LocalRotation = Quaternion.CreateFromYawPitchRoll(-0.3f, 0.9f, 0.1f);
        leafSibling.LocalPosition = new Vector3(2f, 0, 0);
        // Read everything once so every pose is kept before the change.
        foreach (var t in new[] { root, other, middle, leaf, leafSibling }) _ = t.Position + t.LossyScale + Vector3.Transform(Vector3.One, t.Rotation);

        switch (change)
        {
            case "the root moves": root.LocalPosition += new Vector3(0.1f, 0, -3f); break;
            case "the root turns": root.Rotate(new Vector3(0, 33f, 5f)); break;
            case "the middle is scaled": middle.LocalScale = new Vector3(0.6f, 2.2f, 1f); break;
            case "the leaf itself moves": leaf.Translate(new Vector3(0.3f, 0.2f, 0.1f)); break;
            // The local values are rewritten to hold the world place. The check is against a walk
            // over those new values, not against the old place.
            case "the middle is moved under the other root, keeping its world place": middle.SetParent(other); break;
            case "the middle is moved under the other root as it stands": middle.SetParent(other, keepWorld: false); break;
            case "the other root moves after the middle went under it":
                middle.SetParent(other, keepWorld: false);
                // Keeps a pose for the leaf under its new root. Without this read the leaf could
                // still be stale from SetParent, and the move that follows would not be tested.
                _ = leaf.Position;
                other.LocalPosition += new Vector3(5f, 1f, 0);
                break;
            case "the middle is taken off its parent": middle.SetParent(null, keepWorld: false); break;
            // Setting the world place changes the middle's local position, so the leaf and its
            // sibling have to follow.
            case "the middle's world position is set": middle.Position = new Vector3(4f, 4f, -4f); break;
            default: root.RotateAround(new Vector3(1, 0, 1), Vector3.UnitY, 47f); break;
        }

        // All five are checked, including those the change leaves alone, such as the other root
        // when the first one moves.
        foreach (var t in new[] { root, other, middle, leaf, leafSibling })
        {
            ChainArithmetic.Walk(t, out var position, out var rotation, out var scale);
            Assert.Equal(position, t.Position);
            Assert.Equal(rotation, t.Rotation);
            Assert.Equal(scale, t.LossyScale);
        }
    }

    [Fact]
    public void A_child_taken_off_its_parent_no_longer_follows_it()
    {
        var w = TestWorld.Inline(_ => { });
        var parent = w.Scene.CreateObject("Parent");
        var child = parent.CreateChild("Child").Transform;
        parent.Transform.LocalPosition = new Vector3(3, 0, 0);
        child.LocalPosition = new Vector3(0, 0, 2);
        // (3, 0, 0) plus (0, 0, 2). This read also makes the child keep a pose that taking it off
        // its parent must drop.
        Assert.Equal(new Vector3(3, 0, 2), child.Position);

        child.SetParent(null, keepWorld: false);
        parent.Transform.LocalPosition = new Vector3(9, 9, 9);

        // With no parent the local position is the world position. A child still tied to its
        // parent would give (9, 9, 11).
        Assert.Equal(new Vector3(0, 0, 2), child.Position);
    }
}

/*
 * Checks that a collider flagged static blocks movement and answers overlap and ray queries, while
 * its place in the physics world is refreshed by an explicit sync and not by the step. Each test
 * starts from PostAhead, which puts a floor, a capsule post 5 ahead and a walker in a new world.
 * The tests then walk into the post, move it, change its flag or layer, or switch it off, and
 * query the world afterwards.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Physics;

/// <summary>Colliders that never move: they block and answer queries like any other, but the step leaves them alone.</summary>
public sealed class StaticColliderTests
{
    private const int Trunks = 10;

    /// <summary>
    /// The post is captured from inside the scene callback, so this relies on Inline having run the
    /// callback by the time it returns. It stands on y = 0..2 with its near side at z = 4.5, and
    /// the numbers in the tests follow from that.
    /// </summary>
    private static (TestWorld World, GameObject Post) PostAhead(bool isStatic = true)
    {
        GameObject post = null!;
        var w = TestWorld.Inline(s =>
        {
            PhysicsScenes.Floor(s);
            post = s.CreateObject("Post");
            post.Layer = Trunks;
            post.Transform.Position = new Vector3(0, 1, 5);
            post.Add<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 2f; c.IsStatic = isStatic; });
            PhysicsScenes.Controller(s, "Walker", Vector3.Zero);
        });
        return (w, post);
    }

    [Fact]
    public void A_static_post_stops_a_controller_walking_into_it()
    {
        var (w, _) = PostAhead();
        var walker = w.Find("Walker").GetComponent<CharacterController>()!;

        // Sixty moves of 0.2 would reach z = 12 if nothing were in the way. The post's near side
        // is at 4.5, and the walker's own radius keeps its centre short of that. The small
        // downward part presses it onto the floor.
        for (int i = 0; i < 60; i++) { walker.Move(new Vector3(0, -0.1f, 0.2f)); w.Step(); }

        Assert.InRange(walker.Transform.Position.Z, 3.9f, 4.01f);
        Assert.Equal(3, w.World.Physics.ColliderCount); // the floor, the walker and the post
        // The floor is in the collider count but not in this one: it is the flag that counts.
        Assert.Equal(1, w.World.Physics.StaticColliderCount);
    }

    [Fact]
    public void The_step_does_not_follow_a_moved_static_collider_until_transforms_are_synced()
    {
        var (w, post) = PostAhead();
        var physics = w.World.Physics;
        var near = new List<Collider>();

        post.Transform.Position = new Vector3(20, 1, 5);
        w.Step();
        // A step has run since the move, yet the post is still found at its old place.
        Assert.Equal(1, physics.OverlapSphere(new Vector3(0, 1, 5), 0.6f, LayerMask.Of(Trunks), near));

        physics.SyncTransforms();
        Assert.Equal(0, physics.OverlapSphere(new Vector3(0, 1, 5), 0.6f, LayerMask.Of(Trunks), near));
        Assert.Equal(1, physics.OverlapSphere(new Vector3(20, 1, 5), 0.6f, LayerMask.Of(Trunks), near));
    }

    // made static before or after it joined, layer changed after it joined
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Masks_that_name_its_layer_find_it_and_others_do_not(bool staticFromStart, bool relayered)
    {
        var (w, post) = PostAhead(staticFromStart);
        var physics = w.World.Physics;
        // Here the flag changes after the collider has joined the world, so it has to move over to
        // the static ones and still be found.
        if (!staticFromStart) post.GetComponent<CapsuleCollider>()!.IsStatic = true;
        int layer = Trunks;
        if (relayered)
        {
            layer = 12;
            post.Layer = layer;
        }
        var near = new List<Collider>();

        // A sphere at the post's top (y = 2) with radius 0.6 stays clear of the floor and the
        // walker, so the counts of 1 and 0 depend on the post's layer alone.
        Assert.Equal(1, physics.OverlapSphere(new Vector3(0, 2, 5), 0.6f, LayerMask.Of(layer), near));
        Assert.Equal(0, physics.OverlapSphere(new Vector3(0, 2, 5), 0.6f, ~LayerMask.Of(layer), near));
        Assert.True(physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, out var hit, 10f, LayerMask.Of(layer)));
        // 5 less the post's radius of 0.5.
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.False(physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, out _, 10f, LayerMask.Of(layer + 1)));
        Assert.Equal(1, physics.StaticColliderCount);
    }

    [Fact]
    public void Switched_off_a_static_collider_leaves_and_switched_on_comes_back()
    {
        var (w, post) = PostAhead();
        var physics = w.World.Physics;
        var near = new List<Collider>();
        var above = new Vector3(0, 2, 5);

        // No step runs between the switch and the checks, so both must already hold when SetActive
        // returns.
        post.SetActive(false);
        Assert.Equal(0, physics.StaticColliderCount);
        Assert.Equal(0, physics.OverlapSphere(above, 0.6f, LayerMask.All, near));

        post.SetActive(true);
        Assert.Equal(1, physics.StaticColliderCount);
        Assert.Equal(1, physics.OverlapSphere(above, 0.6f, LayerMask.All, near));
        Assert.Same(post, near[0].GameObject);
        _ = w;
    }
}

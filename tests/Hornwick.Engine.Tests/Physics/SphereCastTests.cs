/*
 * Sweeps balls through small scenes built in code and checks where they stop against distances
 * worked out by hand. The theory runs each row of Sweeps in a fresh Course, so a row's numbers
 * hold only for that layout and must change with it. The two facts cover what the table leaves
 * out: a ball that starts in or near contact, and a ball over flat terrain.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Physics;

/// <summary>A ball swept along a line stops where its surface first meets a shape.</summary>
public sealed class SphereCastTests
{
    private const int Rocks = 9;

    /// <summary>Along +z from the origin at height 1: a sphere (r 1) at 10, a box (4 wide) at 20, a static post at x = 3.</summary>
    private static TestWorld Course() => TestWorld.Inline(s =>
    {
        PhysicsScenes.Sphere(s, "Boulder", new Vector3(0, 1, 10), 1f, layer: Rocks);
        PhysicsScenes.Box(s, "Crate", new Vector3(0, 1, 20), new Vector3(4, 2, 2));
        var post = s.CreateObject("Post");
        post.Transform.Position = new Vector3(3, 1, 0);
        post.Add<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 4f; c.IsStatic = true; });
    });

    /// <summary>
    /// The distance is how far the ball's centre travels. Boulder: 10 - (1 + 0.5) = 8.5. Crate: its
    /// near face is at z = 19, less 0.5 gives 18.5. Post: 3 - 0.3 - 0.5 = 2.2. At x = 1.4 the radii
    /// add up to 1.5, so contact comes sqrt(2.25 - 1.96) = 0.539 before z = 10, about 9.461; at x =
    /// 1.6 the gap exceeds 1.5 and the ball goes by.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, uint, string?, float> Sweeps => new()
    {
        // case, origin, direction, ball radius, mask, expected name, expected distance
        { "a ball meets the boulder a radius early", new(0, 1, 0), Vector3.UnitZ, 0.5f, uint.MaxValue, "Boulder", 8.5f },
        { "a ray is a ball of no size", new(0, 1, 0), Vector3.UnitZ, 0f, uint.MaxValue, "Boulder", 9f },
        { "a ball passing beside it just grazes", new(1.4f, 1, 0), Vector3.UnitZ, 0.5f, uint.MaxValue, "Boulder", 10f - MathF.Sqrt(1.5f * 1.5f - 1.4f * 1.4f) },
        { "a wider gap lets it by to the box", new(1.6f, 1, 0), Vector3.UnitZ, 0.5f, uint.MaxValue, "Crate", 18.5f },
        { "the mask leaves the boulder out", new(0, 1, 0), Vector3.UnitZ, 0.5f, ~(1u << Rocks), "Crate", 18.5f },
        { "a static post stops it sideways", new(0, 1, 0), Vector3.UnitX, 0.5f, uint.MaxValue, "Post", 2.2f },
        { "too short to reach", new(0, 1, 0), Vector3.UnitZ, 0.5f, uint.MaxValue, null, 0f },
    };

    [Theory]
    [MemberData(nameof(Sweeps))]
    public void A_swept_ball_stops_at_the_first_shape_it_touches(string @case, Vector3 origin, Vector3 direction, float radius, uint mask, string? name, float distance)
    {
        var w = Course();
        // The row that expects no hit needs a sweep shorter than the 8.5 at which the boulder
        // would stop it.
        float max = name == null ? 8f : 40f;

        bool hit = w.World.Physics.SphereCast(origin, radius, direction, out var h, max, new LayerMask(mask));

        Assert.True(name != null == hit, @case);
        if (name == null) return;
        Assert.Equal(name, h.GameObject.Name);
        Assert.Equal(distance, h.Distance, 3);
        // The reported point is the ball's centre where it stops, not the spot on the shape's
        // surface.
        Assert.True(Vector3.Distance(origin + direction * distance, h.Point) < 1e-3f, $"{h.Point}");
    }

    [Fact]
    public void A_ball_already_touching_a_shape_may_move_out_of_it_but_one_just_clear_is_stopped()
    {
        var w = Course();
        var physics = w.World.Physics;

        // From z = 8.6 the centres are 1.4 apart, less than the 1.5 of both radii, so the ball
        // starts in overlap and the boulder is not reported in either direction.
        Assert.False(physics.SphereCast(new Vector3(0, 1, 8.6f), 0.5f, Vector3.UnitZ, out _, 5f, LayerMask.Of(Rocks)));
        Assert.False(physics.SphereCast(new Vector3(0, 1, 8.6f), 0.5f, -Vector3.UnitZ, out _, 5f, LayerMask.Of(Rocks)));
        // From z = 8.4 the gap is 1.6, so contact comes after 0.1.
        Assert.True(physics.SphereCast(new Vector3(0, 1, 8.4f), 0.5f, Vector3.UnitZ, out var h, 5f, LayerMask.Of(Rocks)));
        Assert.Equal(0.1f, h.Distance, 3);
    }

    [Fact]
    public void Over_flat_ground_a_ball_rolls_clear_and_one_sinking_towards_it_stops_a_radius_above()
    {
        var w = TestWorld.Inline(s => PhysicsScenes.Terrain(s, HeightField.Create(17, 17, 4f, new Vector3(-32, 0, -32), (_, _) => 0f)));
        var physics = w.World.Physics;

        // The ball's underside stays 0.1 above the ground for the whole sweep.
        Assert.False(physics.SphereCast(new Vector3(-20, 0.6f, 0), 0.5f, Vector3.UnitX, out _, 40f, LayerMask.All));
        Assert.True(physics.SphereCast(new Vector3(0, 3, 0), 0.5f, -Vector3.UnitY, out var h, 10f, LayerMask.All));
        Assert.Equal(2.5f, h.Distance, 2);
    }
}

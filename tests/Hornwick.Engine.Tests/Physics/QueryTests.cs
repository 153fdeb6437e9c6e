/*
 * Tests the physics queries, meaning rays, lists of ray hits and sphere overlaps, against scenes
 * small enough to work out each answer by hand. Most tests share one lane of unit boxes along +x,
 * each box differing in layer or trigger flag, so a mask or flag decides which name comes back.
 * The shape test builds a single collider at the origin instead and checks distance, normal and
 * point. The last test changes the lane between queries, and there the order of change, step or
 * sync, and query matters.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Physics;

public sealed class QueryTests
{
    private const int Animals = 8;

    /// <summary>Along +x from the origin: a trigger at 2, an animal-layer box at 5, a default-layer wall at 10.</summary>
    private static TestWorld Lane() => TestWorld.Inline(s =>
    {
        // The boxes are one unit wide, so their near faces lie at x = 1.5, 4.5 and 9.5, which are
        // the distances the ray cases expect.
        PhysicsScenes.Box(s, "Trigger", new Vector3(2, 0, 0), Vector3.One, trigger: true);
        PhysicsScenes.Box(s, "Animal", new Vector3(5, 0, 0), Vector3.One, layer: Animals);
        PhysicsScenes.Box(s, "Wall", new Vector3(10, 0, 0), Vector3.One);
        // Encloses the origin, where the lane rays start, so those cases also prove that a
        // surrounding collider is passed over even when the mask includes its layer.
        PhysicsScenes.Box(s, "Hidden", new Vector3(0, 0, 0), Vector3.One, layer: LayerNames.IgnoreRaycast);
    });

    /// <summary>
    /// A null name stands for an expected miss, and the distance is then not compared. The short
    /// ray ends at 4.4, just before the animal's face at 4.5. The endless ray has mask 1, which is
    /// layer 0 alone, so it passes the animal on layer 8 and meets the wall.
    /// </summary>
    public static TheoryData<string, uint, bool, float, string?, float> Rays => new()
    {
        // case, mask bits, hit triggers, max distance, expected name, expected distance
        { "nearest solid", uint.MaxValue, false, 100f, "Animal", 4.5f },
        { "triggers when asked", uint.MaxValue, true, 100f, "Trigger", 1.5f },
        { "mask skips a layer", ~(1u << Animals), false, 100f, "Wall", 9.5f },
        { "short ray ends before", uint.MaxValue, false, 4.4f, null, 0f },
        { "empty mask", 0u, true, 100f, null, 0f },
        { "endless ray", 1u, false, float.PositiveInfinity, "Wall", 9.5f },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void Raycast_honours_mask_triggers_and_distance(string @case, uint mask, bool triggers, float max, string? name, float distance)
    {
        var w = Lane();
        // From inside "Hidden": a ray that starts inside a collider does not hit it.
        bool hit = w.World.Physics.Raycast(Vector3.Zero, new Vector3(2, 0, 0), out var h, max, new LayerMask(mask), triggers);
        Assert.Equal(name != null, hit);
        if (name == null) return;
        Assert.Equal(name, h.GameObject.Name);
        // The direction given above has length 2, yet distances are in world units: the animal is
        // at 4.5, not 2.25.
        Assert.Equal(distance, h.Distance, 4);
        Assert.Equal(new Vector3(distance, 0, 0), h.Point);
        Assert.Equal(-Vector3.UnitX, h.Normal);
        _ = @case;
    }

    [Fact]
    public void Default_layers_leave_out_ignore_raycast()
    {
        var w = Lane();
        Assert.True(w.World.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _, 10f, LayerMask.All));
        // The same downward ray without a mask argument misses, as the box around the origin is
        // the one thing below it.
        Assert.False(w.World.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _));
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first()
    {
        var w = Lane();
        var hits = new List<RaycastHit> { default }; // stale content is replaced
        // Starting at x = -20 puts the origin outside the hidden box, so it is listed here, with
        // its near face at -0.5 giving 19.5.
        int n = w.World.Physics.RaycastAll(new Vector3(-20, 0, 0), Vector3.UnitX, 100f, LayerMask.All, hits, hitTriggers: true);
        Assert.Equal(4, n);
        Assert.Equal(new[] { "Hidden", "Trigger", "Animal", "Wall" }, hits.Select(h => h.GameObject.Name));
        Assert.Equal(new[] { 19.5f, 21.5f, 24.5f, 29.5f }, hits.Select(h => MathF.Round(h.Distance, 3)));
        // The same list is passed again without asking for triggers, so the count drops from 4 to
        // 3.
        Assert.Equal(3, w.World.Physics.RaycastAll(new Vector3(-20, 0, 0), Vector3.UnitX, 100f, LayerMask.All, hits));
    }

    /// <summary>
    /// Worked distances: at z = 0.6 the unit sphere's surface is at y = -0.8, so a ray from -5
    /// travels 4.2. The turned box has an edge at x = -1.414, and at z = 0.2 its face lies 0.2
    /// further in. For the slanting terrain ray, 6 - t = 1 + 0.5(t - 10) gives t = 6.667 along x,
    /// or about 9.43 along the ray.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, Vector3> Shapes => new()
    {
        // shape, ray origin, direction, expected distance, expected normal
        { "sphere", new Vector3(-5, 0, 0), Vector3.UnitX, 4f, -Vector3.UnitX },
        { "sphere", new Vector3(0, -5, 0.6f), Vector3.UnitY, 5f - 0.8f, Vector3.Normalize(new Vector3(0, -0.8f, 0.6f)) },
        { "capsule", new Vector3(-5, 0.5f, 0), Vector3.UnitX, 4.5f, -Vector3.UnitX },
        { "capsule", new Vector3(0, 10, 0), -Vector3.UnitY, 8f, Vector3.UnitY },
        { "turned box", new Vector3(-5, 0, 0.2f), Vector3.UnitX, 5f - MathF.Sqrt(2f) + 0.2f, Vector3.Normalize(new Vector3(-1, 0, 1)) },
        { "terrain", new Vector3(3, 10, 2), -Vector3.UnitY, 10f - (1f + 0.5f * 3f), Vector3.Normalize(new Vector3(-0.5f, 1, 0)) },
        { "terrain", new Vector3(-10, 6, 2), Vector3.Normalize(new Vector3(1, -1, 0)), MathF.Sqrt(2f) * 10f / 1.5f, Vector3.Normalize(new Vector3(-0.5f, 1, 0)) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Rays_meet_each_shape_at_its_surface(string shape, Vector3 origin, Vector3 direction, float distance, Vector3 normal)
    {
        var w = TestWorld.Inline(s =>
        {
            var go = s.CreateObject(shape);
            switch (shape)
            {
                case "sphere": go.Add<SphereCollider>(c => c.Radius = 1f); break;
                case "capsule": go.Add<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 4f; }); break;
                case "turned box":
                    // An eighth of a turn points a vertical edge of the box at the ray, so the
                    // normal is diagonal and shows that the hit is turned back into world space.
                    go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
                    go.Add<BoxCollider>(c => c.Size = new Vector3(2, 2, 2));
                    break;
                default:
                    // The plane y = 1 + 0.5 x over x, z in -10..10.
                    go.Add<TerrainCollider>(c => c.Field = HeightField.Create(21, 21, 1f, new Vector3(-10, 1, -10), (x, _) => 0.5f * (x - 10f)));
                    break;
            }
        });
        Assert.True(w.World.Physics.Raycast(origin, direction, out var hit, 100f, LayerMask.All));
        Assert.Equal(distance, hit.Distance, 3);
        Assert.True(Vector3.Distance(normal, hit.Normal) < 1e-3f, $"normal {hit.Normal}");
        Assert.True(Vector3.Distance(origin + direction * distance, hit.Point) < 1e-3f);
    }

    /// <summary>
    /// Expected names are in ordinal order to match the sorted result. In the corner case the
    /// nearest point of the animal box is (5.5, 0.5, 0.5), which is √3 ≈ 1.732 from the centre and
    /// beyond the radius of 1.7, although the sphere's bounding box does reach the animal box. A
    /// test of bounds alone would fail there.
    /// </summary>
    public static TheoryData<string, Vector3, float, uint, bool, string[]> Spheres => new()
    {
        { "all around", new Vector3(5, 0, 0), 10f, uint.MaxValue, true, new[] { "Animal", "Hidden", "Trigger", "Wall" } },
        { "without triggers", new Vector3(5, 0, 0), 10f, uint.MaxValue, false, new[] { "Animal", "Hidden", "Wall" } },
        { "animals only", new Vector3(5, 0, 0), 10f, 1u << Animals, true, new[] { "Animal" } },
        { "touching a face counts", new Vector3(5, 2.5f, 0), 2f, uint.MaxValue, true, new[] { "Animal" } },
        { "just short of a face", new Vector3(5, 2.51f, 0), 2f, uint.MaxValue, true, Array.Empty<string>() },
        { "near a corner but apart", new Vector3(6.5f, 1.5f, 1.5f), 1.7f, uint.MaxValue, true, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Spheres))]
    public void OverlapSphere_finds_what_touches_the_sphere(string @case, Vector3 center, float radius, uint mask, bool triggers, string[] expected)
    {
        var w = Lane();
        var found = new List<Collider>();
        int n = w.World.Physics.OverlapSphere(center, radius, new LayerMask(mask), found, triggers);
        Assert.Equal(expected.Length, n);
        // Sorting keeps the test independent of the order in which the query fills the list.
        Assert.Equal(expected, found.Select(c => c.Name).Order(StringComparer.Ordinal));
        _ = @case;
    }

    [Fact]
    public void Queries_see_only_active_objects_and_follow_moved_ones()
    {
        var w = Lane();
        var physics = w.World.Physics;
        var animal = w.Find("Animal");
        // No step comes between this and the ray, so switching an object off has to show in the
        // very next query.
        animal.SetActive(false);
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 100f, LayerMask.All));
        Assert.Equal("Wall", hit.GameObject.Name);

        animal.SetActive(true);
        animal.Transform.Position = new Vector3(40, 0, 40); // far, into other grid cells
        w.Step();
        // A miss yields null here, so the assertion fails plainly instead of reading a hit that
        // was never made.
        Assert.Equal("Wall", physics.Raycast(Vector3.Zero, Vector3.UnitX, out hit, 100f, LayerMask.All) ? hit.GameObject.Name : null);
        Assert.True(physics.Raycast(new Vector3(40, 10, 40), -Vector3.UnitY, out hit, 100f, LayerMask.All));
        Assert.Equal("Animal", hit.GameObject.Name);

        // Changing a field is picked up as well.
        animal.GetComponent<BoxCollider>()!.Size = new Vector3(1, 10, 1);
        // Syncing stands in for a whole step. The box is now 10 tall around y = 0, so its top is
        // at 5 and the ray from 10 travels 5.
        physics.SyncTransforms();
        Assert.Equal(10f - 5f, physics.Raycast(new Vector3(40, 10, 40), -Vector3.UnitY, out hit, 100f, LayerMask.All) ? hit.Distance : -1, 3);
    }
}

/*
 * Checks a height field on its own against heights and normals worked out by hand, and then as the
 * ground of a world. The tests on the field itself need no world. The collider test edits the
 * field after the scene is built and steps once before it casts a ray, so it covers the path from
 * a changed sample to a physics query.
 */
using System.Numerics;
using Hornwick.Engine.Physics;

namespace Hornwick.Engine.Tests.Physics;

public sealed class HeightFieldTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3.3f, 7.9f)]
    [InlineData(9.99f, 0.01f)]
    [InlineData(20f, 20f)]
    public void A_plane_is_sampled_exactly_with_its_normal(float x, float z)
    {
        // y = 2 + 0.25 x - 0.5 z, placed at (-5, 2, -5) with 2-unit cells.
        var f = HeightField.Create(16, 16, 2f, new Vector3(-5, 2, -5), (lx, lz) => 0.25f * lx - 0.5f * lz);
        // The cases measure x and z from the field's corner, and the origin's -5 turns them into
        // world coordinates: x = 3.3 is sampled at -1.7.
        float wx = x - 5, wz = z - 5;
        Assert.Equal(2f + 0.25f * x - 0.5f * z, f.SampleHeight(wx, wz), 4);
        var n = f.Normal(wx, wz);
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(-0.25f, 1, 0.5f)), n) < 1e-5f);
    }

    [Fact]
    public void Between_samples_heights_blend_bilinearly_and_edges_clamp()
    {
        var f = new HeightField(2, 2, 1f, Vector3.Zero, new[] { 0f, 1f, 2f, 5f }); // (0,0) (1,0) (0,1) (1,1)
        // At the middle of the cell all four samples weigh the same: (0 + 1 + 2 + 5) / 4 = 2.
        Assert.Equal(2f, f.SampleHeight(0.5f, 0.5f), 5);
        Assert.Equal(0.5f * 1f + 0.5f * 5f, f.SampleHeight(1f, 0.5f), 5);
        Assert.Equal(f.SampleHeight(1f, 1f), f.SampleHeight(7f, 9f));
        Assert.False(f.Contains(1.01f, 0.5f));
        Assert.Equal(0f, f.MinHeight);
        Assert.Equal(5f, f.MaxHeight);
        int v = f.Version;
        f.SetHeight(1, 1, -3f);
        // The edited corner held the old maximum of 5 and now holds the lowest sample, so the
        // limits have to follow edits made after construction.
        Assert.Equal(-3f, f.MinHeight);
        Assert.NotEqual(v, f.Version);
    }

    [Fact]
    public void Raising_the_ground_under_a_collider_is_picked_up()
    {
        var field = new HeightField(3, 3, 1f, new Vector3(-1, 0, -1));
        TerrainCollider terrain = null!;
        var w = Hornwick.Testing.TestWorld.Inline(s => terrain = PhysicsScenes.Terrain(s, field));
        for (int x = 0; x < 3; x++)
            for (int z = 0; z < 3; z++)
                field.SetHeight(x, z, 4f);
        w.Step();
        Assert.True(w.World.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit, 20f, Hornwick.Engine.Core.LayerMask.All));
        // From y = 10 down to ground raised to 4 leaves 6.
        Assert.Equal(6f, hit.Distance, 3);
        Assert.Equal(4f, terrain.SampleHeight(0, 0));
    }

    [Theory]
    [InlineData(1, 5, 1f)]
    [InlineData(5, 5, 0f)]
    [InlineData(5, 5, -1f)]
    public void Bad_dimensions_are_refused(int countX, int countZ, float cell) =>
        Assert.ThrowsAny<ArgumentException>(() => new HeightField(countX, countZ, cell));
}

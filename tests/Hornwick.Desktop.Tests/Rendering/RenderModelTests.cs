/*
 * Checks the values the renderer reads from a world: the registry's list of shapes, terrain
 * heights, weather settings and sky colours. The tests shown here open no window and compare plain
 * values. The registry and terrain tests each build a TestWorld, change components and read the
 * result back, while the weather and sky tests work on RenderSettings and SkyMaterial alone. They
 * share no fields, so they do not depend on the order they run in.
 */
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Testing;

namespace Hornwick.Desktop.Tests.Rendering;

public sealed class RenderModelTests
{
    [Fact]
    public void Render_components_are_listed_only_while_active_and_enabled()
    {
        MeshShape a = null!, b = null!, c = null!;
        var tw = TestWorld.Inline(scene =>
        {
            a = scene.CreateObject("A").AddComponent<MeshShape>();
            b = scene.CreateObject("B").AddComponent<MeshShape>();
            c = scene.CreateObject("C").AddComponent<MeshShape>();
        });
        // Fetched once and read again after every change below, so the test also requires this
        // list to follow the world rather than be a snapshot.
        var shapes = tw.World.Render.Registry.Shapes;
        Assert.Equal(3, shapes.Count);

        a.GameObject.SetActive(false);
        // Two ways out of the list: a's whole object goes inactive, while b's object stays active
        // and just the component is switched off.
        b.Enabled = false;
        Assert.Equal([c], Listed(shapes));

        b.Enabled = true;
        tw.World.Destroy(c.GameObject);
        // The step comes before the list is read, so the test does not depend on whether Destroy
        // acts at once or during a step.
        tw.Step();
        Assert.Equal([b], Listed(shapes));

        a.GameObject.SetActive(true);
        // Both sides are sorted by name because the place a shape takes when it comes back is not
        // part of the rule being tested.
        Assert.Equal(new[] { a, b }.OrderBy(s => s.Name), Listed(shapes).OrderBy(s => s.Name));
    }

    private static List<MeshShape> Listed(RenderList<MeshShape> list)
    {
        var result = new List<MeshShape>();
        foreach (var s in list) result.Add(s);
        return result;
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]       // a grid point
    [InlineData(2f, 0f, 2f)]       // half-way along x between 1 and 3
    [InlineData(0f, 2f, 3f)]       // half-way along z between 1 and 5
    [InlineData(2f, 2f, 4f)]       // centre of the cell: mean of 1, 3, 5, 7
    [InlineData(-50f, -50f, 1f)]   // clamped below the grid
    [InlineData(99f, 99f, 7f)]     // clamped beyond it
    public void Terrain_heights_are_bilinear_and_clamped(float x, float z, float expected)
    {
        var tw = TestWorld.Inline(_ => { });
        var terrain = tw.World.Scene.CreateObject("Ground").AddComponent<Terrain>();
        terrain.CellSize = 4f;
        // Heights run along x first: with cells of 4 the corners are (0,0)=1, (4,0)=3, (0,4)=5 and
        // (4,4)=7, so (2,2) gives (1+3+5+7)/4 = 4.
        terrain.SetHeights(2, 2, [1, 3, 5, 7]);
        Assert.Equal(expected, terrain.SampleHeight(x, z), 4);
    }

    [Fact]
    public void A_terrain_over_a_physics_field_draws_that_field_and_sees_its_changes()
    {
        var tw = TestWorld.Inline(_ => { });
        var terrain = tw.World.Scene.CreateObject("Ground").AddComponent<Terrain>();
        terrain.SetHeights(2, 2, [0, 0, 0, 0]);
        // The grid spans (5-1)*2 = 8 units from x -4 and (4-1)*2 = 6 from z -3. The origin's y of
        // 1 is an offset on top of the stored heights.
        var field = Hornwick.Engine.Physics.HeightField.Create(5, 4, 2f, new System.Numerics.Vector3(-4, 1, -3), (x, z) => x + 10 * z);
        int before = terrain.Version;
        terrain.Field = field;
        Assert.NotEqual(before, terrain.Version);
        Assert.Equal((5, 4, 2f), (terrain.CountX, terrain.CountZ, terrain.CellSize));
        // A corner, a point inside a cell, one close to the far corner and one outside the grid,
        // so clamping must agree as well.
        foreach (var (x, z) in new[] { (-4f, -3f), (-1f, 0.5f), (3.9f, 2.9f), (50f, -50f) })
            Assert.Equal(field.SampleHeight(x, z), terrain.SampleHeight(x, z), 3);
        Assert.Equal(field.MaxHeight + 1, terrain.MaxHeight, 3);

        int drawn = terrain.Version;
        // The field is changed without touching the terrain, whose version must still move. The
        // stored 99 then reads as 99 + 1 = 100 with the origin's height.
        field.SetHeight(2, 2, 99);
        Assert.NotEqual(drawn, terrain.Version);
        Assert.Equal(100f, terrain.HeightAtPoint(2, 2), 3);
    }

    [Fact]
    public void A_terrain_rejects_heights_that_do_not_fill_its_grid()
    {
        var tw = TestWorld.Inline(_ => { });
        var terrain = tw.World.Scene.CreateObject("Ground").AddComponent<Terrain>();
        Assert.Throws<ArgumentException>(() => terrain.SetHeights(3, 3, new float[8]));
        // Five heights do fill a 1 by 5 grid, so here it is the count of 1 that must be refused.
        // Assert.Throws wants the exact exception type, which keeps the two cases apart.
        Assert.Throws<ArgumentOutOfRangeException>(() => terrain.SetHeights(1, 5, new float[5]));
    }

    [Theory]
    [InlineData(WeatherPreset.Clear, false, false, false)]
    [InlineData(WeatherPreset.Rain, true, false, false)]
    [InlineData(WeatherPreset.Snow, false, true, false)]
    [InlineData(WeatherPreset.Wind, false, false, true)]
    [InlineData(WeatherPreset.Night, false, false, false)]
    public void A_weather_sets_its_sky_and_only_its_particles(WeatherPreset preset, bool rain, bool snow, bool wind)
    {
        var render = new RenderSettings();
        // Rain goes first so that a following preset has something to switch off; on fresh
        // settings, leftover particles would go unnoticed.
        render.ApplyWeather(WeatherPreset.Rain);
        render.ApplyWeather(preset);
        Assert.Equal((rain, snow, wind), (render.Rain.Enabled, render.Snow.Enabled, render.Wind.Enabled));
        Assert.Equal(SkyMaterial.For(preset).SkyTop, render.SkyTop);
        Assert.Equal(SkyMaterial.For(preset).FogEnd, render.FogEnd);
        if (rain || snow || wind) Assert.True(render.Field(ParticleKindOf(preset)).Density > 0);
    }

    /// <summary>
    /// Whatever is neither rain nor snow falls through to Wind, so call it just for presets with
    /// particles, as the guard in the test does.
    /// </summary>
    private static ParticleKind ParticleKindOf(WeatherPreset p) =>
        p == WeatherPreset.Rain ? ParticleKind.Rain : p == WeatherPreset.Snow ? ParticleKind.Snow : ParticleKind.Wind;

    [Fact]
    public void The_night_sky_is_darker_than_the_day_and_a_blend_lies_between()
    {
        static float Luma(Color c) => 0.3f * c.R + 0.6f * c.G + 0.1f * c.B;
        var half = SkyMaterial.Lerp(SkyMaterial.Clear, SkyMaterial.Night, 0.5f);
        Assert.True(Luma(SkyMaterial.Night.SkyTop) < Luma(half.SkyTop));
        Assert.True(Luma(half.SkyTop) < Luma(SkyMaterial.Clear.SkyTop));
        // A plain blend of two unit vectors is shorter than 1 (about 0.71 for perpendicular ones),
        // so the blended direction has to be normalised.
        Assert.Equal(1f, half.SunDirection.Length(), 4);
    }
}

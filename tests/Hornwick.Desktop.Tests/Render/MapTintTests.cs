using Hornwick.Desktop.Render;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Testing;

namespace Hornwick.Desktop.Tests.Render;

/// <summary>The map areas' soft tint over the land: full inside, fading at the edges, none outside.</summary>
public sealed class MapTintTests
{
    private static readonly Color Land = new(0.2f, 0.5f, 0.2f, 1f);

    /// <summary>A red area over x 0..100, z 0..100 and a blue one beside it over x 100..200, both at alpha 0.5.</summary>
    private static RenderList<MapArea> Areas()
    {
        var w = TestWorld.Inline(scene =>
        {
            scene.CreateObject("Red").Add<MapArea>(a => { a.Area = new Rect(0, 0, 100, 100); a.Color = new Color(1, 0, 0, 0.5f); });
            scene.CreateObject("Blue").Add<MapArea>(a => { a.Area = new Rect(100, 0, 100, 100); a.Color = new Color(0, 0, 1, 0.5f); });
        });
        return w.World.Render.Registry.MapAreas;
    }

    // x, z, expected red, green, blue
    [Theory]
    [InlineData(50f, 50f, 0.6f, 0.25f, 0.1f)]     // deep in the red: half way from the land to red
    [InlineData(150f, 50f, 0.1f, 0.25f, 0.6f)]    // deep in the blue
    [InlineData(-5f, 50f, 0.2f, 0.5f, 0.2f)]      // outside: the land as it is
    [InlineData(100f, 50f, 0.2f, 0.5f, 0.2f)]     // on the seam: the land shows through
    [InlineData(50f, 0f, 0.2f, 0.5f, 0.2f)]       // on the outer edge too
    public void The_tint_lies_over_the_land_inside_an_area_and_fades_to_nothing_at_its_edges(float x, float z, float r, float g, float b)
    {
        var c = MapTint.Over(Land, x, z, Areas());
        Assert.Equal(r, c.R, 3);
        Assert.Equal(g, c.G, 3);
        Assert.Equal(b, c.B, 3);
    }

    [Fact]
    public void Within_the_feather_the_tint_grows_steadily_towards_the_middle()
    {
        var areas = Areas();
        float last = Land.R;
        for (float x = 1; x <= MapTint.Feather; x += 1)
        {
            float red = MapTint.Over(Land, x, 50, areas).R;
            Assert.True(red > last, $"at {x} m in the red is {red}, not above {last}");
            last = red;
        }
        Assert.Equal(0.6f, last, 3);
    }
}

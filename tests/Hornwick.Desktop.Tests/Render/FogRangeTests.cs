/*
 * Checks how weather and graphics options together set the distances where fog starts and the view
 * ends. Draw distance scales both: from 45 and 120 on a clear day, Near takes 0.7 times (31.5 and
 * 84) and Far 1.25 times (56.25 and 150). With fog off, rain no longer shortens the view to 95,
 * and the start moves to nine tenths of the end, 108 of 120.
 */
using Hornwick.Desktop.Render;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;

namespace Hornwick.Desktop.Tests.Render;

public sealed class FogRangeTests
{
    [Theory]
    [InlineData(WeatherPreset.Clear, DrawDistance.Normal, true, 45f, 120f)]
    [InlineData(WeatherPreset.Clear, DrawDistance.Near, true, 31.5f, 84f)]
    [InlineData(WeatherPreset.Clear, DrawDistance.Far, true, 56.25f, 150f)]
    [InlineData(WeatherPreset.Rain, DrawDistance.Normal, true, 25f, 95f)]
    [InlineData(WeatherPreset.Rain, DrawDistance.Normal, false, 108f, 120f)] // no fog: clear-day reach, a thin fade at the end
    [InlineData(WeatherPreset.Clear, DrawDistance.Far, false, 135f, 150f)]
    public void The_options_set_where_fog_starts_and_the_world_ends(WeatherPreset weather, DrawDistance distance, bool fog, float start, float end)
    {
        var look = new RenderSettings();
        look.ApplyWeather(weather);
        var graphics = new GraphicsSettings { DrawDistance = distance, Fog = fog };
        var (s, e) = SceneRenderer.FogRange(look, graphics);
        Assert.Equal(start, s, 3);
        Assert.Equal(end, e, 3);
    }
}

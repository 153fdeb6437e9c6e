using Hornwick.Engine.Core;
using System.Numerics;

namespace Hornwick.Engine.Rendering;

/// <summary>
/// The world's look, read by the host every frame (World.Render): sky, fog, light, weather particles
/// and the image-effect switch, plus the registry of what there is to draw.
/// </summary>
public sealed class RenderSettings
{
    public RenderRegistry Registry { get; } = new();

    /// <summary>The look in force: the sky last applied, or an edit of it (<c>Look = Look with { FogEnd = 80 }</c>).</summary>
    public SkyMaterial Look { get; set; } = SkyMaterial.Clear;

    /// <summary>The sky last applied (the current look may have been edited since).</summary>
    public SkyMaterial Sky { get; private set; } = SkyMaterial.Clear;

    public Color SkyTop => Look.SkyTop;
    public Color SkyHorizon => Look.SkyHorizon;
    public Color FogColor => Look.FogColor;
    public float FogStart => Look.FogStart;
    /// <summary>Also the distance beyond which nothing is drawn.</summary>
    public float FogEnd => Look.FogEnd;
    /// <summary>Direction the sunlight travels (unit vector, pointing down for a sun above).</summary>
    public Vector3 SunDirection => Look.SunDirection;
    public Color SunColor => Look.SunColor;
    public Color AmbientSky => Look.AmbientSky;
    public Color AmbientGround => Look.AmbientGround;

    public WeatherPreset Weather { get; private set; }

    public ParticleField Rain { get; } = new(ParticleKind.Rain);
    public ParticleField Snow { get; } = new(ParticleKind.Snow);
    public ParticleField Wind { get; } = new(ParticleKind.Wind);

    /// <summary>Blur every camera's image (cameras may also carry their own <see cref="MotionBlur"/>).</summary>
    public bool MotionBlur { get; set; }

    /// <summary>Take on a sky's colours, fog and light; the weather particles stay as they are.</summary>
    public void ApplySky(SkyMaterial sky)
    {
        Sky = sky;
        Look = sky;
    }

    /// <summary>Switch to a weather: its sky, and only its particle field on.</summary>
    public void ApplyWeather(WeatherPreset preset)
    {
        Weather = preset;
        ApplySky(SkyMaterial.For(preset));
        SetField(Rain, preset == WeatherPreset.Rain, 0.8f);
        SetField(Snow, preset == WeatherPreset.Snow, 0.7f);
        SetField(Wind, preset == WeatherPreset.Wind, 0.5f);
    }

    public ParticleField Field(ParticleKind kind) => kind switch
    {
        ParticleKind.Rain => Rain,
        ParticleKind.Snow => Snow,
        _ => Wind,
    };

    private static void SetField(ParticleField field, bool on, float density)
    {
        field.Enabled = on;
        if (on && field.Density <= 0) field.Density = density;
    }
}

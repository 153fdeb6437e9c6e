using Hornwick.Engine.Core;
using System.Numerics;

namespace Hornwick.Engine.Rendering;

/// <summary>
/// The world's look, read by the host every frame (World.Render): sky, fog, light, weather particles
/// and the image-effect switch, plus the registry of what there is to draw.
/// </summary>
public sealed class RenderSettings
{
    public RenderSettings() => ApplySky(SkyMaterial.Clear);

    public RenderRegistry Registry { get; } = new();

    public Color SkyTop { get; set; }
    public Color SkyHorizon { get; set; }
    public Color FogColor { get; set; }
    public float FogStart { get; set; }
    /// <summary>Also the distance beyond which nothing is drawn.</summary>
    public float FogEnd { get; set; }
    /// <summary>Direction the sunlight travels (unit vector, pointing down for a sun above).</summary>
    public Vector3 SunDirection { get; set; }
    public Color SunColor { get; set; }
    public Color AmbientSky { get; set; }
    public Color AmbientGround { get; set; }

    /// <summary>The sky last applied (the current look may have been edited since).</summary>
    public SkyMaterial Sky { get; private set; } = SkyMaterial.Clear;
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
        SkyTop = sky.SkyTop;
        SkyHorizon = sky.SkyHorizon;
        FogColor = sky.FogColor;
        FogStart = sky.FogStart;
        FogEnd = sky.FogEnd;
        SunDirection = sky.SunDirection;
        SunColor = sky.SunColor;
        AmbientSky = sky.AmbientSky;
        AmbientGround = sky.AmbientGround;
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

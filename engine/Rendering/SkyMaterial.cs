/*
 * Holds one immutable set of sky, fog and light values, which RenderSettings keeps as its current
 * look and reads through to the host. ApplyWeather picks a shared preset through For and hands it
 * to ApplySky, while Lerp builds a new instance for each step of a fade. Since the properties are
 * init-only, an edit means a copy made using "with", so the shared presets stay unchanged.
 */
using Hornwick.Engine.Core;
using System.Numerics;

namespace Hornwick.Engine.Rendering;

/// <summary>
/// A complete look of the sky and its light: gradient, fog, sun and ambient. Apply it with
/// <see cref="RenderSettings.ApplySky"/>; the presets are the level's clear, rain, snow, wind and night skies.
/// </summary>
public sealed record SkyMaterial
{
    public Color SkyTop { get; init; }
    public Color SkyHorizon { get; init; }
    public Color FogColor { get; init; }
    public float FogStart { get; init; }
    public float FogEnd { get; init; }
    /// <summary>Direction the sunlight travels (from the sun towards the ground).</summary>
    public Vector3 SunDirection { get; init; }
    public Color SunColor { get; init; }
    public Color AmbientSky { get; init; }
    public Color AmbientGround { get; init; }

    /// <summary>
    /// Must stay declared above the other presets: static initializers run in textual order, and
    /// each of those copies this one, so it would still be null if it came later.
    /// </summary>
    public static SkyMaterial Clear { get; } = new()
    {
        SkyTop = new(0.30f, 0.55f, 0.90f), SkyHorizon = new(0.75f, 0.86f, 0.95f),
        FogColor = new(0.75f, 0.86f, 0.95f), FogStart = 45f, FogEnd = 120f,
        SunDirection = Vector3.Normalize(new(-0.4f, -0.8f, 0.45f)), SunColor = new(1.0f, 0.95f, 0.85f),
        AmbientSky = new(0.45f, 0.52f, 0.62f), AmbientGround = new(0.30f, 0.27f, 0.22f),
    };

    public static SkyMaterial Rain { get; } = Clear with
    {
        SkyTop = new(0.35f, 0.39f, 0.45f), SkyHorizon = new(0.58f, 0.61f, 0.65f),
        FogColor = new(0.55f, 0.58f, 0.62f), FogStart = 25f, FogEnd = 95f,
        SunColor = new(0.55f, 0.57f, 0.62f), AmbientSky = new(0.42f, 0.45f, 0.50f), AmbientGround = new(0.25f, 0.25f, 0.24f),
    };

    public static SkyMaterial Snow { get; } = Clear with
    {
        SkyTop = new(0.62f, 0.68f, 0.76f), SkyHorizon = new(0.88f, 0.90f, 0.93f),
        FogColor = new(0.86f, 0.88f, 0.92f), FogStart = 20f, FogEnd = 90f,
        SunColor = new(0.75f, 0.78f, 0.85f), AmbientSky = new(0.55f, 0.58f, 0.65f), AmbientGround = new(0.40f, 0.40f, 0.42f),
    };

    /// <summary>
    /// Sets no sun direction or ambient colours, so a change to those in Clear also shows here.
    /// </summary>
    public static SkyMaterial Wind { get; } = Clear with
    {
        SkyTop = new(0.45f, 0.58f, 0.75f), SkyHorizon = new(0.82f, 0.80f, 0.70f),
        FogColor = new(0.80f, 0.77f, 0.66f), FogStart = 35f, FogEnd = 110f,
        SunColor = new(0.95f, 0.88f, 0.75f),
    };

    public static SkyMaterial Night { get; } = Clear with
    {
        SkyTop = new(0.02f, 0.03f, 0.09f), SkyHorizon = new(0.08f, 0.11f, 0.22f),
        FogColor = new(0.06f, 0.08f, 0.16f), FogStart = 25f, FogEnd = 100f,
        SunDirection = Vector3.Normalize(new(0.3f, -0.7f, -0.5f)), SunColor = new(0.25f, 0.30f, 0.48f),
        AmbientSky = new(0.12f, 0.15f, 0.28f), AmbientGround = new(0.05f, 0.05f, 0.08f),
    };

    /// <summary>
    /// Clear and any preset without its own case get the Clear sky.
    /// </summary>
    public static SkyMaterial For(WeatherPreset preset) => preset switch
    {
        WeatherPreset.Rain => Rain,
        WeatherPreset.Snow => Snow,
        WeatherPreset.Wind => Wind,
        WeatherPreset.Night => Night,
        _ => Clear,
    };

    /// <summary>A look part-way between two skies (for fades).</summary>
    public static SkyMaterial Lerp(SkyMaterial a, SkyMaterial b, float t)
    {
        // Values outside 0..1 give an end look instead of overshooting the colours or fog
        // distances.
        t = GameMath.Clamp01(t);
        // Halfway from Clear to Rain, fog starts at 35 and ends at 107.5.
        return new SkyMaterial
        {
            SkyTop = Color.Lerp(a.SkyTop, b.SkyTop, t), SkyHorizon = Color.Lerp(a.SkyHorizon, b.SkyHorizon, t),
            FogColor = Color.Lerp(a.FogColor, b.FogColor, t),
            FogStart = GameMath.Lerp(a.FogStart, b.FogStart, t), FogEnd = GameMath.Lerp(a.FogEnd, b.FogEnd, t),
            SunDirection = SafeNormalize(VectorLerp.Between(a.SunDirection, b.SunDirection, t), b.SunDirection),
            SunColor = Color.Lerp(a.SunColor, b.SunColor, t),
            AmbientSky = Color.Lerp(a.AmbientSky, b.AmbientSky, t), AmbientGround = Color.Lerp(a.AmbientGround, b.AmbientGround, t),
        };
    }

    /// <summary>
    /// Blending opposite directions can cancel to nearly zero, and normalizing a zero vector gives
    /// NaN. Below a length of 0.0001 (1e-8 squared) the fallback is returned as it is, so it should
    /// already be a unit vector.
    /// </summary>
    private static Vector3 SafeNormalize(Vector3 v, Vector3 fallback) =>
        v.LengthSquared() < 1e-8f ? fallback : Vector3.Normalize(v);
}

/*
 * Polls the keyboard each update and applies the matching change to the world's renderer or to the
 * minimap object. Weather keys are looked up in a table, so a new preset needs only another pair
 * there.
 */
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.Rendering;

namespace Hornwick.Game.Levels.Sandbox;

/// <summary>Keys for looking the renderer over: 1–5 weather (clear, rain, snow, wind, night), B motion blur, M minimap.</summary>
public sealed class SandboxKeys : Component
{
    /// <summary>
    /// Optional: while it is null, M does nothing.
    /// </summary>
    public GameObject? Minimap;

    private static readonly (Key Key, WeatherPreset Preset)[] Weathers =
    [
        (Key.Alpha1, WeatherPreset.Clear), (Key.Alpha2, WeatherPreset.Rain), (Key.Alpha3, WeatherPreset.Snow),
        (Key.Alpha4, WeatherPreset.Wind), (Key.Alpha5, WeatherPreset.Night),
    ];

    protected override void Update()
    {
        // The loop does not stop at a match, so if two weather keys go down in one frame both are
        // applied and logged, and the later entry stays.
        foreach (var (key, preset) in Weathers)
            if (Input.GetKeyDown(key))
            {
                World.Render.ApplyWeather(preset);
                Log.Write("Sandbox weather: " + preset);
            }
        if (Input.GetKeyDown(Key.B)) World.Render.MotionBlur = !World.Render.MotionBlur;
        if (Input.GetKeyDown(Key.M) && Minimap != null) Minimap.SetActive(!Minimap.ActiveSelf);
    }
}

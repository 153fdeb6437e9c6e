namespace Hornwick.Engine.Rendering;

/// <summary>The sky and weather looks the level switches between.</summary>
public enum WeatherPreset
{
    Clear,
    Rain,
    Snow,
    Wind,
    Night,
}

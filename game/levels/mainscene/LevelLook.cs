using Hornwick.Engine.Core;
using Hornwick.Game.Ambience;

namespace Hornwick.Game.Levels.MainScene;

/// <summary>How the level looks to the renderer: cameras, skies and weather effects.</summary>
public static class LevelLook
{
    public static SkyMaterial ClearSky { get; } = new("clear");
    public static SkyMaterial RainSky { get; } = new("rain");
    public static SkyMaterial SnowSky { get; } = new("snow");
    public static SkyMaterial WindSky { get; } = new("wind");
    public static SkyMaterial NightSky { get; } = new("night");

    public static void AddCamera(GameObject go, int depth) => _ = (go, depth);

    /// <summary>A weather effect object, off until its weather is chosen.</summary>
    public static GameObject Weather(Scene scene, string name)
    {
        var go = scene.CreateObject(name);
        go.SetActive(false);
        return go;
    }
}

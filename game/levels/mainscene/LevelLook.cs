using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Ambience;

namespace Hornwick.Game.Levels.MainScene;

/// <summary>How the level looks to the renderer: cameras, skies and weather effects.</summary>
public static class LevelLook
{
    /// <summary>A camera; the enabled one with the highest depth is the one drawn.</summary>
    public static Camera AddCamera(GameObject go, int depth, float fieldOfView = 60f) =>
        go.Add<Camera>(c =>
        {
            c.Depth = depth;
            c.FieldOfView = fieldOfView;
            c.Far = 400f;
        });

    /// <summary>A weather effect object, off until its weather is chosen.</summary>
    public static GameObject Weather(Scene scene, string name, ParticleKind kind, float density)
    {
        var go = scene.CreateObject(name);
        go.SetActive(false);
        go.Add<WeatherEffect>(e =>
        {
            e.Kind = kind;
            e.Density = density;
        });
        return go;
    }
}

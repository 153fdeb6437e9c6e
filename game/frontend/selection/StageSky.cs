using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;

namespace Hornwick.Game.Frontend.Selection;

/// <summary>A clear daytime sky for the stage, whatever weather the level left behind.</summary>
public sealed class StageSky : Component
{
    protected override void Start() => World.Render.ApplyWeather(WeatherPreset.Clear);
}

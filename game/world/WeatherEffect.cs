using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;

namespace Hornwick.Game.Ambience;

/// <summary>A weather's particles: they fall around the camera while this object is active.</summary>
public sealed class WeatherEffect : Component
{
    public ParticleKind Kind;
    public float Density = 0.7f;

    protected override void OnEnable()
    {
        var field = World.Render.Field(Kind);
        field.Density = Density;
        field.Enabled = true;
    }

    protected override void OnDisable() => World.Render.Field(Kind).Enabled = false;
}

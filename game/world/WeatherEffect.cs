using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;

namespace Hornwick.Game.Ambience;

/// <summary>
/// A weather's particles: they fall around the camera while this object is active. Effects of one kind share
/// the kind's particles: they fall while any of them is on, as thick as those on together (a snow shower
/// passing through a snowy day thickens the snow, and its passing does not stop the day's).
/// </summary>
public sealed class WeatherEffect : Component
{
    public ParticleKind Kind;
    public float Density = 0.7f;

    protected override void OnEnable()
    {
        World.Session.Get<ActiveEffects>().On.Add(this);
        Refresh();
    }

    protected override void OnDisable()
    {
        World.Session.Get<ActiveEffects>().On.Remove(this);
        Refresh();
    }

    private void Refresh()
    {
        float density = 0;
        foreach (var e in World.Session.Get<ActiveEffects>().On)
            if (e.Kind == Kind) density += e.Density;
        var field = World.Render.Field(Kind);
        field.Density = density;
        field.Enabled = density > 0;
    }

    /// <summary>The weather effects switched on, across the runtime's scenes.</summary>
    public sealed class ActiveEffects
    {
        public List<WeatherEffect> On { get; } = new();
    }
}

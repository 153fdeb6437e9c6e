/*
 * Switches the level between its weathers by pairing one particle object with one sky, both looked
 * up by the index constants. The public calls, including the one that maps a quest's weather, end
 * in the private Set, which sets the snow shower on or off, turns the listed particle objects off,
 * turns the chosen one on and applies the sky. Start applies the clear sky alone and touches
 * neither particles nor shower.
 */
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;

namespace Hornwick.Game.Ambience;

/// <summary>The level's weathers: each one is a particle effect plus a sky.</summary>
public sealed class WeatherMainScene : Component
{
    public const int ClearIndex = 0, RainIndex = 1, SnowIndex = 2, WindIndex = 3;

    public List<GameObject?> Weather_Particles = [null, null, null, null];
    public List<SkyMaterial?> Sky = [null, null, null, null];

    private WeatherSystem? _shower;

    protected override void Start() => SetSky(ClearIndex);

    public void Simple() => Set(effect: null, ClearIndex);

    public void Rain() => Set(RainIndex, RainIndex);

    public void Snow() => Set(SnowIndex, SnowIndex);

    public void Wind() => Set(WindIndex, WindIndex);

    /// <summary>The weather a quest asks for.</summary>
    public void Set(Quests.QuestWeather weather)
    {
        switch (weather)
        {
            case Quests.QuestWeather.Rain: Rain(); break;
            case Quests.QuestWeather.Snow: Snow(); break;
            case Quests.QuestWeather.Wind: Wind(); break;
            default: Simple(); break;
        }
    }

    public void WeatherParticles_Off()
    {
        foreach (var p in Weather_Particles) p?.SetActive(false);
    }

    private void Set(int? effect, int sky)
    {
        // The passing snow shower belongs to snowy weather only.
        _shower ??= GetComponent<WeatherSystem>();
        // With no effect the comparison is null == 2, which is false, so clear weather switches
        // the shower off just as rain and wind do.
        if (_shower != null) _shower.Enabled = effect == SnowIndex;
        WeatherParticles_Off();
        if (effect is int e && e < Weather_Particles.Count) Weather_Particles[e]?.SetActive(true);
        SetSky(sky);
    }

    private void SetSky(int index)
    {
        // An index past the list, or an empty slot, applies nothing, so the sky applied before
        // stays.
        if (index < Sky.Count && Sky[index] is { } sky) World.Render.ApplySky(sky);
    }
}

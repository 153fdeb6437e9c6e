using Hornwick.Engine.Core;

namespace Hornwick.Game.Ambience;

/// <summary>A sky for the level: its look is handed to the renderer's settings when it is set.</summary>
public sealed class SkyMaterial
{
    public SkyMaterial(string name, Action<World>? apply = null)
    {
        Name = name;
        _apply = apply;
    }

    private readonly Action<World>? _apply;

    public string Name { get; }

    /// <summary>Make this the level's sky.</summary>
    public void SetAsSky(World world)
    {
        world.Session.Get<CurrentSky>().Material = this;
        _apply?.Invoke(world);
    }

    public static SkyMaterial? Current(World world) => world.Session.Get<CurrentSky>().Material;

    public override string ToString() => Name;
}

/// <summary>The sky last set, kept per runtime.</summary>
public sealed class CurrentSky
{
    public SkyMaterial? Material { get; set; }
}

using Hornwick.Engine.Core;

namespace Hornwick.Game.Frontend.Selection;

/// <summary>A small helper kept once per scene.</summary>
public sealed class UsefulFunctions : Component
{
    /// <summary>The scene's one instance, found by type on first use and kept while the scene lives.</summary>
    public static UsefulFunctions? Instance(World world)
    {
        var cache = world.Session.Get<Cache>();
        if (cache.Scene != world.Scene || cache.Found is { GameObject.IsDestroyed: true })
        {
            cache.Scene = world.Scene;
            cache.Found = world.Scene.FindComponent<UsefulFunctions>(includeInactive: true);
        }
        return cache.Found;
    }

    public void HideCarLvl4(GameObject car) => car.SetActive(false);

    public sealed class Cache
    {
        public Scene? Scene;
        public UsefulFunctions? Found;
    }
}

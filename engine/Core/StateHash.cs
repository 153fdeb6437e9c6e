using Hornwick.Engine.Storage;

namespace Hornwick.Engine.Core;

/// <summary>
/// The runtime's share of a per-step state hash: the clock, the time scale, the random source, the scene,
/// every object's name, active flag and place, and the saved keys. The game adds what only it knows
/// (health, quest state) on top. Computed only when asked (replays, tests, the bench), never per frame in play.
/// </summary>
public static class StateHash
{
    public static StateHasher Begin(World world)
    {
        var h = new StateHasher();
        h.Add(world.Time.FrameCount);
        h.Add(world.Time.TimeAsDouble);
        h.Add(world.Time.UnscaledTimeAsDouble);
        h.Add(world.Time.TimeScale);
        world.Random.AddTo(ref h);
        h.Add(world.Scene.Name);
        var objects = world.Scene.Objects;
        h.Add(objects.Count);
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            h.Add(go.Name);
            h.Add(go.ActiveSelf);
            h.Add(go.Transform.LocalPosition);
            h.Add(go.Transform.LocalRotation);
        }
        AddStore(ref h, world.Store);
        return h;
    }

    public static ulong Of(World world) => Begin(world).Value;

    /// <summary>Keys in any order give the same hash: each pair is hashed alone and the results summed.</summary>
    private static void AddStore(ref StateHasher h, IProgressStore store)
    {
        ulong sum = 0;
        int count = 0;
        foreach (var (key, value) in store.Ints)
        {
            var pair = new StateHasher();
            pair.Add(key);
            pair.Add(value);
            sum += pair.Value;
            count++;
        }
        foreach (var (key, value) in store.Strings)
        {
            var pair = new StateHasher();
            pair.Add(key);
            pair.Add(value);
            sum += pair.Value * 3;
            count++;
        }
        h.Add(count);
        h.Add(sum);
    }
}

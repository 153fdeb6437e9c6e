/*
 * Holds at most one requested load, immediate or staged, until ApplyPending carries it out. Both
 * kinds fill a staging scene that is not yet live and end in SwitchTo, which clears the old scene,
 * carries persistent trees over and marks the new scene live. A later request replaces an earlier
 * one.
 */
namespace Hornwick.Engine.Core;

/// <summary>Applies scene loads at the start of a frame; asynchronous loads build one chunk per frame first.</summary>
internal sealed class SceneLoader
{
    private readonly World _world;
    private string? _pending;
    private SceneLoadOperation? _async;

    public SceneLoader(World world) => _world = world;

    /// <summary>A load was asked for and the scene has not switched yet.</summary>
    public bool Pending => _pending != null || _async != null;

    public void Load(string name)
    {
        _world.Scenes.Get(name); // unknown names fail at the call, not a frame later
        _pending = name;
        // A staged load dropped here is not stepped again, so its IsDone stays false.
        _async = null;
    }

    public SceneLoadOperation LoadAsync(string name)
    {
        var build = _world.Scenes.Get(name);
        var staging = new Scene(_world, name);
        var op = new SceneLoadOperation(name, build(staging).GetEnumerator(), staging);
        _async = op;
        _pending = null;
        return op;
    }

    public void ApplyPending()
    {
        if (_pending != null)
        {
            var name = _pending;
            // Cleared before building, so a builder that throws is not run again next time, and a
            // load requested meanwhile stays pending.
            _pending = null;
            var staging = new Scene(_world, name);
            foreach (var _ in _world.Scenes.Get(name)(staging)) { }
            SwitchTo(staging);
            return;
        }
        if (_async == null) return;
        var op = _async;
        if (op.BuildFinished)
        {
            if (!op.AllowActivation) return;
            _async = null;
            SwitchTo(op.Staging);
            op.Progress = 1f;
            op.IsDone = true;
            return;
        }
        // Progress never falls and stops at 0.99 until the switch: a builder yielding 1 shows
        // 0.99. The call that finds the build ended only marks it, so switching takes a further
        // call.
        if (op.Build.MoveNext()) op.Progress = Math.Clamp(op.Build.Current, op.Progress, 0.99f);
        else op.BuildFinished = true;
    }

    private void SwitchTo(Scene next)
    {
        var old = _world.Scene;
        var keep = new List<GameObject>();
        // A copy, as destroying objects changes the list.
        foreach (var go in old.Objects.ToArray())
        {
            if (go.Transform.Parent != null || go.IsDestroyed) continue;
            if (go.Persistent) keep.Add(go);
            else _world.DestroyImmediate(go);
        }
        foreach (var root in keep) MoveTree(root, old, next);
        _world.Scene = next;
        next.IsLive = true;
        _world.Time.SceneStart = _world.Time.TimeAsDouble;
        _world.BeginBatch();
        foreach (var go in next.Objects)
        {
            if (go.Persistent) continue;
            go.BuildBatch = _world.OpenBatch;
            _world.NoteBatchObject(go);
        }
        _world.EndBatch();
    }

    private static void MoveTree(GameObject go, Scene from, Scene to)
    {
        // Leave first: Adopt overwrites the index slots that Remove looks components up by.
        from.Remove(go);
        to.Adopt(go);
        foreach (var child in go.Transform.Children) MoveTree(child.GameObject, from, to);
    }
}

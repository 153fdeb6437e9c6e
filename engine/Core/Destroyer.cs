namespace Hornwick.Engine.Core;

/// <summary>Removes destroyed objects at the end of the frame, and delayed ones when their time comes.</summary>
internal sealed class Destroyer
{
    private readonly World _world;
    // With the life of the object each was meant for: a recycled copy handed out again is not destroyed by an old call.
    private readonly List<(GameObject Go, int Life)> _pending = new(32);
    private readonly List<Component> _pendingComponents = new();
    // Room for a fight's strikes, numbers and bodies waiting out their time, so the first of them grows nothing.
    private readonly List<(GameObject Go, double At, int Life)> _delayed = new(64);
    // One scratch pair per nesting level (an OnDestroy may destroy others now): removing objects in play allocates nothing.
    private readonly List<(List<GameObject> Objects, List<Component> Components)> _scratch = new();
    private int _depth;

    public Destroyer(World world)
    {
        _world = world;
        // The first level's pair made now, with room for a creature and its parts, so the first kill grows nothing.
        _scratch.Add((new List<GameObject>(32), new List<Component>(32)));
    }

    public void Destroy(GameObject? go, float delay)
    {
        if (go == null || go.IsDestroyed) return;
        if (delay > 0) _delayed.Add((go, _world.Time.TimeAsDouble + delay, go.Life));
        else _pending.Add((go, go.Life));
    }

    public void Destroy(Component? c)
    {
        if (c != null && !c.Destroyed) _pendingComponents.Add(c);
    }

    public void EndOfFrame()
    {
        double now = _world.Time.TimeAsDouble;
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            if (_delayed[i].At > now + 1e-6) continue;
            _pending.Add((_delayed[i].Go, _delayed[i].Life));
            _delayed.RemoveAt(i);
        }
        for (int i = 0; i < _pendingComponents.Count; i++)
        {
            var c = _pendingComponents[i];
            if (c.Destroyed) continue;
            _world.Lifecycle.Destroy(c);
            c.GameObject.RemoveComponent(c);
        }
        _pendingComponents.Clear();
        // Destroying may queue more (OnDestroy destroying others): walk by index.
        for (int i = 0; i < _pending.Count; i++)
            if (_pending[i].Go.Life == _pending[i].Life) DestroyNow(_pending[i].Go);
        _pending.Clear();
    }

    public void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        go.IsDestroyed = true;
        go.RefreshHierarchy(); // OnDisable down the tree; colliders leave their overlaps
        if (go.RecycledFrom != null && go.Shape.Intact(go) && go.Scene.IsLive && ReferenceEquals(go.Scene, _world.Scene))
        {
            // Put away whole for the next copy: switched off like any destroyed object (its parts' routines stopped as
            // they went dark), off its parent, but not taken apart.
            _world.Routines.StopAllOn(go);
            go.Transform.DetachForDestroy();
            go.Scene.PutAway(go);
            return;
        }
        if (_depth == _scratch.Count) _scratch.Add((new List<GameObject>(), new List<Component>()));
        var (objects, components) = _scratch[_depth++];
        try
        {
            Collect(go, objects);
            for (int i = 0; i < objects.Count; i++)
            {
                var o = objects[i];
                o.IsDestroyed = true;
                // A snapshot: OnDestroy may add or remove components.
                components.Clear();
                for (int k = 0; k < o.Components.Count; k++) components.Add(o.Components[k]);
                for (int k = 0; k < components.Count; k++) _world.Lifecycle.Destroy(components[k]);
                o.Scene.Remove(o);
            }
        }
        finally
        {
            objects.Clear();
            components.Clear();
            _depth--;
        }
        go.Transform.DetachForDestroy();
    }

    private static void Collect(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].GameObject, into);
    }
}

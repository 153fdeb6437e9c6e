using System.Runtime.CompilerServices;

namespace Hornwick.Engine.Core;

/// <summary>A scene object: name, tag, layer, active flag, transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    // Those of the components whose type hears controller hits, in the same order: a move reports to these
    // only, instead of fetching every component of the object for each thing it touched.
    private List<Component>? _hitListeners;
    private string _name;
    private string _tag = "Untagged";
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        _name = name;
        Transform = new Transform(this);
        Id = scene.World.NextObjectId();
    }

    public long Id { get; }
    public Scene Scene { get; internal set; }
    public World World => Scene.World;
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The components whose type overrides the controller-hit callback, in component order (null: none ever).</summary>
    internal List<Component>? ControllerHitListeners => _hitListeners;

    public string Name
    {
        get => _name;
        set
        {
            if (_name == value) return;
            Scene.Index.Rename(this, _name, value);
            _name = value;
        }
    }

    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag == value) return;
            Scene.Index.Retag(this, _tag, value);
            _tag = value;
        }
    }

    /// <summary>Layer index 0..31, used by physics masks and cameras.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            World.Physics.NoteLayer(this);
        }
    }

    private int _layer;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active, in a live scene.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    public bool IsDestroyed { get; internal set; }

    /// <summary>The recycling template this object is a copy of (roots only), and the scale it was built with.</summary>
    internal Template? RecycledFrom;
    /// <summary>
    /// How many times a recycling template has handed this object out again: whoever remembers an object keeps the
    /// life it saw (<see cref="ObjectLife"/>), so a copy handed out since is a new object to it, not the old one.
    /// </summary>
    public int Life { get; internal set; }
    internal System.Numerics.Vector3 BuiltScale;
    internal string BuiltTag = "Untagged";
    internal int BuiltLayer;
    /// <summary>A spare made with its scene and put away before it ever woke (roots only).</summary>
    internal bool Prepared;
    /// <summary>The parts under a recycling copy as built (roots only).</summary>
    internal BuiltShape Shape = BuiltShape.Alone;

    /// <summary>A copy of a template that hands its copies out again (<see cref="Template.Recycles"/>).</summary>
    public bool IsRecycledCopy => RecycledFrom != null;

    /// <summary>Survives scene loads.</summary>
    public bool Persistent { get; internal set; }

    public bool CompareTag(string tag) => _tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshHierarchy();
    }

    // Inlined where the type is known: measured, a fresh process built the level faster than through the one
    // shared generic body, which has to find each component type's constructor at run time on first use.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        component.GameObject = this;
        _components.Add(component);
        if (ComponentHooks.For(component.GetType()).ControllerHit) (_hitListeners ??= new List<Component>(1)).Add(component);
        Scene.Index.AddComponent(component);
        if (_activeInHierarchy && !Scene.World.IsBuilding(this)) World.Lifecycle.Activate(component);
        return component;
    }

    /// <summary>Add a component with fields set before it wakes: <c>go.Add&lt;T&gt;(c =&gt; c.speed = 3)</c>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Add<T>(Action<T> setup) where T : Component, new()
    {
        var c = new T { GameObject = this };
        setup(c);
        return (T)AddComponent(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && Scene.IsLive) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && Scene.IsLive) return;
        GetComponents(results);
        foreach (var child in Transform.ChildList)
            child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Create a child object at the parent's origin.</summary>
    public GameObject CreateChild(string name)
    {
        var child = Scene.CreateObject(name);
        child.Transform.SetParent(Transform, keepWorld: false);
        return child;
    }

    public override string ToString() => _name;

    internal void RemoveComponent(Component c)
    {
        _components.Remove(c);
        _hitListeners?.Remove(c);
        Scene.Index.RemoveComponent(c);
    }

    internal void OnParentChanged() => RefreshHierarchy();

    internal void RefreshComponent(Component c)
    {
        if (!Scene.IsLive || Scene.World.IsBuilding(this)) return;
        World.Lifecycle.Refresh(c);
    }

    /// <summary>Recompute the hierarchy flag and fire enable/disable where it changed.</summary>
    internal void RefreshHierarchy()
    {
        var parent = Transform.Parent;
        bool now = Scene.IsLive && !IsDestroyed && _activeSelf && (parent == null || parent.GameObject._activeInHierarchy);
        if (Scene.World.IsBuilding(this))
        {
            // Under construction: wake later, all at once, when the build ends.
            _activeInHierarchy = now;
            foreach (var child in Transform.ChildList) child.GameObject.RefreshHierarchy();
            return;
        }
        if (now != _activeInHierarchy)
        {
            _activeInHierarchy = now;
            if (now)
            {
                for (int i = 0; i < _components.Count; i++) World.Lifecycle.Activate(_components[i]);
            }
            else
            {
                World.Routines.StopAllOn(this);
                for (int i = 0; i < _components.Count; i++) World.Lifecycle.Deactivate(_components[i]);
            }
        }
        foreach (var child in Transform.ChildList) child.GameObject.RefreshHierarchy();
    }

    /// <summary>Wake every component of a finished build, awakes first, then enables.</summary>
    internal void CollectForWake(List<Component> into)
    {
        if (!_activeInHierarchy) return;
        into.AddRange(_components);
        foreach (var child in Transform.ChildList) child.GameObject.CollectForWake(into);
    }

    internal void SetHierarchyFlagWithoutEvents(bool value) => _activeInHierarchy = value;

    /// <summary>Non-zero while this object belongs to a template or scene build that has not finished.</summary>
    internal int BuildBatch;

    // Its places in its scene's object list and in the name and tag look-ups (see ObjectOrder).
    internal int SceneSlot = -1, NameSlot = -1, TagSlot = -1;
}

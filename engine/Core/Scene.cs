namespace Hornwick.Engine.Core;

/// <summary>The objects of one loaded scene, with look-ups by name, tag and component type.</summary>
public sealed partial class Scene
{
    private readonly ObjectOrder _objects = new(OrderSlot.Scene);

    internal Scene(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }
    public string Name { get; }
    internal SceneIndex Index { get; } = new();

    /// <summary>
    /// Goes up whenever an object or component joins or leaves the scene, or an object is renamed or retagged:
    /// a look-up kept from before is still right while this stays the same.
    /// </summary>
    public int Changes => Index.Version;

    /// <summary>False while a scene is being built for a load; nothing wakes until it goes live.</summary>
    public bool IsLive { get; internal set; }

    /// <summary>Every object in the scene, in the order they joined.</summary>
    public IReadOnlyList<GameObject> Objects => _objects.Items;

    /// <summary>Create an object at the origin. In a live scene it is active at once.</summary>
    public GameObject CreateObject(string name)
    {
        var go = new GameObject(this, name) { BuildBatch = IsLive ? World.OpenBatch : 0 };
        _objects.Add(go);
        Index.Add(go);
        if (go.BuildBatch != 0) World.NoteBatchObject(go);
        go.RefreshHierarchy();
        return go;
    }

    /// <summary>A copy of a template, named "&lt;name&gt;(Clone)"; its components wake once it is built.</summary>
    public GameObject Instantiate(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        if (template.Recycles && IsLive && _spares.TryGetValue(template, out var spares) && spares.Count > 0)
            return Revive(spares.Pop(), position, rotation, parent);
        bool outer = IsLive && World.BeginBatch();
        try
        {
            var root = CreateObject(template.CloneName);
            if (parent != null) root.Transform.SetParent(parent, keepWorld: false);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
            template.Build(root);
            if (template.Recycles)
            {
                root.RecycledFrom = template;
                root.BuiltScale = root.Transform.LocalScale;
                (root.BuiltTag, root.BuiltLayer) = (root.Tag, root.Layer);
                root.Shape = BuiltShape.Of(root);
                NoteBuilt(root);
                SparesOf(template); // made with the first copy, so putting one away later makes nothing
            }
            return root;
        }
        finally
        {
            if (outer) World.EndBatch();
        }
    }

    /// <summary>First active object with exactly this name.</summary>
    public GameObject? Find(string name)
    {
        if (Index.NamedList(name) is not { } named) return null;
        foreach (var go in named)
            if (go.ActiveInHierarchy && !go.IsDestroyed) return go;
        return null;
    }

    /// <summary>First object with this name, active or not.</summary>
    public GameObject? FindIncludingInactive(string name)
    {
        if (Index.NamedList(name) is not { } named) return null;
        foreach (var go in named)
            if (!go.IsDestroyed) return go;
        return null;
    }

    /// <summary>Every active object with this name, into a caller's list (no allocation).</summary>
    public void FindAllNamed(string name, List<GameObject> results)
    {
        if (Index.NamedList(name) is not { } named) return;
        foreach (var go in named)
            if (go.ActiveInHierarchy && !go.IsDestroyed) results.Add(go);
    }

    public GameObject? FindWithTag(string tag)
    {
        if (Index.TaggedList(tag) is not { } tagged) return null;
        foreach (var go in tagged)
            if (go.ActiveInHierarchy && !go.IsDestroyed) return go;
        return null;
    }

    /// <summary>Every active object with this tag, into a caller's list (no allocation).</summary>
    public void FindAllWithTag(string tag, List<GameObject> results)
    {
        if (Index.TaggedList(tag) is not { } tagged) return;
        foreach (var go in tagged)
            if (go.ActiveInHierarchy && !go.IsDestroyed) results.Add(go);
    }

    /// <summary>Every object with this tag, active or not (destroyed ones stay until the end of their frame).</summary>
    public void FindAllWithTagIncludingInactive(string tag, List<GameObject> results)
    {
        if (Index.TaggedList(tag) is { } tagged) results.AddRange(tagged);
    }

    public List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        FindAllWithTag(tag, list);
        return list;
    }

    /// <summary>The first active, enabled component of this type in the scene.</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in Index.ComponentList)
        {
            if (c is not T t || c.Destroyed || c.GameObject.IsDestroyed) continue;
            if (includeInactive || c.GameObject.ActiveInHierarchy && c.Enabled) return t;
        }
        return null;
    }

    public void FindComponents<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var c in Index.ComponentList)
        {
            if (c is not T t || c.Destroyed || c.GameObject.IsDestroyed) continue;
            if (includeInactive || c.GameObject.ActiveInHierarchy && c.Enabled) results.Add(t);
        }
    }

    internal void Adopt(GameObject go)
    {
        go.Scene = this;
        _objects.Add(go);
        Index.Add(go);
        var components = go.Components; // by index: the list's enumerator would be boxed for every recycled copy
        for (int i = 0; i < components.Count; i++) Index.AddComponent(components[i]);
    }

    internal void Remove(GameObject go)
    {
        _objects.Remove(go);
        Index.Remove(go);
    }
}

namespace Hornwick.Engine.Core;

/// <summary>Name, tag and type look-ups for a scene, kept up to date as objects change.</summary>
internal sealed class SceneIndex
{
    // Most objects share a tag (and many a name): leaving takes no search of the bucket.
    private readonly Dictionary<string, ObjectOrder> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ObjectOrder> _byTag = new(StringComparer.Ordinal);
    // In the order they joined; one that leaves leaves a hole (null), closed up once holes are half the list, so
    // leaving costs no search of thousands of components and the order look-ups see stays the same.
    private readonly List<Component?> _components = new();
    private int _holes;

    /// <summary>Goes up whenever an object or component joins or leaves, or an object is renamed or retagged.</summary>
    public int Version { get; private set; }

    public void Add(GameObject go)
    {
        Version++;
        Bucket(_byName, go.Name, OrderSlot.Name).Add(go);
        Bucket(_byTag, go.Tag, OrderSlot.Tag).Add(go);
    }

    public void Remove(GameObject go)
    {
        Version++;
        if (_byName.TryGetValue(go.Name, out var n)) n.Remove(go);
        if (_byTag.TryGetValue(go.Tag, out var t)) t.Remove(go);
        var components = go.Components;
        for (int i = 0; i < components.Count; i++) Leave(components[i]);
    }

    public void Rename(GameObject go, string oldName, string newName)
    {
        Version++;
        if (_byName.TryGetValue(oldName, out var n) && n.Remove(go)) Bucket(_byName, newName, OrderSlot.Name).Add(go);
    }

    public void Retag(GameObject go, string oldTag, string newTag)
    {
        Version++;
        if (_byTag.TryGetValue(oldTag, out var t) && t.Remove(go)) Bucket(_byTag, newTag, OrderSlot.Tag).Add(go);
    }

    public void AddComponent(Component c)
    {
        Version++;
        c.IndexSlot = _components.Count;
        _components.Add(c);
    }

    public void RemoveComponent(Component c)
    {
        Version++;
        Leave(c);
    }

    private void Leave(Component c)
    {
        int slot = c.IndexSlot;
        if (slot < 0 || slot >= _components.Count || !ReferenceEquals(_components[slot], c))
        {
            // Noted by another scene's index since (an object carried across a load): find it the long way.
            slot = _components.IndexOf(c);
            if (slot < 0) return;
        }
        _components[slot] = null;
        c.IndexSlot = -1;
        if (++_holes > 32 && _holes * 2 >= _components.Count) CloseHoles();
    }

    private void CloseHoles()
    {
        int kept = 0;
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is not { } c) continue;
            c.IndexSlot = kept;
            _components[kept++] = c;
        }
        _components.RemoveRange(kept, _components.Count - kept);
        _holes = 0;
    }

    // The lists themselves (or null), not read-only views: foreach over a view boxes an enumerator, and
    // look-ups by name and tag are made every frame.
    internal List<GameObject>? NamedList(string name) => _byName.GetValueOrDefault(name)?.Items;
    internal List<GameObject>? TaggedList(string tag) => _byTag.GetValueOrDefault(tag)?.Items;
    /// <summary>Every component in the order they joined, with holes (null) where some left.</summary>
    internal List<Component?> ComponentList => _components;

    private static ObjectOrder Bucket(Dictionary<string, ObjectOrder> map, string key, OrderSlot slot)
    {
        if (!map.TryGetValue(key, out var list)) map[key] = list = new ObjectOrder(slot);
        return list;
    }
}

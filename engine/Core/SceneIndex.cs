namespace Hornwick.Engine.Core;

/// <summary>Name, tag and type look-ups for a scene, kept up to date as objects change.</summary>
internal sealed class SceneIndex
{
    private readonly Dictionary<string, List<GameObject>> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<GameObject>> _byTag = new(StringComparer.Ordinal);
    private readonly List<Component> _components = new();

    /// <summary>Goes up whenever an object or component joins or leaves, or an object is renamed or retagged.</summary>
    public int Version { get; private set; }

    public void Add(GameObject go)
    {
        Version++;
        Bucket(_byName, go.Name).Add(go);
        Bucket(_byTag, go.Tag).Add(go);
    }

    public void Remove(GameObject go)
    {
        Version++;
        if (_byName.TryGetValue(go.Name, out var n)) n.Remove(go);
        if (_byTag.TryGetValue(go.Tag, out var t)) t.Remove(go);
        var components = go.Components;
        for (int i = 0; i < components.Count; i++) _components.Remove(components[i]);
    }

    public void Rename(GameObject go, string oldName, string newName)
    {
        Version++;
        if (_byName.TryGetValue(oldName, out var n) && n.Remove(go)) Bucket(_byName, newName).Add(go);
    }

    public void Retag(GameObject go, string oldTag, string newTag)
    {
        Version++;
        if (_byTag.TryGetValue(oldTag, out var t) && t.Remove(go)) Bucket(_byTag, newTag).Add(go);
    }

    public void AddComponent(Component c)
    {
        Version++;
        _components.Add(c);
    }

    public void RemoveComponent(Component c)
    {
        Version++;
        _components.Remove(c);
    }

    // The lists themselves (or null), not read-only views: foreach over a view boxes an enumerator, and
    // look-ups by name and tag are made every frame.
    internal List<GameObject>? NamedList(string name) => _byName.GetValueOrDefault(name);
    internal List<GameObject>? TaggedList(string tag) => _byTag.GetValueOrDefault(tag);
    internal List<Component> ComponentList => _components;

    private static List<GameObject> Bucket(Dictionary<string, List<GameObject>> map, string key)
    {
        if (!map.TryGetValue(key, out var list)) map[key] = list = new List<GameObject>();
        return list;
    }
}

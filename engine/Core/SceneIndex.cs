namespace Hornwick.Engine.Core;

/// <summary>Name, tag and type look-ups for a scene, kept up to date as objects change.</summary>
internal sealed class SceneIndex
{
    private readonly Dictionary<string, List<GameObject>> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<GameObject>> _byTag = new(StringComparer.Ordinal);
    private readonly List<Component> _components = new();

    public IReadOnlyList<Component> Components => _components;

    public void Add(GameObject go)
    {
        Bucket(_byName, go.Name).Add(go);
        Bucket(_byTag, go.Tag).Add(go);
    }

    public void Remove(GameObject go)
    {
        if (_byName.TryGetValue(go.Name, out var n)) n.Remove(go);
        if (_byTag.TryGetValue(go.Tag, out var t)) t.Remove(go);
        var components = go.Components;
        for (int i = 0; i < components.Count; i++) _components.Remove(components[i]);
    }

    public void Rename(GameObject go, string oldName, string newName)
    {
        if (_byName.TryGetValue(oldName, out var n) && n.Remove(go)) Bucket(_byName, newName).Add(go);
    }

    public void Retag(GameObject go, string oldTag, string newTag)
    {
        if (_byTag.TryGetValue(oldTag, out var t) && t.Remove(go)) Bucket(_byTag, newTag).Add(go);
    }

    public void AddComponent(Component c) => _components.Add(c);
    public void RemoveComponent(Component c) => _components.Remove(c);

    public IReadOnlyList<GameObject> Named(string name) => _byName.TryGetValue(name, out var l) ? l : Array.Empty<GameObject>();
    public IReadOnlyList<GameObject> Tagged(string tag) => _byTag.TryGetValue(tag, out var l) ? l : Array.Empty<GameObject>();

    private static List<GameObject> Bucket(Dictionary<string, List<GameObject>> map, string key)
    {
        if (!map.TryGetValue(key, out var list)) map[key] = list = new List<GameObject>();
        return list;
    }
}

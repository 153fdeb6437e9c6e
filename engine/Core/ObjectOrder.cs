namespace Hornwick.Engine.Core;

/// <summary>Which of an object's memberships a <see cref="ObjectOrder"/> keeps its place for.</summary>
internal enum OrderSlot
{
    Scene,
    Name,
    Tag,
}

/// <summary>
/// Objects in the order they joined, where one leaving costs no search: each object knows its place, leaving
/// leaves a hole, and the holes are closed up, in order, once, the next time the list is read. So a frame that
/// removes many objects pays for one pass over the list, not one per removal.
/// </summary>
internal sealed class ObjectOrder
{
    private readonly List<GameObject> _items = new();
    private readonly OrderSlot _slot;
    private int _holes;

    public ObjectOrder(OrderSlot slot) => _slot = slot;

    /// <summary>The objects in joining order, without holes.</summary>
    public List<GameObject> Items
    {
        get
        {
            if (_holes > 0) CloseHoles();
            return _items;
        }
    }

    public void Add(GameObject go)
    {
        // A full list with holes closes them rather than growing: one put away and handed out again every frame
        // neither grows the list nor allocates, even when nothing reads it.
        if (_holes > 0 && _items.Count == _items.Capacity) CloseHoles();
        Place(go) = _items.Count;
        _items.Add(go);
    }

    /// <summary>False when the object was not in the list.</summary>
    public bool Remove(GameObject go)
    {
        ref int place = ref Place(go);
        int at = place;
        if (at < 0 || at >= _items.Count || !ReferenceEquals(_items[at], go))
        {
            // Its place was kept by another list since (an object carried across a load): find it the long way.
            at = _items.IndexOf(go);
            if (at < 0) return false;
        }
        _items[at] = null!;
        place = -1;
        _holes++;
        return true;
    }

    private void CloseHoles()
    {
        int kept = 0;
        for (int i = 0; i < _items.Count; i++)
        {
            var go = _items[i];
            if (go is null) continue;
            Place(go) = kept;
            _items[kept++] = go;
        }
        _items.RemoveRange(kept, _items.Count - kept);
        _holes = 0;
    }

    private ref int Place(GameObject go)
    {
        switch (_slot)
        {
            case OrderSlot.Scene: return ref go.SceneSlot;
            case OrderSlot.Name: return ref go.NameSlot;
            default: return ref go.TagSlot;
        }
    }
}

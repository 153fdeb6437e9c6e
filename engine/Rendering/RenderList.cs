namespace Hornwick.Engine.Rendering;

/// <summary>
/// An unordered list with O(1) removal for components that register while enabled;
/// the renderer walks it each frame instead of scanning the scene.
/// </summary>
public sealed class RenderList<T> where T : class, IRenderListed
{
    private readonly List<T> _items = new();

    public int Count => _items.Count;
    public T this[int index] => _items[index];

    internal void Add(T item)
    {
        if (item.ListIndex >= 0) return;
        item.ListIndex = _items.Count;
        _items.Add(item);
    }

    internal void Remove(T item)
    {
        int i = item.ListIndex;
        if (i < 0 || i >= _items.Count || !ReferenceEquals(_items[i], item)) return;
        int last = _items.Count - 1;
        if (i != last)
        {
            _items[i] = _items[last];
            _items[i].ListIndex = i;
        }
        _items.RemoveAt(last);
        item.ListIndex = -1;
    }

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();
}

/// <summary>A component that can sit in one <see cref="RenderList{T}"/>.</summary>
public interface IRenderListed
{
    int ListIndex { get; set; }
}

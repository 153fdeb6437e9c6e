namespace Hornwick.Engine.Physics;

/// <summary>
/// A reusable list of query candidates. Slots wrap the reference in a struct, so storing a
/// derived collider skips the array-covariance check a <c>List&lt;Collider&gt;</c> pays on every add.
/// </summary>
internal sealed class ColliderList
{
    private Slot[] _slots;

    public ColliderList(int capacity = 32) => _slots = new Slot[Math.Max(capacity, 4)];

    public int Count { get; private set; }

    public Collider this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return _slots[index].Collider;
        }
        set
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            _slots[index].Collider = value;
        }
    }

    public void Add(Collider c)
    {
        if (Count == _slots.Length) Array.Resize(ref _slots, _slots.Length * 2);
        _slots[Count++].Collider = c;
    }

    /// <summary>Keep the first <paramref name="count"/> items.</summary>
    public void Truncate(int count)
    {
        if ((uint)count > (uint)Count) throw new ArgumentOutOfRangeException(nameof(count));
        // Cleared through a span: the untyped array clear checks its arguments at a cost a query pays several times.
        if (count < Count) _slots.AsSpan(count, Count - count).Clear();
        Count = count;
    }

    public void Clear() => Truncate(0);

    public Enumerator GetEnumerator() => new(this);

    internal struct Slot
    {
        public Collider Collider;
    }

    internal struct Enumerator(ColliderList list)
    {
        private int _index = -1;

        public readonly Collider Current => list._slots[_index].Collider;

        public bool MoveNext() => ++_index < list.Count;
    }
}

namespace Hornwick.Engine.Physics;

/// <summary>
/// A uniform grid over the ground plane (X, Z), folded into a table of buckets so the world
/// needs no fixed extent. The table starts small and grows (up to a bound) once what it holds
/// spans more cells than it has, so a large world does not pile far-apart cells into one bucket. A collider has one entry (with a copy of its bounds,
/// so queries reject most entries without touching the collider) in every cell its bounds
/// cover; colliders wider than <see cref="MaxCellsPerAxis"/> cells sit in one list that
/// every query checks. Entries live in one pooled array linked per bucket, so moving
/// colliders from cell to cell allocates nothing once the pool has grown to its working size.
/// An entry holds no reference, only its collider's slot: the slots' colliders, layers and query marks sit in small
/// arrays of their own, so a query walks, sifts by layer and marks what it finds without reaching into a collider
/// object. Each 4 × 4 block of buckets keeps a count of its entries in a table a sixteenth the heads' size, so a
/// query drawn round one collider finds out from a count or two, without fetching the heads, when that collider is
/// alone in the buckets it covers.
/// </summary>
internal sealed partial class SpatialGrid
{
    public const int MaxCellsPerAxis = 24;
    private const int FirstTileShift = 7, LastTileShift = 10;

    private int _tileShift = FirstTileShift;
    private int TileCells => 1 << _tileShift;
    private int BucketCount => _heads.Length;

    private int[] _heads = new int[1 << (2 * FirstTileShift)];
    private readonly List<Collider> _large = new();
    private readonly float _inverseCell;
    private Entry[] _pool = new Entry[256];
    private int _poolUsed;
    private int _free = -1;

    public SpatialGrid(float cellSize)
    {
        CellSize = cellSize;
        _inverseCell = 1f / cellSize;
        Array.Fill(_heads, -1);
    }

    public float CellSize { get; }

    /// <summary>Cells that have ever held something; rays are clipped to this range.</summary>
    public int MinCellX { get; private set; } = int.MaxValue;
    public int MinCellZ { get; private set; } = int.MaxValue;
    public int MaxCellX { get; private set; } = int.MinValue;
    public int MaxCellZ { get; private set; } = int.MinValue;
    public List<Collider> Large => _large;

    public int Cell(float v) => (int)MathF.Floor(v * _inverseCell);

    public void Insert(Collider c)
    {
        ref readonly var b = ref c.Shape.Bounds;
        int x0 = Cell(b.Min.X), z0 = Cell(b.Min.Z), x1 = Cell(b.Max.X), z1 = Cell(b.Max.Z);
        c.CellX0 = x0; c.CellZ0 = z0; c.CellX1 = x1; c.CellZ1 = z1;
        if (x1 - x0 >= MaxCellsPerAxis || z1 - z0 >= MaxCellsPerAxis)
        {
            c.InLargeList = true;
            _large.Add(c);
            return;
        }
        c.InLargeList = false;
        c.GridSlot = AllocateSlot(c);
        if (x0 < MinCellX) MinCellX = x0;
        if (z0 < MinCellZ) MinCellZ = z0;
        if (x1 > MaxCellX) MaxCellX = x1;
        if (z1 > MaxCellZ) MaxCellZ = z1;
        if (_tileShift < LastTileShift && Math.Max(MaxCellX - MinCellX, MaxCellZ - MinCellZ) >= TileCells) Grow();
        Link(c, b, x0, z0, x1, z1);
    }

    private void Link(Collider c, in Bounds b, int x0, int z0, int x1, int z1)
    {
        int slot = c.GridSlot;
        // Room for one more row and column: wherever a collider of this size moves, it fits.
        int cells = (x1 - x0 + 1) * (z1 - z0 + 1);
        if (c.GridEntries.Length < cells) c.GridEntries = new int[(x1 - x0 + 2) * (z1 - z0 + 2)];
        int n = 0;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int h = Hash(x, z);
                int e = Allocate();
                _pool[e] = new Entry(b, slot, _heads[h]);
                _heads[h] = e;
                _blockCounts[Block(x, z)]++;
                c.GridEntries[n++] = e;
            }
    }

    public void Remove(Collider c)
    {
        if (c.InLargeList)
        {
            _large.Remove(c);
            return;
        }
        for (int z = c.CellZ0; z <= c.CellZ1; z++)
            for (int x = c.CellX0; x <= c.CellX1; x++)
            {
                Unlink(Hash(x, z), c.GridSlot);
                _blockCounts[Block(x, z)]--;
            }
        FreeSlot(c.GridSlot);
        c.GridSlot = -1;
    }

    /// <summary>Follow a collider whose shape changed; cheap when it stayed in the same cells.</summary>
    public void Update(Collider c)
    {
        ref readonly var b = ref c.Shape.Bounds;
        if (Cell(b.Min.X) != c.CellX0 || Cell(b.Min.Z) != c.CellZ0 || Cell(b.Max.X) != c.CellX1 || Cell(b.Max.Z) != c.CellZ1)
        {
            Remove(c);
            Insert(c);
            return;
        }
        if (c.InLargeList) return;
        // Same cells: refresh the bounds copies in place through the entries noted at insertion.
        int cells = (c.CellX1 - c.CellX0 + 1) * (c.CellZ1 - c.CellZ0 + 1);
        var entries = c.GridEntries;
        for (int i = 0; i < cells; i++) _pool[entries[i]].Bounds = b;
    }

    /// <summary>
    /// Add every collider on a layer of <paramref name="layers"/> whose bounds touch <paramref name="area"/> and not yet
    /// marked with <paramref name="mark"/>. <paramref name="around"/>, when given, is a collider the area is drawn round:
    /// where it is alone, only it is looked at.
    /// </summary>
    public void Query(in Bounds area, int mark, uint layers, ColliderList into, Collider? around = null)
    {
        foreach (var c in _large)
        {
            if (c.QueryMark == mark || (layers & c.LayerBit) == 0 || !c.Shape.Bounds.Intersects(area)) continue;
            c.QueryMark = mark;
            into.Add(c);
        }
        int x0 = Math.Max(Cell(area.Min.X), MinCellX), z0 = Math.Max(Cell(area.Min.Z), MinCellZ);
        int x1 = Math.Min(Cell(area.Max.X), MaxCellX), z1 = Math.Min(Cell(area.Max.Z), MaxCellZ);
        if (x1 < x0 || z1 < z0) return;
        if (around != null && Alone(around, x0, z0, x1, z1))
        {
            TakeOwn(around, area, mark, layers, into);
            return;
        }
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > BucketCount)
        {
            for (int h = 0; h < BucketCount; h++) TakeBucket(h, area, mark, layers, into);
            return;
        }
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                TakeBucket(Hash(x, z), area, mark, layers, into);
    }

    /// <summary>First entry of the bucket holding cell (x, z); follow <see cref="Next"/> (-1 ends).</summary>
    public int Head(int x, int z) => _heads[Hash(x, z)];

    public int Next(int e) => _pool[e].Next;

    private void TakeBucket(int h, in Bounds area, int mark, uint layers, ColliderList into)
    {
        var pool = _pool;
        var marks = _slotMarks;
        var slotLayers = _slotLayers;
        for (int e = _heads[h]; e >= 0;)
        {
            ref readonly var entry = ref pool[e];
            ref readonly var b = ref entry.Bounds;
            e = entry.Next;
            // The box test written out (& rather than &&): most entries fail it, and a call or six branches each is
            // what a crowded bucket costs.
            if (!((b.Min.X <= area.Max.X) & (b.Max.X >= area.Min.X) & (b.Min.Z <= area.Max.Z) & (b.Max.Z >= area.Min.Z)
                  & (b.Min.Y <= area.Max.Y) & (b.Max.Y >= area.Min.Y))) continue;
            int slot = entry.Slot;
            if (marks[slot] == mark || (slotLayers[slot] & layers) == 0) continue;
            marks[slot] = mark;
            into.Add(_slotColliders[slot]!);
        }
    }

    // Every collider in the cells again, in a table wide enough for the span they cover now.
    private void Grow()
    {
        var held = new List<(Collider, Bounds)>();
        for (int e = 0; e < _poolUsed; e++)
            if (_pool[e].Slot >= 0 && _slotColliders[_pool[e].Slot] is { } c && c.GridEntries[0] == e) held.Add((c, _pool[e].Bounds));
        while (_tileShift < LastTileShift && Math.Max(MaxCellX - MinCellX, MaxCellZ - MinCellZ) >= TileCells) _tileShift++;
        _heads = new int[1 << (2 * _tileShift)];
        Array.Fill(_heads, -1);
        _blockCounts = new int[1 << (2 * (_tileShift - BlockShift))];
        Array.Clear(_pool, 0, _poolUsed);
        _poolUsed = 0;
        _free = -1;
        foreach (var (c, b) in held) Link(c, b, c.CellX0, c.CellZ0, c.CellX1, c.CellZ1);
    }

    private int Allocate()
    {
        if (_free >= 0)
        {
            int e = _free;
            _free = _pool[e].Next;
            return e;
        }
        if (_poolUsed == _pool.Length) Array.Resize(ref _pool, _pool.Length * 2);
        return _poolUsed++;
    }

    private void Unlink(int h, int slot)
    {
        int prev = -1;
        for (int e = _heads[h]; e >= 0; prev = e, e = _pool[e].Next)
        {
            if (_pool[e].Slot != slot) continue;
            int next = _pool[e].Next;
            if (prev < 0) _heads[h] = next;
            else _pool[prev].Next = next;
            _pool[e] = new Entry(default, -1, _free);
            _free = e;
            return;
        }
    }

    // The table tiles the plane: any block of cells as wide as the table maps onto distinct buckets, and
    // neighbouring cells sit side by side in it, so a small query touches few cache lines.
    private int Hash(int x, int z)
    {
        uint mask = (uint)TileCells - 1;
        return (int)(((uint)x & mask) | (((uint)z & mask) << _tileShift));
    }

    // 32 bytes and no reference: two to a cache line, and an array the collector never walks.
    internal struct Entry(Bounds bounds, int slot, int next)
    {
        public Bounds Bounds = bounds;
        public int Slot = slot;
        public int Next = next;
    }
}

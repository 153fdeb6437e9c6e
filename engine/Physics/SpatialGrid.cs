namespace Hornwick.Engine.Physics;

/// <summary>
/// A uniform grid over the ground plane (X, Z), hashed into a fixed table of buckets so
/// the world needs no fixed extent. A collider sits in every cell its bounds cover;
/// colliders wider than <see cref="MaxCellsPerAxis"/> cells sit in one list that every
/// query checks. Hash clashes only cost extra bounds checks.
/// </summary>
internal sealed class SpatialGrid
{
    public const int MaxCellsPerAxis = 24;
    private const int BucketCount = 1 << 14;

    private readonly List<Collider>?[] _buckets = new List<Collider>?[BucketCount];
    private readonly List<Collider> _large = new();
    private readonly float _inverseCell;

    public SpatialGrid(float cellSize)
    {
        CellSize = cellSize;
        _inverseCell = 1f / cellSize;
    }

    public float CellSize { get; }
    public int Count { get; private set; }

    /// <summary>Cells that have ever held something; rays are clipped to this range.</summary>
    public int MinCellX { get; private set; } = int.MaxValue;
    public int MinCellZ { get; private set; } = int.MaxValue;
    public int MaxCellX { get; private set; } = int.MinValue;
    public int MaxCellZ { get; private set; } = int.MinValue;
    public List<Collider> Large => _large;

    public int Cell(float v) => (int)MathF.Floor(v * _inverseCell);

    public void Insert(Collider c)
    {
        Count++;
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
        if (x0 < MinCellX) MinCellX = x0;
        if (z0 < MinCellZ) MinCellZ = z0;
        if (x1 > MaxCellX) MaxCellX = x1;
        if (z1 > MaxCellZ) MaxCellZ = z1;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                (_buckets[Hash(x, z)] ??= new List<Collider>(4)).Add(c);
    }

    public void Remove(Collider c)
    {
        Count--;
        if (c.InLargeList)
        {
            _large.Remove(c);
            return;
        }
        for (int z = c.CellZ0; z <= c.CellZ1; z++)
            for (int x = c.CellX0; x <= c.CellX1; x++)
                _buckets[Hash(x, z)]!.Remove(c);
    }

    /// <summary>Follow a collider whose shape changed; cheap when it stayed in the same cells.</summary>
    public void Update(Collider c)
    {
        ref readonly var b = ref c.Shape.Bounds;
        if (Cell(b.Min.X) == c.CellX0 && Cell(b.Min.Z) == c.CellZ0 && Cell(b.Max.X) == c.CellX1 && Cell(b.Max.Z) == c.CellZ1) return;
        Remove(c);
        Insert(c);
    }

    /// <summary>Add every collider whose bounds touch <paramref name="area"/> and not yet marked with <paramref name="mark"/>.</summary>
    public void Query(in Bounds area, int mark, List<Collider> into)
    {
        foreach (var c in _large) Take(c, area, mark, into);
        int x0 = Math.Max(Cell(area.Min.X), MinCellX), z0 = Math.Max(Cell(area.Min.Z), MinCellZ);
        int x1 = Math.Min(Cell(area.Max.X), MaxCellX), z1 = Math.Min(Cell(area.Max.Z), MaxCellZ);
        if (x1 < x0 || z1 < z0) return;
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > BucketCount) { QueryAll(area, mark, into); return; }
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                var bucket = _buckets[Hash(x, z)];
                if (bucket == null) continue;
                for (int i = 0; i < bucket.Count; i++) Take(bucket[i], area, mark, into);
            }
    }

    /// <summary>The bucket for one cell (may hold colliders of clashing cells too), or null.</summary>
    public List<Collider>? Bucket(int x, int z) => _buckets[Hash(x, z)];

    private void QueryAll(in Bounds area, int mark, List<Collider> into)
    {
        foreach (var bucket in _buckets)
        {
            if (bucket == null) continue;
            for (int i = 0; i < bucket.Count; i++) Take(bucket[i], area, mark, into);
        }
    }

    private static void Take(Collider c, in Bounds area, int mark, List<Collider> into)
    {
        if (c.QueryMark == mark || !c.Shape.Bounds.Intersects(area)) return;
        c.QueryMark = mark;
        into.Add(c);
    }

    private static int Hash(int x, int z) => (int)(((uint)x * 73856093u ^ (uint)z * 19349663u) & (BucketCount - 1));
}

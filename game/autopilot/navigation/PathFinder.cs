using System.Numerics;

namespace Hornwick.Game.Autopilot.Navigation;

/// <summary>
/// Shortest walks over the <see cref="WalkGrid"/>: A* over the eight neighbours of each cell (no
/// corner cutting past a solid) to any free cell within the arrival distance of the goal, then pulled
/// taut so the goat heads straight for the furthest corner it can see. The estimate leans a little
/// towards the goal, which keeps long searches short for walks barely longer than the best. Its
/// arrays are made once per level and reused by every search.
/// </summary>
public sealed class PathFinder
{
    /// <summary>A search gives up after visiting this many cells (a goal walled in, or far past the level).</summary>
    public const int MaxVisits = 30_000;
    private const float Diagonal = 1.41421356f;
    private const float Lean = 1.3f;

    private static readonly int[] StepX = [1, -1, 0, 0, 1, 1, -1, -1];
    private static readonly int[] StepZ = [0, 0, 1, -1, 1, -1, 1, -1];

    private readonly WalkGrid _grid;
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _seen;
    private readonly bool[] _closed;
    private readonly PriorityQueue<int, float> _open = new();
    private readonly List<int> _cells = new();
    private int _search;

    public PathFinder(WalkGrid grid)
    {
        _grid = grid;
        _cost = new float[grid.Cells];
        _parent = new int[grid.Cells];
        _seen = new int[grid.Cells];
        _closed = new bool[grid.Cells];
    }

    /// <summary>
    /// Fill <paramref name="path"/> with corners from <paramref name="from"/> to a point within
    /// <paramref name="within"/> of <paramref name="to"/> (the goal itself when it can be seen from there);
    /// false when no walk was found.
    /// </summary>
    public bool Find(Vector3 from, Vector3 to, List<Vector3> path, float within = 0f)
    {
        path.Clear();
        int start = _grid.Index(from), end = Search(start, to, MathF.Max(within, WalkGrid.CellSize));
        if (end < 0) return false;
        _cells.Clear();
        for (int c = end; c != start; c = _parent[c]) _cells.Add(c);
        _cells.Reverse();
        Pull(from, to, path);
        return true;
    }

    /// <summary>
    /// Whether the goat can walk straight from one point to the other, every cell on the way free; the
    /// last <paramref name="stopShort"/> metres are not asked (the goal itself may be a solid: a log, an animal).
    /// </summary>
    public bool Clear(Vector3 from, Vector3 to, float stopShort = 0f)
    {
        var d = new Vector2(to.X - from.X, to.Z - from.Z);
        float length = d.Length();
        if (length <= stopShort) return true;
        d *= (length - stopShort) / length;
        int steps = (int)(d.Length() / (WalkGrid.CellSize * 0.4f)) + 1;
        int last = -1;
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps;
            int cell = _grid.Index(from + new Vector3(d.X * t, 0, d.Y * t));
            if (cell == last) continue;
            last = cell;
            if (!_grid.Free(cell)) return false;
        }
        return true;
    }

    // The cell the walk ends in, or -1.
    private int Search(int start, Vector3 to, float within)
    {
        _search++;
        _open.Clear();
        Visit(start, 0, start);
        _open.Enqueue(start, 0);
        int visits = 0;
        var goal = _grid.Centre(_grid.Index(to));
        float gx = (goal.X - _grid.Centre(0).X) / WalkGrid.CellSize, gz = (goal.Z - _grid.Centre(0).Z) / WalkGrid.CellSize;
        float reach = within / WalkGrid.CellSize;
        while (_open.TryDequeue(out int cell, out _))
        {
            if (_closed[cell]) continue;
            _closed[cell] = true;
            int cx = cell % _grid.CountX, cz = cell / _grid.CountX;
            float left = MathF.Sqrt((cx - gx) * (cx - gx) + (cz - gz) * (cz - gz));
            if (left <= reach && (cell == start || _grid.Free(cell))) return cell;
            if (++visits > MaxVisits) return -1;
            for (int k = 0; k < 8; k++)
            {
                int nx = cx + StepX[k], nz = cz + StepZ[k];
                if (nx < 0 || nz < 0 || nx >= _grid.CountX || nz >= _grid.CountZ) continue;
                int next = nz * _grid.CountX + nx;
                if (_seen[next] == _search && _closed[next]) continue;
                if (!_grid.Free(next)) continue;
                if (k >= 4 && (!_grid.Free(cz * _grid.CountX + nx) || !_grid.Free(nz * _grid.CountX + cx))) continue;
                float g = _cost[cell] + (k >= 4 ? Diagonal : 1f) * _grid.Cost(next);
                if (_seen[next] == _search && g >= _cost[next]) continue;
                Visit(next, g, cell);
                float h = MathF.Max(0f, MathF.Sqrt((nx - gx) * (nx - gx) + (nz - gz) * (nz - gz)) - reach);
                _open.Enqueue(next, g + Lean * h * WalkGrid.CellSize);
            }
        }
        return -1;
    }

    private void Visit(int cell, float cost, int parent)
    {
        if (_seen[cell] != _search)
        {
            _seen[cell] = _search;
            _closed[cell] = false;
        }
        _cost[cell] = cost;
        _parent[cell] = parent;
    }

    // Keep only the corners: from each kept point on, as far along the walk as a straight clear line goes.
    private void Pull(Vector3 from, Vector3 to, List<Vector3> path)
    {
        const int Stride = 2;
        var anchor = from;
        int i = 0;
        while (i < _cells.Count)
        {
            int furthest = i;
            for (int j = Math.Min(i + Stride, _cells.Count - 1); j > furthest && Clear(anchor, _grid.Centre(_cells[j])); j = Math.Min(j + Stride, _cells.Count - 1))
                furthest = j;
            anchor = _grid.Centre(_cells[furthest]);
            path.Add(anchor);
            i = furthest + 1;
        }
        if (path.Count == 0 || Clear(path[^1], to)) path.Add(to);
    }
}

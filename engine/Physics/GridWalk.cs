using System.Numerics;

namespace Hornwick.Engine.Physics;

/// <summary>
/// Steps through the grid cells a ray crosses on the ground plane, in order, limited to
/// the cells that have ever held a collider (so an endless ray ends).
/// </summary>
internal struct GridWalk
{
    private readonly float _cell;
    private readonly int _stepX, _stepZ;
    private readonly float _deltaX, _deltaZ;
    private readonly float _end;
    private int _minX, _minZ, _maxX, _maxZ;
    private int _x, _z;
    private float _nextX, _nextZ;
    private bool _done;

    /// <summary>A walk over the cells any of the grids (all of one cell size) has ever used.</summary>
    public GridWalk(SpatialGrid a, SpatialGrid? b, SpatialGrid? c, Vector3 o, Vector3 d, float maxDistance)
    {
        _cell = a.CellSize;
        _minX = a.MinCellX; _minZ = a.MinCellZ; _maxX = a.MaxCellX; _maxZ = a.MaxCellZ;
        Widen(b);
        Widen(c);
        Entry = 0;
        _stepX = _stepZ = 0;
        _deltaX = _deltaZ = float.PositiveInfinity;
        _nextX = _nextZ = float.PositiveInfinity;
        _x = _z = 0;
        _end = maxDistance;
        _done = _minX > _maxX;
        if (_done) return;

        // Clip the ray to the occupied rectangle first.
        var lo = new Vector3(_minX * _cell, float.MinValue, _minZ * _cell);
        var hi = new Vector3((_maxX + 1) * _cell, float.MaxValue, (_maxZ + 1) * _cell);
        if (!RayTests.Slab(new Bounds(lo, hi), o, d, maxDistance, out float tIn, out float tOut)) { _done = true; return; }
        Entry = tIn;
        _end = tOut;
        var p = o + d * tIn;
        _x = Math.Clamp((int)MathF.Floor(p.X / _cell), _minX, _maxX);
        _z = Math.Clamp((int)MathF.Floor(p.Z / _cell), _minZ, _maxZ);
        if (d.X > 1e-12f) { _stepX = 1; _deltaX = _cell / d.X; _nextX = tIn + ((_x + 1) * _cell - p.X) / d.X; }
        else if (d.X < -1e-12f) { _stepX = -1; _deltaX = -_cell / d.X; _nextX = tIn + (_x * _cell - p.X) / d.X; }
        if (d.Z > 1e-12f) { _stepZ = 1; _deltaZ = _cell / d.Z; _nextZ = tIn + ((_z + 1) * _cell - p.Z) / d.Z; }
        else if (d.Z < -1e-12f) { _stepZ = -1; _deltaZ = -_cell / d.Z; _nextZ = tIn + (_z * _cell - p.Z) / d.Z; }
        _first = true;
    }

    private bool _first;

    private void Widen(SpatialGrid? g)
    {
        if (g == null) return;
        _minX = Math.Min(_minX, g.MinCellX); _minZ = Math.Min(_minZ, g.MinCellZ);
        _maxX = Math.Max(_maxX, g.MaxCellX); _maxZ = Math.Max(_maxZ, g.MaxCellZ);
    }

    /// <summary>Distance along the ray at which the current cell was entered.</summary>
    public float Entry { get; private set; }

    public bool Next(out int x, out int z, out float exit)
    {
        x = z = 0;
        exit = 0;
        if (_done) return false;
        if (!_first)
        {
            if (_nextX < _nextZ) { Entry = _nextX; _x += _stepX; _nextX += _deltaX; }
            else { Entry = _nextZ; _z += _stepZ; _nextZ += _deltaZ; }
            if (Entry > _end || _x < _minX || _x > _maxX || _z < _minZ || _z > _maxZ) { _done = true; return false; }
        }
        _first = false;
        x = _x;
        z = _z;
        exit = MathF.Min(MathF.Min(_nextX, _nextZ), _end);
        return true;
    }
}

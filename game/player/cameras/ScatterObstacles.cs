using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;

namespace Hornwick.Game.Player.Cameras;

/// <summary>
/// The trunks and rocks of the level's scatters as upright cylinders, for the camera only: the goat and
/// the animals walk through them as before. Built once when the level starts, into a grid so a query
/// looks at the few plants near it. Once trunks and rocks carry colliders of their own on a layer the
/// camera blocks on, this helper has nothing left to add.
/// </summary>
public sealed class ScatterObstacles : Component, ICameraObstacles
{
    public const float CellSize = 8f;

    private readonly List<Scatter> _scatters = new();
    // Sized for a dense stand of trees up front: growing it while the camera looks round would be garbage in play.
    private readonly List<int> _near = new(256);
    private Vector4[] _solids = [];   // x, z, radius, height; the base height is in _bases
    private float[] _bases = [];
    private int[] _cellStart = [];
    private int[] _items = [];
    private float _minX, _minZ, _maxRadius;
    private int _cellsX, _cellsZ;

    public int Count => _solids.Length;

    protected override void Start() => Build();

    /// <summary>Read the scatters of the scene now (done once at start).</summary>
    public void Build()
    {
        Scene.FindComponents(_scatters);
        var solids = new List<(Vector3 At, float Radius, float Height)>();
        foreach (var scatter in _scatters)
        {
            var shape = ScatterShape.For(scatter.Kind);
            if (!shape.HasCore) continue;
            foreach (var i in scatter.Instances) solids.Add((i.Position, shape.CoreRadius * i.Scale, shape.CoreHeight * i.Scale));
        }
        Index(solids);
    }

    public float Cast(Vector3 origin, Vector3 direction, float maxDistance, float radius)
    {
        float best = maxDistance;
        var end = origin + direction * maxDistance;
        Gather(MathF.Min(origin.X, end.X), MathF.Min(origin.Z, end.Z), MathF.Max(origin.X, end.X), MathF.Max(origin.Z, end.Z), radius);
        foreach (int i in _near)
        {
            var s = _solids[i];
            if (Cylinder.Enter(origin, direction, s.X, s.Y, s.Z + radius, _bases[i] - radius, _bases[i] + s.W + radius, out float t) && t < best)
                best = t;
        }
        return best;
    }

    public bool Overlaps(Vector3 point, float radius)
    {
        Gather(point.X, point.Z, point.X, point.Z, radius);
        foreach (int i in _near)
        {
            var s = _solids[i];
            if (Cylinder.Holds(point, s.X, s.Y, s.Z + radius, _bases[i] - radius, _bases[i] + s.W + radius)) return true;
        }
        return false;
    }

    // The solids whose cells a box, widened by the query ball and the widest solid, touches.
    private void Gather(float minX, float minZ, float maxX, float maxZ, float radius)
    {
        _near.Clear();
        if (_solids.Length == 0) return;
        float grow = radius + _maxRadius;
        int x0 = Math.Max(0, (int)MathF.Floor((minX - grow - _minX) / CellSize));
        int z0 = Math.Max(0, (int)MathF.Floor((minZ - grow - _minZ) / CellSize));
        int x1 = Math.Min(_cellsX - 1, (int)MathF.Floor((maxX + grow - _minX) / CellSize));
        int z1 = Math.Min(_cellsZ - 1, (int)MathF.Floor((maxZ + grow - _minZ) / CellSize));
        for (int cz = z0; cz <= z1; cz++)
            for (int cx = x0; cx <= x1; cx++)
            {
                int cell = cz * _cellsX + cx;
                for (int k = _cellStart[cell]; k < _cellStart[cell + 1]; k++) _near.Add(_items[k]);
            }
    }

    private void Index(List<(Vector3 At, float Radius, float Height)> solids)
    {
        _solids = new Vector4[solids.Count];
        _bases = new float[solids.Count];
        _minX = _minZ = float.MaxValue;
        float maxX = float.MinValue, maxZ = float.MinValue;
        _maxRadius = 0;
        for (int i = 0; i < solids.Count; i++)
        {
            var (at, r, h) = solids[i];
            _solids[i] = new Vector4(at.X, at.Z, r, h);
            _bases[i] = at.Y;
            _minX = MathF.Min(_minX, at.X); _minZ = MathF.Min(_minZ, at.Z);
            maxX = MathF.Max(maxX, at.X); maxZ = MathF.Max(maxZ, at.Z);
            _maxRadius = MathF.Max(_maxRadius, r);
        }
        if (solids.Count == 0) _minX = _minZ = maxX = maxZ = 0;
        _cellsX = (int)((maxX - _minX) / CellSize) + 1;
        _cellsZ = (int)((maxZ - _minZ) / CellSize) + 1;
        var counts = new int[_cellsX * _cellsZ + 1];
        foreach (var s in _solids) counts[CellOf(s.X, s.Y) + 1]++;
        for (int c = 1; c < counts.Length; c++) counts[c] += counts[c - 1];
        _cellStart = counts;
        _items = new int[_solids.Length];
        var fill = (int[])counts.Clone();
        for (int i = 0; i < _solids.Length; i++) _items[fill[CellOf(_solids[i].X, _solids[i].Y)]++] = i;
    }

    private int CellOf(float x, float z) =>
        Math.Min(_cellsZ - 1, (int)((z - _minZ) / CellSize)) * _cellsX + Math.Min(_cellsX - 1, (int)((x - _minX) / CellSize));
}

using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;

namespace Hornwick.Game.Autopilot.Navigation;

/// <summary>
/// The trunks and rocks of the level's scatters as upright discs on the ground, read once from the
/// scatter data and kept in a coarse grid, so asking whether a spot is clear looks at a few plants.
/// A goat walking the valley goes round them as a player would, collider or not.
/// </summary>
public sealed class ScatterSolids
{
    private const float CellSize = 8f;

    private readonly Vector3[] _discs; // x, z, radius
    private readonly int[] _cellStart;
    private readonly int[] _items;
    private readonly float _minX, _minZ;
    private readonly int _cellsX, _cellsZ;
    private readonly float _maxRadius;

    public ScatterSolids(Scene scene)
    {
        var scatters = new List<Scatter>();
        scene.FindComponents(scatters);
        var discs = new List<Vector3>();
        foreach (var scatter in scatters)
        {
            float core = CoreRadius(scatter.Kind);
            if (core <= 0) continue;
            foreach (var i in scatter.Instances) discs.Add(new Vector3(i.Position.X, i.Position.Z, core * i.Scale));
        }
        _discs = [.. discs];
        _minX = _minZ = float.MaxValue;
        float maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var d in _discs)
        {
            _minX = MathF.Min(_minX, d.X);
            _minZ = MathF.Min(_minZ, d.Y);
            maxX = MathF.Max(maxX, d.X);
            maxZ = MathF.Max(maxZ, d.Y);
            _maxRadius = MathF.Max(_maxRadius, d.Z);
        }
        if (_discs.Length == 0) _minX = _minZ = maxX = maxZ = 0;
        _cellsX = (int)((maxX - _minX) / CellSize) + 1;
        _cellsZ = (int)((maxZ - _minZ) / CellSize) + 1;
        (_cellStart, _items) = Index();
    }

    public int Count => _discs.Length;

    /// <summary>Whether a disc of <paramref name="clearance"/> about (x, z) touches a trunk or rock.</summary>
    public bool Blocks(float x, float z, float clearance)
    {
        float reach = _maxRadius + clearance;
        int x0 = Clamp((int)((x - reach - _minX) / CellSize), _cellsX), x1 = Clamp((int)((x + reach - _minX) / CellSize), _cellsX);
        int z0 = Clamp((int)((z - reach - _minZ) / CellSize), _cellsZ), z1 = Clamp((int)((z + reach - _minZ) / CellSize), _cellsZ);
        for (int cz = z0; cz <= z1; cz++)
            for (int cx = x0; cx <= x1; cx++)
            {
                int cell = cz * _cellsX + cx;
                for (int k = _cellStart[cell]; k < _cellStart[cell + 1]; k++)
                {
                    var d = _discs[_items[k]];
                    float r = d.Z + clearance, dx = d.X - x, dz = d.Y - z;
                    if (dx * dx + dz * dz < r * r) return true;
                }
            }
        return false;
    }

    // The solid part at scale 1: a tree's trunk, a whole rock; bushes are soft and walked through.
    private static float CoreRadius(string kind) => kind switch
    {
        Scatter.Pine => 0.24f,
        Scatter.Broadleaf => 0.28f,
        Scatter.Rock => 1.15f,
        _ => 0f,
    };

    private (int[] Start, int[] Items) Index()
    {
        var start = new int[_cellsX * _cellsZ + 1];
        var cellOf = new int[_discs.Length];
        for (int i = 0; i < _discs.Length; i++)
        {
            cellOf[i] = CellOf(_discs[i]);
            start[cellOf[i] + 1]++;
        }
        for (int c = 0; c < _cellsX * _cellsZ; c++) start[c + 1] += start[c];
        var fill = (int[])start.Clone();
        var items = new int[_discs.Length];
        for (int i = 0; i < _discs.Length; i++) items[fill[cellOf[i]]++] = i;
        return (start, items);
    }

    private int CellOf(Vector3 d) =>
        Clamp((int)((d.Y - _minZ) / CellSize), _cellsZ) * _cellsX + Clamp((int)((d.X - _minX) / CellSize), _cellsX);

    private static int Clamp(int i, int count) => Math.Clamp(i, 0, count - 1);
}

using System.Numerics;

namespace Hornwick.Engine.Physics;

/// <summary>
/// A regular grid of heights: <see cref="CountX"/> × <see cref="CountZ"/> samples spaced
/// <see cref="CellSize"/> apart, starting at <see cref="Origin"/> (heights are added to
/// Origin.Y). Between samples the surface is bilinear. The terrain collider and the
/// renderer both read this one description of the ground.
/// </summary>
public sealed class HeightField
{
    private readonly float[] _heights;
    private int _rangeVersion = -1;
    private float _min;
    private float _max;

    public HeightField(int countX, int countZ, float cellSize, Vector3 origin = default, float[]? heights = null)
    {
        if (countX < 2 || countZ < 2) throw new ArgumentException("A height field needs at least 2 × 2 samples.");
        if (!(cellSize > 0)) throw new ArgumentOutOfRangeException(nameof(cellSize), "Cell size must be positive.");
        if (heights != null && heights.Length != countX * countZ)
            throw new ArgumentException($"Expected {countX * countZ} heights, got {heights.Length}.", nameof(heights));
        CountX = countX;
        CountZ = countZ;
        CellSize = cellSize;
        Origin = origin;
        _heights = heights ?? new float[countX * countZ];
    }

    /// <summary>A field whose sample at local (x, z) is <paramref name="height"/>(x, z).</summary>
    public static HeightField Create(int countX, int countZ, float cellSize, Vector3 origin, Func<float, float, float> height)
    {
        var f = new HeightField(countX, countZ, cellSize, origin);
        for (int z = 0; z < countZ; z++)
            for (int x = 0; x < countX; x++)
                f._heights[z * countX + x] = height(x * cellSize, z * cellSize);
        return f;
    }

    public int CountX { get; }
    public int CountZ { get; }
    public float CellSize { get; }
    public Vector3 Origin { get; }
    public float Width => (CountX - 1) * CellSize;
    public float Depth => (CountZ - 1) * CellSize;

    /// <summary>Bumped on every edit, so colliders and meshes know to refresh.</summary>
    public int Version { get; private set; }

    public float MinHeight { get { RefreshRange(); return _min; } }
    public float MaxHeight { get { RefreshRange(); return _max; } }

    /// <summary>Height of sample (ix, iz) above Origin.Y.</summary>
    public float GetHeight(int ix, int iz) => _heights[iz * CountX + ix];

    public void SetHeight(int ix, int iz, float height)
    {
        _heights[iz * CountX + ix] = height;
        Version++;
    }

    public bool Contains(float x, float z)
    {
        float u = x - Origin.X, v = z - Origin.Z;
        return u >= 0 && v >= 0 && u <= Width && v <= Depth;
    }

    /// <summary>Surface height at (x, z); outside the field the nearest edge is used.</summary>
    public float SampleHeight(float x, float z)
    {
        Locate(x, z, out int ix, out int iz, out float fu, out float fv);
        float h00 = _heights[iz * CountX + ix], h10 = _heights[iz * CountX + ix + 1];
        float h01 = _heights[(iz + 1) * CountX + ix], h11 = _heights[(iz + 1) * CountX + ix + 1];
        float a = h00 + (h10 - h00) * fu, b = h01 + (h11 - h01) * fu;
        return Origin.Y + a + (b - a) * fv;
    }

    /// <summary>Unit surface normal at (x, z), from the slope of the bilinear patch.</summary>
    public Vector3 Normal(float x, float z)
    {
        Locate(x, z, out int ix, out int iz, out float fu, out float fv);
        float h00 = _heights[iz * CountX + ix], h10 = _heights[iz * CountX + ix + 1];
        float h01 = _heights[(iz + 1) * CountX + ix], h11 = _heights[(iz + 1) * CountX + ix + 1];
        float dx = ((h10 - h00) * (1 - fv) + (h11 - h01) * fv) / CellSize;
        float dz = ((h01 - h00) * (1 - fu) + (h11 - h10) * fu) / CellSize;
        return Vector3.Normalize(new Vector3(-dx, 1f, -dz));
    }

    /// <summary>Height and normal together, locating the cell once (the ground tests want both).</summary>
    internal float SampleWithNormal(float x, float z, out Vector3 normal)
    {
        Locate(x, z, out int ix, out int iz, out float fu, out float fv);
        float h00 = _heights[iz * CountX + ix], h10 = _heights[iz * CountX + ix + 1];
        float h01 = _heights[(iz + 1) * CountX + ix], h11 = _heights[(iz + 1) * CountX + ix + 1];
        float dx = ((h10 - h00) * (1 - fv) + (h11 - h01) * fv) / CellSize;
        float dz = ((h01 - h00) * (1 - fu) + (h11 - h10) * fu) / CellSize;
        normal = Vector3.Normalize(new Vector3(-dx, 1f, -dz));
        float a = h00 + (h10 - h00) * fu, b = h01 + (h11 - h01) * fu;
        return Origin.Y + a + (b - a) * fv;
    }

    private void Locate(float x, float z, out int ix, out int iz, out float fu, out float fv)
    {
        float u = Math.Clamp((x - Origin.X) / CellSize, 0f, CountX - 1);
        float v = Math.Clamp((z - Origin.Z) / CellSize, 0f, CountZ - 1);
        ix = Math.Min((int)u, CountX - 2);
        iz = Math.Min((int)v, CountZ - 2);
        fu = u - ix;
        fv = v - iz;
    }

    private void RefreshRange()
    {
        if (_rangeVersion == Version) return;
        _min = float.MaxValue;
        _max = float.MinValue;
        foreach (var h in _heights)
        {
            if (h < _min) _min = h;
            if (h > _max) _max = h;
        }
        _rangeVersion = Version;
    }
}

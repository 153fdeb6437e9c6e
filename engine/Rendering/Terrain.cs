using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using System.Numerics;

namespace Hornwick.Engine.Rendering;

/// <summary>
/// Ground drawn from a regular grid of heights: <see cref="CountX"/> × <see cref="CountZ"/> points,
/// <see cref="CellSize"/> apart, starting at <see cref="Origin"/>. The grid is either the physics
/// <see cref="Field"/> the ground collides with (so both agree), or its own (<see cref="SetHeights"/>,
/// <see cref="Generate"/>; heights row-major, index z * CountX + x, relative to Origin.Y).
/// Coloured by height and slope; <see cref="WaterLevel"/> gives sand along the shore.
/// </summary>
public sealed class Terrain : Component, IRenderListed
{
    private HeightField? _field;
    private Vector3 _origin;
    private float _cellSize = 4f;
    private int _countX, _countZ;
    private float[] _heights = [];
    private int _ownVersion;

    /// <summary>The physics height field to draw; when set it overrides the terrain's own grid.</summary>
    public HeightField? Field
    {
        get => _field;
        set
        {
            _field = value;
            _ownVersion++;
        }
    }

    public Vector3 Origin
    {
        get => _field?.Origin ?? _origin;
        set => _origin = value;
    }

    public float CellSize
    {
        get => _field?.CellSize ?? _cellSize;
        set => _cellSize = value;
    }

    /// <summary>The terrain's own grid (empty while a <see cref="Field"/> is drawn).</summary>
    public float[] Heights => _field == null ? _heights : [];

    public int CountX => _field?.CountX ?? _countX;
    public int CountZ => _field?.CountZ ?? _countZ;
    public float WaterLevel { get; set; } = float.NegativeInfinity;

    /// <summary>Changes whenever the heights do, so the host rebuilds its meshes.</summary>
    public int Version => (_ownVersion << 16) ^ (_field?.Version ?? 0);

    int IRenderListed.ListIndex { get; set; } = -1;

    public float SizeX => (CountX - 1) * CellSize;
    public float SizeZ => (CountZ - 1) * CellSize;

    /// <summary>Lowest and highest world height of the grid.</summary>
    public float MinHeight => _field != null ? _field.MinHeight + _field.Origin.Y : (_heights.Length > 0 ? _heights.Min() : 0) + _origin.Y;
    public float MaxHeight => _field != null ? _field.MaxHeight + _field.Origin.Y : (_heights.Length > 0 ? _heights.Max() : 0) + _origin.Y;

    /// <summary>Give the terrain its own grid of heights (relative to Origin.Y).</summary>
    public void SetHeights(int countX, int countZ, float[] heights)
    {
        if (countX < 2 || countZ < 2) throw new ArgumentOutOfRangeException(nameof(countX), "A terrain needs at least 2×2 points.");
        if (heights.Length != countX * countZ) throw new ArgumentException($"Expected {countX * countZ} heights, got {heights.Length}.", nameof(heights));
        _countX = countX;
        _countZ = countZ;
        _heights = heights;
        _field = null;
        _ownVersion++;
    }

    /// <summary>Fill an own grid from a function of world x and z.</summary>
    public void Generate(int countX, int countZ, Func<float, float, float> heightAt)
    {
        var h = new float[countX * countZ];
        var o = _origin;
        for (int z = 0; z < countZ; z++)
            for (int x = 0; x < countX; x++)
                h[z * countX + x] = heightAt(o.X + x * _cellSize, o.Z + z * _cellSize);
        SetHeights(countX, countZ, h);
    }

    /// <summary>World height of a grid point, clamped to the grid.</summary>
    public float HeightAtPoint(int x, int z)
    {
        x = Math.Clamp(x, 0, CountX - 1);
        z = Math.Clamp(z, 0, CountZ - 1);
        return _field != null ? _field.Origin.Y + _field.GetHeight(x, z) : _origin.Y + _heights[z * _countX + x];
    }

    /// <summary>World height at (x, z), bilinear between grid points, clamped at the edges.</summary>
    public float SampleHeight(float x, float z)
    {
        if (CountX < 2) return Origin.Y;
        var o = Origin;
        float cell = CellSize;
        float gx = Math.Clamp((x - o.X) / cell, 0, CountX - 1);
        float gz = Math.Clamp((z - o.Z) / cell, 0, CountZ - 1);
        int x0 = Math.Min((int)gx, CountX - 2), z0 = Math.Min((int)gz, CountZ - 2);
        float fx = gx - x0, fz = gz - z0;
        float a = HeightAtPoint(x0, z0), b = HeightAtPoint(x0 + 1, z0);
        float c = HeightAtPoint(x0, z0 + 1), d = HeightAtPoint(x0 + 1, z0 + 1);
        return GameMath.LerpUnclamped(GameMath.LerpUnclamped(a, b, fx), GameMath.LerpUnclamped(c, d, fx), fz);
    }

    /// <summary>Upward unit normal at a grid point, from its neighbours.</summary>
    public Vector3 NormalAtPoint(int x, int z)
    {
        float dx = HeightAtPoint(x + 1, z) - HeightAtPoint(x - 1, z);
        float dz = HeightAtPoint(x, z + 1) - HeightAtPoint(x, z - 1);
        return Vector3.Normalize(new Vector3(-dx, 2f * CellSize, -dz));
    }

    protected internal override void OnEnable() => World.Render.Registry.Terrains.Add(this);
    protected internal override void OnDisable() => World.Render.Registry.Terrains.Remove(this);
}

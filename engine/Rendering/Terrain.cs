using Hornwick.Engine.Core;
using System.Numerics;

namespace Hornwick.Engine.Rendering;

/// <summary>
/// Ground drawn from a regular grid of heights: <see cref="CountX"/> × <see cref="CountZ"/> points,
/// <see cref="CellSize"/> apart, starting at <see cref="Origin"/>. Heights are row-major (index z * CountX + x).
/// Coloured by height and slope; <see cref="WaterLevel"/> gives sand along the shore.
/// </summary>
public sealed class Terrain : Component, IRenderListed
{
    public Vector3 Origin { get; set; }
    public float CellSize { get; set; } = 4f;
    public int CountX { get; private set; }
    public int CountZ { get; private set; }
    public float[] Heights { get; private set; } = [];
    public float WaterLevel { get; set; } = float.NegativeInfinity;
    /// <summary>Bumped whenever the heights change so the host rebuilds its meshes.</summary>
    public int Version { get; private set; }

    int IRenderListed.ListIndex { get; set; } = -1;

    public float SizeX => (CountX - 1) * CellSize;
    public float SizeZ => (CountZ - 1) * CellSize;

    /// <summary>Set the grid of heights (relative to Origin.Y).</summary>
    public void SetHeights(int countX, int countZ, float[] heights)
    {
        if (countX < 2 || countZ < 2) throw new ArgumentOutOfRangeException(nameof(countX), "A terrain needs at least 2×2 points.");
        if (heights.Length != countX * countZ) throw new ArgumentException($"Expected {countX * countZ} heights, got {heights.Length}.", nameof(heights));
        CountX = countX;
        CountZ = countZ;
        Heights = heights;
        Version++;
    }

    /// <summary>Fill the grid from a function of world x and z.</summary>
    public void Generate(int countX, int countZ, Func<float, float, float> heightAt)
    {
        var h = new float[countX * countZ];
        for (int z = 0; z < countZ; z++)
            for (int x = 0; x < countX; x++)
                h[z * countX + x] = heightAt(Origin.X + x * CellSize, Origin.Z + z * CellSize);
        SetHeights(countX, countZ, h);
    }

    public float HeightAtPoint(int x, int z) =>
        Origin.Y + Heights[Math.Clamp(z, 0, CountZ - 1) * CountX + Math.Clamp(x, 0, CountX - 1)];

    /// <summary>World height at (x, z), bilinear between grid points, clamped at the edges.</summary>
    public float SampleHeight(float x, float z)
    {
        if (CountX < 2) return Origin.Y;
        float gx = Math.Clamp((x - Origin.X) / CellSize, 0, CountX - 1);
        float gz = Math.Clamp((z - Origin.Z) / CellSize, 0, CountZ - 1);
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

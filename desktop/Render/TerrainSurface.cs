using Hornwick.Engine.Rendering;
using System.Numerics;

namespace Hornwick.Desktop.Render;

/// <summary>
/// Height and slope of the ground exactly as <see cref="TerrainDrawer"/> triangulates it (each cell
/// split along its (x+1, z)–(x, z+1) diagonal), so what lies on it sits on the drawn surface.
/// </summary>
internal static class TerrainSurface
{
    public static bool Covers(Terrain t, float x, float z)
    {
        var o = t.Origin;
        return x >= o.X && z >= o.Z && x <= o.X + t.SizeX && z <= o.Z + t.SizeZ;
    }

    public static (float Height, Vector3 Normal) At(Terrain t, float x, float z)
    {
        var o = t.Origin;
        float cell = t.CellSize;
        float gx = Math.Clamp((x - o.X) / cell, 0, t.CountX - 1), gz = Math.Clamp((z - o.Z) / cell, 0, t.CountZ - 1);
        int x0 = Math.Min((int)gx, t.CountX - 2), z0 = Math.Min((int)gz, t.CountZ - 2);
        float fx = gx - x0, fz = gz - z0;
        float a = t.HeightAtPoint(x0, z0), b = t.HeightAtPoint(x0 + 1, z0);
        float c = t.HeightAtPoint(x0, z0 + 1), d = t.HeightAtPoint(x0 + 1, z0 + 1);
        if (fx + fz <= 1f)
            return (a + (b - a) * fx + (c - a) * fz, Up(b - a, c - a, cell));
        return (d + (c - d) * (1 - fx) + (b - d) * (1 - fz), Up(d - c, d - b, cell));
    }

    // The face normal of a triangle rising by dx along x and dz along z over one cell.
    private static Vector3 Up(float dx, float dz, float cell) => Vector3.Normalize(new Vector3(-dx, cell, -dz));
}

/*
 * Builds static, vertex-coloured meshes from a terrain's height grid and from a water surface's
 * area, filling a BareMesh for each and uploading it at once. Neighbouring chunks repeat the
 * points along their shared border, so no gap opens between them. The caller owns the returned
 * meshes and has to unload them, and the upload needs an open raylib window.
 */
using Hornwick.Engine.Rendering;
using Raylib_cs;
using System.Numerics;

namespace Hornwick.Bench.Render;

/// <summary>
/// The level's ground as bare meshes: each terrain of the render model in chunks of 12 × 12 cells. Drawn in the
/// engine's own coordinates (the bare picture is the game's mirrored left to right, at the same cost).
/// </summary>
internal static class BareLevelGeometry
{
    private const int ChunkCells = 12;

    /// <summary>Chunks with their centre and radius, for culling.</summary>
    public static List<(Mesh Mesh, Vector3 Center, float Radius)> Chunks(Terrain terrain)
    {
        var chunks = new List<(Mesh, Vector3, float)>();
        int nx = terrain.CountX, nz = terrain.CountZ;
        float cell = terrain.CellSize;
        var origin = terrain.Origin;
        var grass = new Color(92, 148, 61, 255);
        var sand = new Color(210, 195, 140, 255);
        // The counts are points, one more than the cells between them: 30 points start chunks at
        // 0, 12 and 24, the last spanning points 24 to 29. Fewer than two points along either axis
        // give no chunks.
        for (int z0 = 0; z0 < nz - 1; z0 += ChunkCells)
            for (int x0 = 0; x0 < nx - 1; x0 += ChunkCells)
            {
                // Both ends are inclusive, so a full chunk has 13 points a side, 169 vertices, and
                // w is the step from one row to the next.
                int x1 = Math.Min(x0 + ChunkCells, nx - 1), z1 = Math.Min(z0 + ChunkCells, nz - 1), w = x1 - x0 + 1;
                var b = new BareMesh();
                float low = float.MaxValue, high = float.MinValue;
                for (int z = z0; z <= z1; z++)
                    for (int x = x0; x <= x1; x++)
                    {
                        float h = terrain.HeightAtPoint(x, z);
                        (low, high) = (Math.Min(low, h), Math.Max(high, h));
                        var n = terrain.NormalAtPoint(x, z);
                        var p = new Vector3(origin.X + x * cell, h, origin.Z + z * cell);
                        b.Vertex(p, n, h < terrain.WaterLevel + 0.6f ? sand : grass);
                    }
                for (int z = 0; z < z1 - z0; z++)
                    for (int x = 0; x < x1 - x0; x++)
                    {
                        int i = z * w + x;
                        // Wound counterclockwise as seen from above, so the ground faces up.
                        b.Index(i, i + w, i + 1);
                        b.Index(i + 1, i + w, i + w + 1);
                    }
                var center = new Vector3(origin.X + (x0 + x1) * 0.5f * cell, (low + high) * 0.5f, origin.Z + (z0 + z1) * 0.5f * cell);
                // Half a full chunk's diagonal plus half its height span: with cells of 1 and
                // heights from 0 to 4 that is about 8.49 + 2. Shorter chunks at the border keep
                // the full-size diagonal, which only makes culling more cautious.
                float radius = MathF.Sqrt(2) * ChunkCells * cell * 0.5f + (high - low) * 0.5f;
                chunks.Add((b.Upload(), center, radius));
            }
        return chunks;
    }

    /// <summary>A flat sheet over a water surface's area.</summary>
    public static Mesh Water(WaterSurface water)
    {
        var a = water.Area;
        var b = new BareMesh();
        var c = new Color((byte)(water.Color.R * 255), (byte)(water.Color.G * 255), (byte)(water.Color.B * 255), (byte)(water.Color.A * 255));
        // Eight cells a side need nine points, 81 vertices in all. The area's Y runs along world
        // Z.
        const int n = 8;
        for (int z = 0; z <= n; z++)
            for (int x = 0; x <= n; x++)
                b.Vertex(new Vector3(a.X + a.Width * x / n, water.Height, a.Y + a.Height * z / n), Vector3.UnitY, c);
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                int i = z * (n + 1) + x;
                b.Index(i, i + n + 1, i + 1);
                b.Index(i + 1, i + n + 1, i + n + 2);
            }
        return b.Upload();
    }
}

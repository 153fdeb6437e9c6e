/*
 * Builds simple coloured meshes from a height function and from cones, gathering each in a
 * BareMesh and returning the result of its Upload. The terrain comes as a list of square chunks,
 * each with a centre and radius that bound it, while plants and rocks come as a near and far pair.
 * The far model is a single four-sided cone.
 */
using Hornwick.Game.Levels.Sandbox;
using Raylib_cs;
using System.Numerics;

namespace Hornwick.Bench.Render;

/// <summary>The bare scene's meshes: the sandbox terrain in chunks, two plants and a rock, each with a far model.</summary>
internal static class BareGeometry
{
    private const int ChunkCells = 12;

    public static List<(Mesh Mesh, Vector3 Center, float Radius)> Terrain()
    {
        var chunks = new List<(Mesh Mesh, Vector3 Center, float Radius)>();
        int n = SandboxGround.Points;
        float origin = -SandboxGround.Size / 2, cell = SandboxGround.Cell;
        for (int z0 = 0; z0 < n - 1; z0 += ChunkCells)
            for (int x0 = 0; x0 < n - 1; x0 += ChunkCells)
            {
                // The last chunk in a row may be narrower. The w points per row are one more than
                // the cells, since neighbouring chunks repeat their shared border points and so
                // leave no gap.
                int x1 = Math.Min(x0 + ChunkCells, n - 1), z1 = Math.Min(z0 + ChunkCells, n - 1), w = x1 - x0 + 1;
                var b = new BareMesh();
                for (int z = z0; z <= z1; z++)
                    for (int x = x0; x <= x1; x++)
                    {
                        float wx = origin + x * cell, wz = origin + z * cell;
                        float h = SandboxGround.HeightAt(wx, wz);
                        // Takes the slope from the heights one cell to either side; flat ground
                        // gives (0, 1, 0). Sampling the ground function rather than the chunk's
                        // vertices makes normals agree across chunk borders.
                        var normal = Vector3.Normalize(new Vector3(SandboxGround.HeightAt(wx - cell, wz) - SandboxGround.HeightAt(wx + cell, wz), 2 * cell,
                            SandboxGround.HeightAt(wx, wz - cell) - SandboxGround.HeightAt(wx, wz + cell)));
                        b.Vertex(new Vector3(wx, h, wz), normal, new Color(92, 148, 61, 255));
                    }
                for (int z = 0; z < z1 - z0; z++)
                    for (int x = 0; x < x1 - x0; x++)
                    {
                        int i = z * w + x;
                        // Vertex i + w is the same column one row further along z. Both triangles
                        // wind counter-clockwise seen from above, so they face up; swapping two
                        // indices would turn one over.
                        b.Index(i, i + w, i + 1);
                        b.Index(i + 1, i + w, i + w + 1);
                    }
                var center = new Vector3(origin + (x0 + x1) * 0.5f * cell, 4f, origin + (z0 + z1) * 0.5f * cell);
                // The radius is 9 cells, while a full chunk's corner lies about 8.5 cells from its
                // centre horizontally, which leaves about 3 cells of height difference at the
                // corners.
                chunks.Add((b.Upload(), center, ChunkCells * cell * 0.75f));
            }
        return chunks;
    }

    /// <summary>
    /// The flag changes only the leaf colour; both plants share one shape.
    /// </summary>
    public static (Mesh, Mesh) Plant(bool pine)
    {
        var near = new BareMesh();
        var bark = new Color(107, 77, 51, 255);
        var leaves = pine ? new Color(41, 97, 56, 255) : new Color(77, 140, 56, 255);
        near.Cone(Vector3.Zero, 0.22f, 1.6f, 5, bark);
        near.Cone(new Vector3(0, 1.2f, 0), 1.7f, 3.6f, 6, leaves);
        near.Cone(new Vector3(0, 3.3f, 0), 1.2f, 3.7f, 6, leaves);
        var far = new BareMesh();
        // Tops out at 0.6 + 6.4 = 7, level with the near model's 3.3 + 3.7, so switching models
        // keeps the plant's height.
        far.Cone(new Vector3(0, 0.6f, 0), 1.6f, 6.4f, 4, leaves);
        return (near.Upload(), far.Upload());
    }

    public static (Mesh, Mesh) Rock()
    {
        var near = new BareMesh();
        near.Cone(new Vector3(0, -0.1f, 0), 1.2f, 1.2f, 6, new Color(140, 138, 133, 255));
        near.Cone(new Vector3(0, 0.5f, 0), 0.75f, 0.6f, 6, new Color(150, 148, 143, 255));
        var far = new BareMesh();
        // Reaches 1.1, the same top as both near cones.
        far.Cone(Vector3.Zero, 1.1f, 1.1f, 4, new Color(140, 138, 133, 255));
        return (near.Upload(), far.Upload());
    }
}

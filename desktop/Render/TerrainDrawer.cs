/*
 * Turns each listed terrain into chunk meshes on first sight, keeps them by terrain, and each
 * frame draws the chunks whose bounding sphere is in view. Draw first frees the meshes of terrains
 * that have left the registry, then has Ensure reuse or rebuild the rest by comparing versions.
 * The meshes hold world positions, so they are drawn with an identity transform. They are owned
 * here and must be unloaded by hand, which a rebuild, a removal and Dispose each do.
 */
using Hornwick.Engine.Rendering;
using Raylib_cs;
using System.Numerics;

namespace Hornwick.Desktop.Render;

/// <summary>Draws terrains as indexed grids cut into chunks; only chunks in view are drawn.</summary>
internal sealed class TerrainDrawer : IDisposable
{
    /// <summary>
    /// Cells along a chunk's side: a terrain of 30 points has 29 cells, cut into chunks of 12, 12
    /// and 5.
    /// </summary>
    private const int ChunkCells = 12;
    private readonly Dictionary<Terrain, Built> _built = new();
    /// <summary>
    /// Scratch list kept between frames so that looking for removed terrains allocates no new list.
    /// </summary>
    private readonly List<Terrain> _stale = new();

    private sealed class Built
    {
        public int Version;
        public readonly List<(Mesh Mesh, Vector3 Center, float Radius, int Triangles)> Chunks = new();
    }

    public void Draw(RenderRegistry registry, in FrameView view, LitShaders shaders, RenderStats stats)
    {
        DropRemoved(registry);
        shaders.SetPlainColor(Raylib_cs.Color.White);
        var transform = GlSpace.ForDraw(Matrix4x4.Identity);
        foreach (var terrain in registry.Terrains)
        {
            // Fewer than two points across make no cell. Too few along Z needs no test, as Ensure
            // then builds an empty chunk list.
            if (terrain.CountX < 2) continue;
            var built = Ensure(terrain);
            foreach (var chunk in built.Chunks)
            {
                if (!view.Sees(chunk.Center, chunk.Radius, out _)) continue;
                Raylib.DrawMesh(chunk.Mesh, shaders.Plain, transform);
                stats.DrawCalls++;
                stats.Triangles += chunk.Triangles;
            }
        }
    }

    private Built Ensure(Terrain terrain)
    {
        if (_built.TryGetValue(terrain, out var built) && built.Version == terrain.Version) return built;
        // Reached with a non-null entry only when the version differs; its meshes must go before
        // the entry is replaced, or nothing would refer to them any more.
        if (built != null) Unload(built);
        built = new Built { Version = terrain.Version };
        float min = terrain.MinHeight, max = terrain.MaxHeight;
        for (int cz = 0; cz < terrain.CountZ - 1; cz += ChunkCells)
            for (int cx = 0; cx < terrain.CountX - 1; cx += ChunkCells)
                built.Chunks.Add(BuildChunk(terrain, cx, cz, min, max));
        _built[terrain] = built;
        return built;
    }

    private static (Mesh, Vector3, float, int) BuildChunk(Terrain t, int x0, int z0, float min, float max)
    {
        // Both ends are inclusive points, so neighbouring chunks repeat their shared border row
        // and leave no gap between them.
        int x1 = Math.Min(x0 + ChunkCells, t.CountX - 1), z1 = Math.Min(z0 + ChunkCells, t.CountZ - 1);
        int w = x1 - x0 + 1;
        var b = new MeshBuilder();
        float lo = float.MaxValue, hi = float.MinValue;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                float h = t.HeightAtPoint(x, z);
                lo = Math.Min(lo, h);
                hi = Math.Max(hi, h);
                var n = t.NormalAtPoint(x, z);
                // Height as 0..1 over the whole terrain, not the chunk, so colours match across
                // chunk borders; flat ground gives 0 instead of dividing by zero.
                float rel = max > min ? (h - min) / (max - min) : 0f;
                var color = TerrainPalette.At(h - t.WaterLevel, n.Y, rel, TerrainPalette.Noise(x, z));
                b.AddVertex(new Vector3(t.Origin.X + x * t.CellSize, h, t.Origin.Z + z * t.CellSize), n, color);
            }
        for (int z = 0; z < z1 - z0; z++)
            for (int x = 0; x < x1 - x0; x++)
            {
                int i = z * w + x;
                // Seen from above, x then z runs counter-clockwise about +Y in this frame when listed as i, i+w, i+1.
                b.AddIndexedTriangle(i, i + w, i + 1);
                // The cell's other half, sharing the diagonal from i + w to i + 1. TerrainSurface
                // assumes this same split, so the two must change together.
                b.AddIndexedTriangle(i + 1, i + w, i + w + 1);
            }
        // The sphere is centred on the chunk's box, using its own lowest and highest points, and
        // reaches the corners.
        var center = new Vector3(t.Origin.X + (x0 + x1) * 0.5f * t.CellSize, (lo + hi) * 0.5f, t.Origin.Z + (z0 + z1) * 0.5f * t.CellSize);
        var half = new Vector3((x1 - x0) * 0.5f * t.CellSize, (hi - lo) * 0.5f, (z1 - z0) * 0.5f * t.CellSize);
        return (b.Upload(), center, half.Length(), b.TriangleCount);
    }

    private void DropRemoved(RenderRegistry registry)
    {
        if (_built.Count == 0) return;
        _stale.Clear();
        // Gathered first and removed afterwards, so the dictionary is not changed while its keys
        // are being walked.
        foreach (var t in _built.Keys)
            if (!Listed(registry, t)) _stale.Add(t);
        foreach (var t in _stale)
        {
            Unload(_built[t]);
            _built.Remove(t);
        }
    }

    private static bool Listed(RenderRegistry registry, Terrain t)
    {
        foreach (var x in registry.Terrains)
            if (ReferenceEquals(x, t)) return true;
        return false;
    }

    private static void Unload(Built built)
    {
        foreach (var c in built.Chunks) Raylib.UnloadMesh(c.Mesh);
        built.Chunks.Clear();
    }

    public void Dispose()
    {
        foreach (var b in _built.Values) Unload(b);
        _built.Clear();
    }
}

/*
 * Builds one flat grid mesh per water surface in world coordinates, keeps it with the area, height
 * and colour it was made from, and draws those in view blended over the scene. Draw changes global
 * render state around its loop and puts it back at the end, so nothing inside may return early.
 * Prune frees meshes of surfaces no longer registered; Draw does not call it.
 */
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Raylib_cs;
using System.Numerics;

namespace Hornwick.Desktop.Render;

/// <summary>
/// Water sheets as gridded, see-through meshes (gridded so the per-vertex fog reads right across a lake).
/// Drawn after the solid world with depth writes off, and from both sides: a camera that dips under
/// the surface (a cutscene flight, a viewpoint) still sees the water above it.
/// </summary>
internal sealed class WaterDrawer : IDisposable
{
    private const float Cell = 8f;
    private readonly Dictionary<WaterSurface, (Mesh Mesh, Rect Area, float Height, Hornwick.Engine.Core.Color Color)> _built = new();

    public void Draw(RenderRegistry registry, in FrameView view, LitShaders shaders, RenderStats stats)
    {
        if (registry.Waters.Count == 0) return;
        // Shapes still waiting in raylib's batch are drawn now, under the state they were queued
        // for, before depth and culling change.
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        shaders.SetPlainColor(Raylib_cs.Color.White);
        var transform = GlSpace.ForDraw(Matrix4x4.Identity);
        foreach (var water in registry.Waters)
        {
            var a = water.Area;
            // The area is a rectangle on the ground: its Y and Height run along world Z.
            var center = new Vector3(a.X + a.Width / 2, water.Height, a.Y + a.Height / 2);
            if (!view.Sees(center, new Vector2(a.Width, a.Height).Length() / 2, out _)) continue;
            var mesh = Ensure(water);
            Raylib.DrawMesh(mesh, shaders.Plain, transform);
            stats.DrawCalls++;
            stats.Triangles += mesh.TriangleCount;
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
    }

    private Mesh Ensure(WaterSurface w)
    {
        // The values are compared as well as the key, so a surface that is moved, raised or
        // recoloured in place gets a new mesh.
        if (_built.TryGetValue(w, out var b) && b.Area == w.Area && b.Height == w.Height && b.Color == w.Color) return b.Mesh;
        if (_built.ContainsKey(w)) Raylib.UnloadMesh(b.Mesh);
        var a = w.Area;
        // A width of 20 gives 3 columns of about 6.7. Past 960 the cells stretch instead, which
        // limits the grid to 121 x 121 = 14641 points, within the reach of a raylib mesh's 16-bit
        // indices.
        int nx = Math.Clamp((int)MathF.Ceiling(a.Width / Cell), 1, 120), nz = Math.Clamp((int)MathF.Ceiling(a.Height / Cell), 1, 120);
        var builder = new MeshBuilder();
        for (int z = 0; z <= nz; z++)
            for (int x = 0; x <= nx; x++)
                builder.AddVertex(new Vector3(a.X + a.Width * x / nx, w.Height, a.Y + a.Height * z / nz), Vector3.UnitY, w.Color);
        for (int z = 0; z < nz; z++)
            for (int x = 0; x < nx; x++)
            {
                // Each row holds nx + 1 points, so i + nx + 1 is the point one row further along
                // Z.
                int i = z * (nx + 1) + x;
                builder.AddIndexedTriangle(i, i + nx + 1, i + 1);
                builder.AddIndexedTriangle(i + 1, i + nx + 1, i + nx + 2);
            }
        var mesh = builder.Upload();
        _built[w] = (mesh, w.Area, w.Height, w.Color);
        return mesh;
    }

    public void Prune(RenderRegistry registry)
    {
        if (_built.Count <= registry.Waters.Count) return;
        var live = new HashSet<WaterSurface>();
        foreach (var w in registry.Waters) live.Add(w);
        // Copied to a list because the loop removes entries from the dictionary the query reads.
        foreach (var w in _built.Keys.Where(w => !live.Contains(w)).ToList())
        {
            Raylib.UnloadMesh(_built[w].Mesh);
            _built.Remove(w);
        }
    }

    public void Dispose()
    {
        foreach (var b in _built.Values) Raylib.UnloadMesh(b.Mesh);
        _built.Clear();
    }
}

using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Raylib = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using BlendMode = Raylib_cs.BlendMode;
using System.Numerics;

namespace Hornwick.Desktop.Render;

/// <summary>
/// Trees, rocks and bushes: instance matrices are worked out once per scatter change; each frame
/// only culls and sorts them into a near and a far batch per kind (two draw calls per kind). Crowns
/// between the camera and what it keeps in view are set aside and drawn see-through after the solid
/// world, and a crown holding the camera is left out, so a plant never hides the goat or fills the screen.
/// </summary>
internal sealed class ScatterDrawer
{
    private readonly ScatterMeshes _meshes;
    private readonly Dictionary<Scatter, Cache> _caches = new();
    private readonly Dictionary<string, (InstanceBatch Near, InstanceBatch Far)> _batches = new();
    private readonly Dictionary<string, InstanceBatch> _seeThrough = new();

    /// <summary>Opacity of a crown that stands in the camera's way.</summary>
    public const float SeeThroughAlpha = 0.22f;

    private sealed class Cache
    {
        public int Version = -1;
        public Matrix4x4[] Matrices = [];
        public Vector3[] Centers = [];
        public float[] Radii = [];
        public Vector4[] Crowns = [];   // x, z, radius, base height; the top is in CrownTops
        public float[] CrownTops = [];
    }

    public ScatterDrawer(ScatterMeshes meshes) => _meshes = meshes;

    /// <param name="subject">What the camera keeps in view, if anything: crowns in the way of it are set aside.</param>
    public void Draw(RenderRegistry registry, in FrameView view, Vector3? subject, LitShaders shaders, RenderStats stats)
    {
        var sight = new SightLine(view.Position, subject ?? view.Position);
        foreach (var scatter in registry.Scatters)
        {
            var entry = _meshes.For(scatter.Kind);
            if (entry == null) continue;
            var cache = Ensure(scatter, entry);
            var (near, far) = BatchesFor(scatter.Kind);
            var aside = SeeThroughFor(scatter.Kind);
            bool crowns = subject.HasValue && ScatterShape.For(scatter.Kind).HasCrown;
            float lod = scatter.LodDistance;
            for (int i = 0; i < cache.Matrices.Length; i++)
            {
                if (!view.Sees(cache.Centers[i], cache.Radii[i], out float d)) continue;
                if (crowns && d < lod)
                {
                    var c = cache.Crowns[i];
                    if (sight.Holds(c.X, c.Y, c.Z, c.W, cache.CrownTops[i])) continue;
                    if (sight.Crosses(c.X, c.Y, c.Z, c.W, cache.CrownTops[i])) { aside.Add(cache.Matrices[i]); continue; }
                }
                if (d < lod) { near.Add(cache.Matrices[i]); stats.Triangles += entry.NearTriangles; }
                else { far.Add(cache.Matrices[i]); stats.Triangles += entry.FarTriangles; }
            }
        }
        foreach (var (kind, (near, far)) in _batches)
        {
            var entry = _meshes.For(kind)!;
            stats.Instances += near.Count + far.Count;
            stats.DrawCalls += near.Flush(entry.Near, shaders.Instanced);
            stats.DrawCalls += far.Flush(entry.Far, shaders.Instanced);
        }
    }

    /// <summary>The crowns set aside by the last <see cref="Draw"/>, see-through, over everything solid.</summary>
    public void DrawSeeThrough(LitShaders shaders, RenderStats stats)
    {
        bool any = false;
        foreach (var batch in _seeThrough.Values) any |= batch.Count > 0;
        if (!any) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        shaders.SetInstancedAlpha(SeeThroughAlpha);
        foreach (var (kind, batch) in _seeThrough)
        {
            stats.Instances += batch.Count;
            stats.DrawCalls += batch.Flush(_meshes.For(kind)!.Near, shaders.Instanced);
        }
        shaders.SetInstancedAlpha(1f);
        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
    }

    private InstanceBatch SeeThroughFor(string kind)
    {
        if (!_seeThrough.TryGetValue(kind, out var b)) _seeThrough[kind] = b = new InstanceBatch();
        return b;
    }

    /// <summary>Forget scatters that left the scene (their caches hold the bulk of the memory).</summary>
    public void Prune(RenderRegistry registry)
    {
        if (_caches.Count <= registry.Scatters.Count) return;
        var live = new HashSet<Scatter>();
        foreach (var s in registry.Scatters) live.Add(s);
        foreach (var s in _caches.Keys.Where(s => !live.Contains(s)).ToList()) _caches.Remove(s);
    }

    private (InstanceBatch, InstanceBatch) BatchesFor(string kind)
    {
        if (!_batches.TryGetValue(kind, out var b)) _batches[kind] = b = (new InstanceBatch(), new InstanceBatch());
        return b;
    }

    private Cache Ensure(Scatter scatter, ScatterMeshes.Entry entry)
    {
        if (!_caches.TryGetValue(scatter, out var cache)) _caches[scatter] = cache = new Cache();
        if (cache.Version == scatter.Version && cache.Matrices.Length == scatter.Instances.Count) return cache;
        int n = scatter.Instances.Count;
        cache.Version = scatter.Version;
        cache.Matrices = new Matrix4x4[n];
        cache.Centers = new Vector3[n];
        cache.Radii = new float[n];
        cache.Crowns = new Vector4[n];
        cache.CrownTops = new float[n];
        var shape = ScatterShape.For(scatter.Kind);
        for (int i = 0; i < n; i++)
        {
            var inst = scatter.Instances[i];
            float s = inst.Scale;
            var m = Matrix4x4.CreateScale(s) * Matrix4x4.CreateRotationY(inst.YawDegrees * GameMath.Deg2Rad) * Matrix4x4.CreateTranslation(inst.Position);
            // A little colour variation per plant keeps a forest from looking stamped.
            float v = 1f + TerrainPalette.Noise(i, n) * 0.08f;
            var tint = scatter.Tint * new Color(v, v, v);
            cache.Matrices[i] = GlSpace.ForInstance(m, tint);
            cache.Centers[i] = inst.Position + new Vector3(0, entry.Height * 0.5f * s, 0);
            cache.Radii[i] = MathF.Max(entry.Height * 0.5f, entry.Radius) * s;
            cache.Crowns[i] = new Vector4(inst.Position.X, inst.Position.Z, shape.CrownRadius * s, inst.Position.Y + shape.CrownBase * s);
            cache.CrownTops[i] = inst.Position.Y + shape.CrownTop * s;
        }
        return cache;
    }
}

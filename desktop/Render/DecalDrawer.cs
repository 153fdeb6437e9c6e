using Hornwick.Engine.Rendering;
using Raylib_cs;
using System.Numerics;
using BlendMode = Raylib_cs.BlendMode;
using EngineColor = Hornwick.Engine.Core.Color;

namespace Hornwick.Desktop.Render;

/// <summary>
/// Ground marks (hoof prints) as one small cloven-hoof mesh, instanced and blended over the ground without
/// writing depth. The instanced shader takes one opacity per call, so marks are sorted into a few opacity
/// steps: a fading trail costs a handful of calls however long it is.
/// </summary>
internal sealed class DecalDrawer : IDisposable
{
    public const int OpacitySteps = 6;
    /// <summary>Raised off the ground so the drawn ground's triangles never cover the mark.</summary>
    public const float Lift = 0.04f;
    public const int Triangles = 2 * HalfSides;

    private const int HalfSides = 6;

    private readonly InstanceBatch[] _steps = Enumerable.Range(0, OpacitySteps).Select(_ => new InstanceBatch()).ToArray();
    private Mesh _hoof;
    private bool _built;

    public void Draw(RenderRegistry registry, in FrameView view, LitShaders shaders, RenderStats stats)
    {
        if (registry.Decals.Count == 0) return;
        if (!_built)
        {
            _hoof = BuildHoof().Upload();
            _built = true;
        }
        bool any = false;
        foreach (var decal in registry.Decals)
        {
            float alpha = decal.Color.A * decal.Opacity;
            if (alpha <= 0.01f) continue;
            var t = decal.Transform;
            var pos = t.Position + new Vector3(0, Lift, 0);
            float radius = MathF.Max(decal.Size.X, decal.Size.Y);
            if (!view.Sees(pos, radius, out _)) continue;
            var fwd = t.Forward;
            float yaw = MathF.Atan2(fwd.X, fwd.Z);
            var m = Matrix4x4.CreateScale(decal.Size.X, 1f, decal.Size.Y) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(pos);
            int step = Math.Clamp((int)MathF.Ceiling(alpha * OpacitySteps) - 1, 0, OpacitySteps - 1);
            _steps[step].Add(GlSpace.ForInstance(m, decal.Color));
            stats.Triangles += Triangles;
            any = true;
        }
        if (!any) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        for (int i = 0; i < _steps.Length; i++)
        {
            if (_steps[i].Count == 0) continue;
            shaders.SetInstancedAlpha((i + 1) / (float)OpacitySteps);
            stats.Instances += _steps[i].Count;
            stats.DrawCalls += _steps[i].Flush(_hoof, shaders.Instanced);
        }
        shaders.SetInstancedAlpha(1f);
        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
    }

    /// <summary>Two rounded halves side by side, the print of a cloven hoof, in a unit square facing +Y (toe at +Z).</summary>
    private static MeshBuilder BuildHoof()
    {
        var b = new MeshBuilder();
        foreach (float side in new[] { -1f, 1f })
        {
            var centre = new Vector3(side * 0.24f, 0, 0);
            int c = b.AddVertex(centre, Vector3.UnitY, EngineColor.White);
            int first = b.VertexCount;
            for (int i = 0; i < HalfSides; i++)
            {
                float a = MathF.Tau * i / HalfSides;
                // Each half is a narrow oval, slightly pointed at the toe.
                float z = MathF.Cos(a) * (MathF.Cos(a) > 0 ? 0.5f : 0.4f);
                b.AddVertex(centre + new Vector3(MathF.Sin(a) * 0.22f, 0, z), Vector3.UnitY, EngineColor.White);
            }
            for (int i = 0; i < HalfSides; i++)
                b.AddIndexedTriangle(c, first + i, first + (i + 1) % HalfSides);
        }
        return b;
    }

    public void Dispose()
    {
        if (_built) Raylib.UnloadMesh(_hoof);
    }
}

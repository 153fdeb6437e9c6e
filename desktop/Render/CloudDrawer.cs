using Hornwick.Engine.Rendering;
using System.Numerics;

namespace Hornwick.Desktop.Render;

/// <summary>
/// Sky clouds: each is a few flattened puffs, all puffs of all clouds in one instanced call. A cloud lies far
/// beyond the drawn land, so it is drawn shrunk towards the eye into the view's depth range: it looks the same
/// size and in the same place, and what stands nearer still covers it. No fog: it is part of the sky.
/// </summary>
internal sealed class CloudDrawer
{
    /// <summary>Share of the cull distance at which the shrunk clouds are drawn.</summary>
    public const float DrawnAt = 0.9f;

    // Puff offsets (in cloud widths) and sizes (width, height, depth in cloud widths), a few arrangements.
    private static readonly (Vector3 At, Vector3 Size)[][] Arrangements =
    [
        [(new(0, 0, 0), new(0.55f, 0.3f, 0.4f)), (new(-0.28f, -0.04f, 0.05f), new(0.4f, 0.22f, 0.32f)), (new(0.3f, -0.05f, -0.04f), new(0.42f, 0.2f, 0.3f)),
            (new(0.08f, 0.1f, 0.06f), new(0.32f, 0.22f, 0.26f)), (new(-0.45f, -0.08f, -0.02f), new(0.22f, 0.12f, 0.18f))],
        [(new(0, 0, 0), new(0.5f, 0.26f, 0.36f)), (new(0.3f, 0.02f, 0.06f), new(0.44f, 0.24f, 0.34f)), (new(-0.32f, -0.06f, -0.03f), new(0.36f, 0.16f, 0.28f)),
            (new(0.45f, -0.07f, 0), new(0.2f, 0.12f, 0.2f))],
        [(new(0, 0, 0), new(0.62f, 0.22f, 0.42f)), (new(-0.2f, 0.07f, 0), new(0.34f, 0.2f, 0.3f)), (new(0.22f, 0.05f, -0.05f), new(0.3f, 0.18f, 0.26f))],
    ];

    private readonly InstanceBatch _batch = new();

    public void Draw(RenderRegistry registry, in FrameView view, PrimitiveMeshes meshes, LitShaders shaders, RenderStats stats)
    {
        if (registry.Clouds.Count == 0) return;
        float drawnAt = view.CullDistance * DrawnAt;
        foreach (var cloud in registry.Clouds)
        {
            var to = cloud.Position - view.Position;
            float distance = to.Length();
            if (distance < 1f) continue;
            float k = drawnAt / distance;
            var centre = view.Position + to * k;
            float size = cloud.Size * k;
            if (!view.Sees(centre, cloud.Radius * k, out _)) continue;
            var rotation = Matrix4x4.CreateFromQuaternion(cloud.Transform.Rotation);
            var puffs = Arrangements[(cloud.Shape % Arrangements.Length + Arrangements.Length) % Arrangements.Length];
            foreach (var (at, scale) in puffs)
            {
                var m = Matrix4x4.CreateScale(scale * size) * rotation * Matrix4x4.CreateTranslation(centre + Vector3.Transform(at * size, rotation));
                _batch.Add(GlSpace.ForInstance(m, cloud.Color));
                stats.Triangles += PrimitiveMeshes.TriangleCount(Primitive.Sphere);
            }
        }
        stats.Instances += _batch.Count;
        stats.DrawCalls += _batch.Flush(meshes[Primitive.Sphere], shaders.Instanced);
    }
}

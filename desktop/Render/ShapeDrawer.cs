/*
 * Sorts the shapes in view into one instance batch per primitive, then flushes each batch with
 * that primitive's mesh and the instanced shader. The batches live from frame to frame and are
 * indexed by the enum's value, so the values of Primitive must run from 0 without gaps.
 */
using Hornwick.Engine.Rendering;
using System.Numerics;

namespace Hornwick.Desktop.Render;

/// <summary>Mesh shapes, one instanced call per primitive, coloured per instance.</summary>
internal sealed class ShapeDrawer
{
    private readonly PrimitiveMeshes _meshes;
    private readonly InstanceBatch[] _batches = Enum.GetValues<Primitive>().Select(_ => new InstanceBatch()).ToArray();

    public ShapeDrawer(PrimitiveMeshes meshes) => _meshes = meshes;

    public void Draw(RenderRegistry registry, in FrameView view, LitShaders shaders, RenderStats stats)
    {
        foreach (var shape in registry.Shapes)
        {
            var t = shape.Transform;
            var scale = t.LossyScale * shape.Size;
            var pos = t.Position;
            // Half the diagonal of the scaled box, which holds under any rotation: sides 2, 2 and
            // 1 give length 3, radius 1.5.
            float radius = scale.Length() * 0.5f;
            if (!view.Sees(pos, radius, out _)) continue;
            var m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(pos);
            _batches[(int)shape.Primitive].Add(GlSpace.ForInstance(m, shape.Color));
            stats.Triangles += PrimitiveMeshes.TriangleCount(shape.Primitive);
        }
        for (int i = 0; i < _batches.Length; i++)
        {
            stats.Instances += _batches[i].Count;
            stats.DrawCalls += _batches[i].Flush(_meshes[(Primitive)i], shaders.Instanced);
        }
    }
}

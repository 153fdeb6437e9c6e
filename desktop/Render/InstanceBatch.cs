using Raylib_cs;
using System.Numerics;

namespace Hornwick.Desktop.Render;

/// <summary>Instance matrices gathered for one mesh during a frame, drawn with one call.</summary>
internal sealed class InstanceBatch
{
    private Matrix4x4[] _matrices = new Matrix4x4[256];

    public int Count { get; private set; }

    public void Add(in Matrix4x4 instance)
    {
        if (Count == _matrices.Length) Array.Resize(ref _matrices, _matrices.Length * 2);
        _matrices[Count++] = instance;
    }

    /// <summary>Draw and empty the batch; returns the draw calls made (0 or 1).</summary>
    public int Flush(Mesh mesh, Material material)
    {
        if (Count == 0) return 0;
        Raylib.DrawMeshInstanced(mesh, material, _matrices, Count);
        Count = 0;
        return 1;
    }

    public void Clear() => Count = 0;
}

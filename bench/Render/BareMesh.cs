/*
 * Collects vertices and triangle indices in lists and turns them into a raylib mesh on the GPU.
 * Vertex returns the position that Index expects, and Triangle, Cone and Box are built on those
 * two. Upload comes last, needs an open window and hands the mesh to the caller, who has to unload
 * it.
 */
using Raylib_cs;
using System.Numerics;

namespace Hornwick.Bench.Render;

/// <summary>Just enough mesh building for the bare scene: flat triangles with a colour, uploaded indexed.</summary>
internal sealed class BareMesh
{
    /// <summary>
    /// Position, normal and colour lists run in parallel: entry k of each describes vertex k, so
    /// they may only grow together.
    /// </summary>
    private readonly List<Vector3> _p = new();
    private readonly List<Vector3> _n = new();
    private readonly List<Color> _c = new();
    private readonly List<ushort> _i = new();

    public int Triangles => _i.Count / 3;

    public int Vertex(Vector3 p, Vector3 n, Color c)
    {
        _p.Add(p);
        _n.Add(n);
        _c.Add(c);
        return _p.Count - 1;
    }

    public void Index(int a, int b, int c)
    {
        // Indices are stored in 16 bits, so one mesh can address vertices 0 to 65535.
        _i.Add((ushort)a);
        _i.Add((ushort)b);
        _i.Add((ushort)c);
    }

    /// <summary>
    /// Each triangle gets three vertices of its own, so the face normal is not shared and the
    /// shading stays flat. The corners must run counterclockwise seen from outside, and a triangle
    /// without area has no valid normal.
    /// </summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        Index(Vertex(a, n, color), Vertex(b, n, color), Vertex(c, n, color));
    }

    /// <summary>
    /// Each side adds a slanted face and a slice of the base, which faces down: 6 sides make 12
    /// triangles and 36 vertices.
    /// </summary>
    public void Cone(Vector3 at, float radius, float height, int sides, Color color)
    {
        var top = at + new Vector3(0, height, 0);
        for (int s = 0; s < sides; s++)
        {
            float a0 = MathF.Tau * s / sides, a1 = MathF.Tau * (s + 1) / sides;
            var b0 = at + new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0)) * radius;
            var b1 = at + new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1)) * radius;
            Triangle(b0, b1, top, color);
            Triangle(at, b1, b0, color);
        }
    }

    /// <summary>
    /// Each face lists its corners counterclockwise from outside, which holds while min is below
    /// max on each axis; swapping one axis would turn the faces inwards.
    /// </summary>
    public void Box(Vector3 min, Vector3 max, Color color)
    {
        Vector3 P(int x, int y, int z) => new(x == 0 ? min.X : max.X, y == 0 ? min.Y : max.Y, z == 0 ? min.Z : max.Z);
        void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) { Triangle(a, b, c, color); Triangle(a, c, d, color); }
        Quad(P(0, 0, 0), P(0, 1, 0), P(1, 1, 0), P(1, 0, 0));
        Quad(P(1, 0, 1), P(1, 1, 1), P(0, 1, 1), P(0, 0, 1));
        Quad(P(0, 0, 1), P(0, 1, 1), P(0, 1, 0), P(0, 0, 0));
        Quad(P(1, 0, 0), P(1, 1, 0), P(1, 1, 1), P(1, 0, 1));
        Quad(P(0, 1, 0), P(0, 1, 1), P(1, 1, 1), P(1, 1, 0));
        Quad(P(0, 0, 0), P(1, 0, 0), P(1, 0, 1), P(0, 0, 1));
    }

    public unsafe Mesh Upload()
    {
        var mesh = new Mesh { VertexCount = _p.Count, TriangleCount = _i.Count / 3 };
        // Taken from raylib's allocator because UnloadMesh frees these arrays with it. A vertex
        // needs 12 bytes for three floats and 4 for its colour, an index 2.
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(_p.Count * 12));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(_p.Count * 12));
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(_p.Count * 4));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(_i.Count * 2));
        for (int k = 0; k < _p.Count; k++)
        {
            mesh.Vertices[k * 3] = _p[k].X; mesh.Vertices[k * 3 + 1] = _p[k].Y; mesh.Vertices[k * 3 + 2] = _p[k].Z;
            mesh.Normals[k * 3] = _n[k].X; mesh.Normals[k * 3 + 1] = _n[k].Y; mesh.Normals[k * 3 + 2] = _n[k].Z;
            mesh.Colors[k * 4] = _c[k].R; mesh.Colors[k * 4 + 1] = _c[k].G; mesh.Colors[k * 4 + 2] = _c[k].B; mesh.Colors[k * 4 + 3] = _c[k].A;
        }
        for (int k = 0; k < _i.Count; k++) mesh.Indices[k] = _i[k];
        // Fills in the GPU handles through the reference, so the struct is returned only
        // afterwards; false marks the buffers as static.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}

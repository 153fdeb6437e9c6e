/*
 * Builds one mesh per primitive kind up front and hands them out by enum value until disposal.
 * Each shape is a method or lambda that adds faces to a fresh MeshBuilder, which Build then
 * uploads. All are white because the shaders multiply vertex colour by the tint, and unit-sized so
 * that a scale gives the final dimensions. TriangleCount is a separate, hand-kept table, so a
 * change to a shape's geometry has to be repeated there.
 */
using Hornwick.Engine.Rendering;
using Raylib_cs;
using System.Numerics;
using EngineColor = Hornwick.Engine.Core.Color;

namespace Hornwick.Desktop.Render;

/// <summary>Unit-sized, white, low-poly meshes for every <see cref="Primitive"/>, centred on the origin.</summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private readonly Mesh[] _meshes;

    public PrimitiveMeshes()
    {
        // Indexed by the enum's numeric value, so the values must run from 0 without gaps, and a
        // new primitive needs its own line below.
        _meshes = new Mesh[Enum.GetValues<Primitive>().Length];
        _meshes[(int)Primitive.Cube] = Build(b => b.AddBox(new Vector3(-0.5f), new Vector3(0.5f), EngineColor.White));
        _meshes[(int)Primitive.Wedge] = Build(AddWedge);
        _meshes[(int)Primitive.Sphere] = Build(AddSphere);
        _meshes[(int)Primitive.Cylinder] = Build(b => b.AddFrustum(new Vector3(0, -0.5f, 0), 0.5f, 0.5f, 1f, 8, EngineColor.White));
        // The corner order makes the normal point to +Y, so the plane faces up.
        _meshes[(int)Primitive.Plane] = Build(b => b.AddQuad(new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f), EngineColor.White));
        _meshes[(int)Primitive.Bell] = Build(AddBell);
    }

    /// <summary>
    /// Returns a struct that refers to the shared GPU buffers; this class owns them, so callers
    /// must not unload it.
    /// </summary>
    public Mesh this[Primitive p] => _meshes[(int)p];

    /// <summary>
    /// Worked out by hand: the wedge is three quads and two triangles, 3 * 2 + 2 = 8. The last arm
    /// covers Plane and anything unlisted.
    /// </summary>
    public static int TriangleCount(Primitive p) => p switch
    {
        Primitive.Cube => 12,
        Primitive.Wedge => 8,
        Primitive.Sphere => 80,
        Primitive.Cylinder => 32,
        Primitive.Bell => BellTriangles,
        _ => 2,
    };

    private const int BellSides = 10;
    /// <summary>
    /// Eleven triangles per side over the four stacked frustums, plus 12 for the loop's box: 10 *
    /// 11 + 12 = 122.
    /// </summary>
    private const int BellTriangles = BellSides * 11 + 12;

    private static Mesh Build(Action<MeshBuilder> add)
    {
        var b = new MeshBuilder();
        add(b);
        return b.Upload();
    }

    /// <summary>Full height at -Z, sloping down to the bottom edge at +Z.</summary>
    private static void AddWedge(MeshBuilder b)
    {
        var w = EngineColor.White;
        Vector3 a0 = new(-0.5f, -0.5f, -0.5f), a1 = new(0.5f, -0.5f, -0.5f), a2 = new(0.5f, 0.5f, -0.5f), a3 = new(-0.5f, 0.5f, -0.5f);
        Vector3 f0 = new(-0.5f, -0.5f, 0.5f), f1 = new(0.5f, -0.5f, 0.5f);
        // Corner order decides which way a face looks: the cross product of the first two edges
        // must point out of the solid.
        b.AddQuad(a0, a3, a2, a1, w);           // back, facing -Z
        b.AddQuad(a0, a1, f1, f0, w);           // bottom
        b.AddQuad(a3, f0, f1, a2, w);           // slope
        b.AddTriangle(a0, f0, a3, w);           // left side
        b.AddTriangle(a1, a2, f1, w);           // right side
    }

    /// <summary>
    /// A bell in a unit box: a flared lip at the bottom, a waist narrowing to a rounded crown, and a
    /// flat loop on top to hang it by.
    /// </summary>
    internal static void AddBell(MeshBuilder b)
    {
        var w = EngineColor.White;
        // Each piece starts at the height and radius where the one below ends (-0.4 and 0.43
        // here), so the wall has no steps. The bottom caps left out above this one would be hidden
        // inside.
        b.AddFrustum(new Vector3(0, -0.5f, 0), 0.5f, 0.43f, 0.1f, BellSides, w);                          // lip
        b.AddFrustum(new Vector3(0, -0.4f, 0), 0.43f, 0.3f, 0.45f, BellSides, w, capBottom: false);       // waist
        b.AddFrustum(new Vector3(0, 0.05f, 0), 0.3f, 0.16f, 0.2f, BellSides, w, capBottom: false);        // shoulder
        b.AddFrustum(new Vector3(0, 0.25f, 0), 0.16f, 0f, 0.07f, BellSides, w, capBottom: false);         // crown
        // Starts at 0.3, a little below the crown's tip at 0.32, so the two join without a gap.
        b.AddBox(new Vector3(-0.14f, 0.3f, -0.03f), new Vector3(0.14f, 0.5f, 0.03f), w);                   // loop
    }

    /// <summary>An icosahedron split once: 80 faces, round enough at a glance.</summary>
    private static void AddSphere(MeshBuilder b)
    {
        // The golden ratio, which makes all edges of the icosahedron equally long.
        float t = (1f + MathF.Sqrt(5f)) / 2f;
        Vector3[] v =
        [
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        ];
        int[] f =
        [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ];
        // Pushes a point out to radius 0.5. Only direction matters, so the sum of two corners
        // serves as well as their midpoint.
        static Vector3 S(Vector3 p) => Vector3.Normalize(p) * 0.5f;
        for (int i = 0; i < f.Length; i += 3)
        {
            var p0 = S(v[f[i]]);
            var p1 = S(v[f[i + 1]]);
            var p2 = S(v[f[i + 2]]);
            // Neighbouring faces compute the same midpoint for a shared edge, so the split leaves
            // no cracks.
            var m01 = S(p0 + p1);
            var m12 = S(p1 + p2);
            var m20 = S(p2 + p0);
            AddOutward(b, p0, m01, m20);
            AddOutward(b, m01, p1, m12);
            AddOutward(b, m20, m12, p2);
            AddOutward(b, m01, m12, m20);
        }
    }

    private static void AddOutward(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var n = Vector3.Cross(p1 - p0, p2 - p0);
        // The corner sum points from the origin to the face, so a negative dot product means the
        // normal looks inward and two corners are swapped. This holds only for convex shapes
        // around the origin, and it frees the index table from a fixed winding.
        if (Vector3.Dot(n, p0 + p1 + p2) < 0) (p1, p2) = (p2, p1);
        b.AddTriangle(p0, p1, p2, EngineColor.White);
    }

    public void Dispose()
    {
        // Frees GPU buffers, so it must run while the window's GL context still exists.
        foreach (var m in _meshes) Raylib.UnloadMesh(m);
    }
}

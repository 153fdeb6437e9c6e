/*
 * Builds a detailed and a cheap model for each scatter kind once, and keeps them with their
 * triangle counts and rough size. The constructor registers four kinds through Add, which runs a
 * near and a far shape function on separate builders and uploads both. ScatterDrawer looks entries
 * up by kind, picks near or far by distance, and derives each plant's culling sphere from Height
 * and Radius.
 */
using Hornwick.Engine.Rendering;
using Raylib_cs;
using System.Numerics;
using Color = Hornwick.Engine.Core.Color;

namespace Hornwick.Desktop.Render;

/// <summary>Near and far models of each scatter kind, about 2 units wide at scale 1, standing on the origin.</summary>
internal sealed class ScatterMeshes : IDisposable
{
    /// <summary>
    /// Baked into the vertices and multiplied by each instance's tint in the shader, so a white
    /// tint shows them unchanged.
    /// </summary>
    private static readonly Color Bark = new(0.42f, 0.30f, 0.20f);
    private static readonly Color Needles = new(0.16f, 0.38f, 0.22f);
    private static readonly Color Leaves = new(0.30f, 0.55f, 0.22f);
    private static readonly Color Stone = new(0.55f, 0.54f, 0.52f);
    private static readonly Color Shrub = new(0.26f, 0.48f, 0.20f);

    private readonly Dictionary<string, Entry> _entries = new();

    /// <summary>
    /// Height and Radius are at scale 1. The culling sphere sits at half the height with the larger
    /// of half height and radius: 3.5 up and 3.5 wide for a pine. Values too small would make
    /// plants vanish at the screen's edge.
    /// </summary>
    public sealed record Entry(Mesh Near, Mesh Far, int NearTriangles, int FarTriangles, float Height, float Radius);

    public ScatterMeshes()
    {
        // Far models: a pyramid of four or five faces; trunks are too thin to see past the LOD distance.
        Add(Scatter.Pine, 7f, 2f, Pine, b => b.AddFrustum(new(0, 0.6f, 0), 1.6f, 0f, 6.4f, 4, Needles, capBottom: true));
        Add(Scatter.Broadleaf, 6f, 2.4f, Broadleaf, b => b.AddFrustum(new(0, 1.6f, 0), 2.2f, 0f, 4.4f, 4, Leaves, capBottom: true));
        // Rock and bush rest on the ground, so their underside needs no cap; the far tree crowns
        // float above it and have one.
        Add(Scatter.Rock, 1.2f, 1.3f, Rock, b => b.AddFrustum(Vector3.Zero, 1.1f, 0f, 1.1f, 4, Stone, capBottom: false));
        Add(Scatter.Bush, 1.2f, 1.2f, Bush, b => b.AddFrustum(Vector3.Zero, 1.0f, 0f, 1.2f, 4, Shrub, capBottom: false));
    }

    /// <summary>
    /// An unknown kind gets the bush, which the constructor registers, so lookups after
    /// construction find an entry.
    /// </summary>
    public Entry? For(string kind) => _entries.GetValueOrDefault(kind) ?? _entries.GetValueOrDefault(Scatter.Bush);

    /// <summary>
    /// Call once per kind: a second entry would replace the first, and Dispose unloads only what is
    /// still in the table.
    /// </summary>
    private void Add(string kind, float height, float radius, Action<MeshBuilder> near, Action<MeshBuilder> far)
    {
        var n = new MeshBuilder();
        near(n);
        var f = new MeshBuilder();
        far(f);
        _entries[kind] = new Entry(n.Upload(), f.Upload(), n.TriangleCount, f.TriangleCount, height, radius);
    }

    private static void Pine(MeshBuilder b)
    {
        b.AddFrustum(Vector3.Zero, 0.22f, 0.16f, 1.6f, 5, Bark, capBottom: false);
        // Starts below the trunk's top at 1.6, so the trunk runs into the needles. The second cone
        // overlaps this one likewise and ends at 7, the registered height.
        b.AddFrustum(new(0, 1.2f, 0), 1.7f, 0f, 3.6f, 6, Needles, phase: 0.3f);
        b.AddFrustum(new(0, 3.3f, 0), 1.2f, 0f, 3.7f, 6, Needles * new Color(1.1f, 1.1f, 1.05f), capBottom: false);
    }

    private static void Broadleaf(MeshBuilder b)
    {
        var light = Leaves * new Color(1.15f, 1.12f, 1.05f);
        b.AddFrustum(Vector3.Zero, 0.26f, 0.18f, 2.2f, 5, Bark, capBottom: false);
        b.AddFrustum(new(0, 1.9f, 0), 1.0f, 2.3f, 1.6f, 6, Leaves, phase: 0.2f);
        // Shares radius, side count and phase with the piece below, so their corners meet at 3.5;
        // changing one alone would open gaps.
        b.AddFrustum(new(0, 3.5f, 0), 2.3f, 0f, 2.5f, 6, light, capBottom: false, phase: 0.2f);
    }

    private static void Rock(MeshBuilder b)
    {
        // Begins 0.1 below the origin, so the rock sits slightly sunk into the ground.
        b.AddFrustum(new(0, -0.1f, 0), 1.2f, 0.75f, 0.7f, 6, Stone, capBottom: false, phase: 0.4f);
        b.AddFrustum(new(0, 0.6f, 0), 0.75f, 0.2f, 0.45f, 6, Stone * new Color(1.08f, 1.08f, 1.08f), capBottom: false, phase: 0.4f);
    }

    private static void Bush(MeshBuilder b)
    {
        b.AddFrustum(Vector3.Zero, 0.7f, 1.1f, 0.6f, 6, Shrub, capBottom: false);
        b.AddFrustum(new(0, 0.6f, 0), 1.1f, 0f, 0.8f, 6, Shrub * new Color(1.15f, 1.15f, 1.1f), capBottom: false);
    }

    public void Dispose()
    {
        // Every entry owns two meshes; both go while the GL context is still alive.
        foreach (var e in _entries.Values)
        {
            Raylib.UnloadMesh(e.Near);
            Raylib.UnloadMesh(e.Far);
        }
    }
}

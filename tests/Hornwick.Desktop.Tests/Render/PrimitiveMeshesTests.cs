using Hornwick.Desktop.Render;
using Hornwick.Engine.Rendering;

namespace Hornwick.Desktop.Tests.Render;

public sealed class PrimitiveMeshesTests
{
    [Fact]
    public void The_bell_counts_in_the_frame_figures_with_the_triangles_it_really_has()
    {
        var b = new MeshBuilder();

        PrimitiveMeshes.AddBell(b);

        Assert.Equal(b.TriangleCount, PrimitiveMeshes.TriangleCount(Primitive.Bell));
        Assert.InRange(b.TriangleCount, 60, 200); // rounder than a box, far cheaper than a library cone
    }
}

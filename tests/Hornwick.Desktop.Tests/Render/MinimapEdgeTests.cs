using Hornwick.Desktop.Render;
using System.Numerics;

namespace Hornwick.Desktop.Tests.Render;

public sealed class MinimapEdgeTests
{
    private const float Tolerance = 1e-3f;

    // offset (x, y), half-size (w, h), round?, expected (x, y)
    public static TheoryData<float, float, float, float, bool, float, float> Clamps => new()
    {
        // On the map: left where it is.
        { 30, -40, 100, 100, false, 30, -40 },
        { 0, 0, 100, 100, false, 0, 0 },
        { 100, -100, 100, 100, false, 100, -100 },
        { 50, 50, 100, 100, true, 50, 50 },
        // Beyond a square's side or corner: on the border, same direction.
        { 250, 0, 100, 100, false, 100, 0 },
        { 0, -500, 100, 100, false, 0, -100 },
        { 300, 150, 100, 100, false, 100, 50 },
        { -200, -200, 100, 100, false, -100, -100 },
        { -101, 30, 100, 100, false, -100, 30 * 100f / 101 },
        // A wide box limits by whichever side the line meets first.
        { 200, 200, 100, 50, false, 50, 50 },
        { 400, 100, 100, 50, false, 100, 25 },
        // Round: on the circle that fits the box; a point inside the square's corner is still off the circle.
        { 300, 400, 100, 100, true, 60, 80 },
        { 80, 80, 100, 100, true, 70.7107f, 70.7107f },
        { 80, 80, 100, 100, false, 80, 80 },
        { 0, -300, 120, 90, true, 0, -90 },
        // Nothing left for the marker inside the frame: it sits at the centre.
        { 50, 20, -5, -5, false, 0, 0 },
        // A broken position never throws the marker off the map.
        { float.NaN, 10, 100, 100, false, 0, 0 },
        { float.PositiveInfinity, 0, 100, 100, false, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Clamps))]
    public void Markers_off_the_map_land_on_its_border_in_their_direction(float x, float y, float w, float h, bool round, float ex, float ey)
    {
        var at = MinimapEdge.ClampToBorder(new Vector2(x, y), new Vector2(w, h), round);
        Assert.Equal(ex, at.X, Tolerance);
        Assert.Equal(ey, at.Y, Tolerance);
        Assert.True(MinimapEdge.Inside(at, Vector2.Max(new Vector2(w, h), Vector2.Zero) + new Vector2(Tolerance), round));
    }

    [Theory]
    [InlineData(99, 99, false, true)]
    [InlineData(101, 0, false, false)]
    [InlineData(0, -100.5f, false, false)]
    [InlineData(99, 99, true, false)]
    [InlineData(-70, 70, true, true)]
    [InlineData(0, 100, true, true)]
    public void Inside_follows_the_maps_shape(float x, float y, bool round, bool inside) =>
        Assert.Equal(inside, MinimapEdge.Inside(new Vector2(x, y), new Vector2(100, 100), round));

    // An objective 86 m away on a 70 m map (100 px from centre to edge) whichever way the viewer faces;
    // facing -Z, a place at -X, -Z lies ahead and to the right.
    [Theory]
    [InlineData(0f, 0f, 86f, 0f, -100f)]
    [InlineData(90f, 0f, 86f, -100f, 0f)]
    [InlineData(0f, 86f, 0f, 100f, 0f)]
    [InlineData(180f, -60f, -60f, 70.7107f, -70.7107f)]
    public void A_far_objective_is_pinned_towards_it_on_a_turned_map(float yaw, float dx, float dz, float ex, float ey)
    {
        const float range = 70f, halfPixels = 100f;
        var offset = MinimapDrawer.ToMap(new Vector3(dx, 3, dz), yaw) * (halfPixels / range);
        Assert.False(MinimapEdge.Inside(offset, new Vector2(halfPixels), round: false) && MinimapEdge.Inside(offset, new Vector2(halfPixels), round: true));
        var at = MinimapEdge.ClampToBorder(offset, new Vector2(halfPixels), round: true);
        Assert.Equal(ex, at.X, Tolerance);
        Assert.Equal(ey, at.Y, Tolerance);
    }
}

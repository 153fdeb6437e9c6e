using System.Numerics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Player.Cameras;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Player.Cameras;

public sealed class ScatterObstaclesTests
{
    // A pine (core radius 0.24 × 2 = 0.48, 14 high) at (10, 0, 0), a rock (1.15 × 1 wide, 1.05 high) at (0, 0, 10), a bush (no core) at (-10, 0, 0).
    private static ScatterObstacles Build()
    {
        ScatterObstacles obstacles = null!;
        TestWorld.Inline(scene =>
        {
            foreach (var (kind, at, scale) in new[] { (Scatter.Pine, new Vector3(10, 0, 0), 2f), (Scatter.Rock, new Vector3(0, 0, 10), 1f), (Scatter.Bush, new Vector3(-10, 0, 0), 1f) })
            {
                var s = scene.CreateObject(kind).AddComponent<Scatter>();
                s.Kind = kind;
                s.Instances.Add(new ScatterInstance(at, 0, scale));
            }
            obstacles = scene.CreateObject("Obstacles").AddComponent<ScatterObstacles>();
        });
        return obstacles;
    }

    [Theory]
    [InlineData(0f, 2f, 0f, 1f, 0f, 0f, 0.2f, 9.32f)]     // level at the pine: stops at its bark, less the ball
    [InlineData(0f, 0.8f, 0f, 0f, 0f, 1f, 0.2f, 8.65f)]   // at the rock, low enough to meet it
    [InlineData(0f, 1.5f, 0f, 0f, 0f, 1f, 0.2f, 20f)]     // over the rock
    [InlineData(0f, 1f, 0f, -1f, 0f, 0f, 0.2f, 20f)]      // through the bush: soft, no core
    [InlineData(10f, 5f, 0f, -1f, 0f, 0f, 0.2f, 20f)]     // starting inside the pine: it may back out
    [InlineData(0f, 2f, 0f, 0f, 1f, 0f, 0.2f, 20f)]       // straight up in the open
    public void A_ball_cast_stops_where_it_touches_a_trunk_or_rock_and_nothing_else(float ox, float oy, float oz, float dx, float dy, float dz, float radius, float expected)
    {
        var obstacles = Build();

        float d = obstacles.Cast(new Vector3(ox, oy, oz), Vector3.Normalize(new Vector3(dx, dy, dz)), 20f, radius);

        Assert.Equal(expected, d, 2);
    }

    [Theory]
    [InlineData(10.5f, 3f, 0f, true)]     // against the pine's bark
    [InlineData(10f, 14.1f, 0f, true)]    // just over its top, within the ball
    [InlineData(11f, 3f, 0f, false)]
    [InlineData(0.8f, 0.5f, 10f, true)]   // at the rock's side
    [InlineData(-10f, 0.5f, 0f, false)]   // in the bush
    public void A_ball_overlaps_a_core_it_touches(float x, float y, float z, bool expected)
    {
        Assert.Equal(expected, Build().Overlaps(new Vector3(x, y, z), 0.2f));
    }
}

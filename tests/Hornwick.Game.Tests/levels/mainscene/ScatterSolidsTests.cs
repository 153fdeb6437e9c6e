using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Ambience.Solids;
using Hornwick.Game.Levels.MainScene;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.LevelTests.MainScene;

public sealed class ScatterSolidsTests
{
    // A pine (core radius 0.24 × 2 = 0.48, 14 high) at (10, 0, 0), a rock (1.15 × 1 wide, 1.05 high) at (0, 0, 10), a bush (no core) at (-10, 0, 0).
    private static (TestWorld World, SolidProbe Probe) Build()
    {
        var w = TestWorld.Inline(scene =>
        {
            var scatters = new List<Scatter>();
            foreach (var (kind, at, scale) in new[] { (Scatter.Pine, new Vector3(10, 0, 0), 2f), (Scatter.Rock, new Vector3(0, 0, 10), 1f), (Scatter.Bush, new Vector3(-10, 0, 0), 1f) })
            {
                var s = scene.CreateObject(kind).AddComponent<Scatter>();
                s.Kind = kind;
                s.Instances.Add(new ScatterInstance(at, 0, scale));
                scatters.Add(s);
            }
            ScatterSolids.Build(scene, scatters);
        });
        return (w, new SolidProbe(w.World.Physics));
    }

    [Theory]
    [InlineData(0f, 2f, 0f, 1f, 0f, 0f, 0.2f, 9.32f)]     // level at the pine: stops at its bark, less the ball
    [InlineData(0f, 0.5f, 0f, 0f, 0f, 1f, 0.2f, 8.791f)]  // at the rock's flank: its ball (centre 0.1 under the ground) grown by 0.2
    [InlineData(0f, 1.5f, 0f, 0f, 0f, 1f, 0.2f, 20f)]     // over the rock
    [InlineData(0f, 1f, 0f, -1f, 0f, 0f, 0.2f, 20f)]      // through the bush: soft, no core
    [InlineData(10f, 5f, 0f, -1f, 0f, 0f, 0.2f, 20f)]     // starting inside the pine: it may back out
    [InlineData(0f, 2f, 0f, 0f, 1f, 0f, 0.2f, 20f)]       // straight up in the open
    public void A_ball_cast_stops_where_it_touches_a_trunk_or_rock_and_nothing_else(float ox, float oy, float oz, float dx, float dy, float dz, float radius, float expected)
    {
        var (_, probe) = Build();

        float d = probe.Cast(new Vector3(ox, oy, oz), Vector3.Normalize(new Vector3(dx, dy, dz)), 20f, radius);

        Assert.Equal(expected, d, 2);
    }

    [Theory]
    [InlineData(10.5f, 3f, 0f, true)]     // against the pine's bark
    [InlineData(10f, 14.1f, 0f, true)]    // just over its top, within the ball
    [InlineData(11f, 3f, 0f, false)]
    [InlineData(0.8f, 0.5f, 10f, true)]   // at the rock's side
    [InlineData(0f, 1.2f, 10f, true)]     // on the rock's top
    [InlineData(0f, 1.3f, 10f, false)]    // over it
    [InlineData(-10f, 0.5f, 0f, false)]   // in the bush
    public void A_ball_overlaps_a_core_it_touches(float x, float y, float z, bool expected)
    {
        Assert.Equal(expected, Build().Probe.Overlaps(new Vector3(x, y, z), 0.2f));
    }

    [Fact]
    public void Every_trunk_and_rock_of_the_level_is_a_static_solid_on_the_obstacle_layer_holding_its_core()
    {
        var w = LevelTests.Level.Start();
        var scatters = new List<Scatter>();
        w.Scene.FindComponents(scatters);
        var colliders = new List<Collider>();
        var probe = new SolidProbe(w.World.Physics, LayerMask.Of(WorldLayers.Obstacle));
        int cores = 0;
        foreach (var s in scatters)
        {
            var core = ScatterShape.For(s.Kind);
            foreach (var i in s.Instances)
            {
                float r = core.CoreRadius * i.Scale, h = core.CoreHeight * i.Scale;
                var foot = i.Position + new Vector3(r * 0.9f, 0.05f, 0);
                Assert.Equal(core.HasCore, probe.Overlaps(foot, 0.01f));
                if (!core.HasCore) continue;
                cores++;
                Assert.True(probe.Overlaps(i.Position + new Vector3(0, h - 0.02f, 0), 0.01f), $"{s.Kind} at {i.Position}: its top");
            }
        }
        var holders = w.Scene.Objects.Where(o => o.Name is "Trunks" or "Rocks").ToList();
        int solids = 0;
        foreach (var holder in holders)
        {
            colliders.Clear();
            holder.GetComponents(colliders);
            Assert.All(colliders, c => Assert.True(c.IsStatic && !c.IsTrigger && c.GameObject.Layer == WorldLayers.Obstacle));
            solids += colliders.Count;
        }
        Assert.True(cores > 1000, $"{cores} cores");
        Assert.Equal(cores, solids);
        Assert.InRange(holders.Count, 10, 200); // a few dozen objects, not one per tree
    }
}

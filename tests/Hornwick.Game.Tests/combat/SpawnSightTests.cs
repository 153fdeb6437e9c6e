using System.Numerics;
using Hornwick.Game.Combat;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

/// <summary>What counts as seen: near the goat whichever way the camera looks, or ahead of the camera within the fog.</summary>
public sealed class SpawnSightTests
{
    // where, whether seen: the goat at the origin, the camera 6 m behind it looking along +z
    [Theory]
    [InlineData(0f, 30f, true)]      // near the goat
    [InlineData(0f, -30f, true)]     // near, behind the camera: the player may turn round
    [InlineData(20f, 100f, true)]    // ahead within the fog
    [InlineData(0f, 130f, false)]    // ahead beyond the fog
    [InlineData(0f, -60f, false)]    // far behind
    [InlineData(80f, -6f, false)]    // far to the side, out of the view
    [InlineData(60f, 40f, true)]     // ahead and to the side, still in the view
    public void A_point_is_seen_near_the_goat_or_ahead_within_the_fog(float x, float z, bool seen)
    {
        SpawnSight sight = null!;
        TestWorld.Inline(scene =>
        {
            var goat = scene.CreateObject("Player");
            var cam = scene.CreateObject("MainCamera");
            cam.Transform.Position = new Vector3(0, 3, -6);
            sight = cam.Add<SpawnSight>(s => s.goat = goat.Transform);
        });

        Assert.Equal(seen, sight.Sees(new Vector3(x, 0, z)));
    }
}

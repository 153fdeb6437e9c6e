/*
 * Plays the real level with W held and checks that the goat swims the river while its mate stays
 * out of deep water. One RunUntil both drives the crossing and samples each step, collecting the
 * lowest floating height, the mate's greatest depth and the lowest stamina. The assertions
 * afterwards judge these extremes, so a brief failure in mid-river is still caught.
 */
using System.Numerics;
using Hornwick.Engine.Input;
using Hornwick.Game.Ambience.Water;
using Hornwick.Game.Player;
using Hornwick.Game.Tests.LevelTests;

namespace Hornwick.Game.Tests.Player;

public sealed class RiverTests
{
    [Fact]
    public void Holding_w_into_the_river_swims_the_goat_across_at_the_surface_while_the_family_waits_on_the_bank()
    {
        var w = Level.Start(1).CloseIntro();
        var goat = w.Find("Player");
        var mate = w.Find("Mate");
        // On the east bank by the drinking place, facing the river and the wide water beyond it.
        w.PutOnGround(goat, new Vector3(-13.2f, 0, 7f), -62.3f);
        w.PutOnGround(mate, new Vector3(-11.2f, 0, 7f), -62.3f);
        var water = w.Get<WaterMap>();
        var controller = goat.GetComponent<PlayerInputControllerC>()!;
        float deepestMate = 0, lowestAfloat = float.MaxValue, staminaLow = float.MaxValue;
        bool swam = false;

        w.Hold(Key.W);
        w.RunUntil(() =>
        {
            var p = goat.Transform.Position;
            water.TrySurface(p.X, p.Z, out float surface);
            // The margin of 0.3 beyond swimming depth leaves out the shallows, where the goat may
            // still be standing on the bed rather than floating.
            if (water.Depth(p.X, p.Z) > water.goat.SwimDepth + 0.3f)
            {
                swam = true;
                // Zero means exactly at floating height, which is SwimDepth below the surface; a
                // negative value is how far the goat has sunk.
                lowestAfloat = MathF.Min(lowestAfloat, p.Y - (surface - water.goat.SwimDepth));
            }
            var m = mate.Transform.Position;
            deepestMate = MathF.Max(deepestMate, water.Depth(m.X, m.Z));
            staminaLow = MathF.Min(staminaLow, controller.stamina);
            return p.X < -84f;
        }, 60 * 45, "the goat on the river's far side");

        Assert.True(swam);
        Assert.True(lowestAfloat > -0.15f, $"the goat sank {-lowestAfloat:0.00} below its floating height");
        Assert.True(staminaLow < controller.maxStamina - 20f, "swimming cost stamina");
        Assert.InRange(deepestMate, 0f, water.animalMaxDepth + 0.02f);
    }
}

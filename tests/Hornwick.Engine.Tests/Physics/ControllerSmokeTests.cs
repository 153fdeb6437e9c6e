/*
 * Drops a controller from 2 units up at 5 units per second: it lands after about 24 of the 120
 * moves, and the rest press it onto the floor.
 */
using System.Numerics;
using Hornwick.Engine.Physics;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Physics;

public sealed class ControllerSmokeTests
{
    [Fact]
    public void Falls_onto_floor_and_is_grounded()
    {
        CharacterController cc = null!;
        var t = TestWorld.Inline(s =>
        {
            PhysicsScenes.Floor(s);
            cc = PhysicsScenes.Controller(s, "Goat", new Vector3(0, 2, 0));
        });
        for (int i = 0; i < 120; i++) { cc.Move(new Vector3(0, -5f / 60f, 0)); t.Step(); }
        Assert.True(cc.IsGrounded);
        Assert.InRange(PhysicsScenes.Feet(cc), -0.01f, 0.03f);
    }
}

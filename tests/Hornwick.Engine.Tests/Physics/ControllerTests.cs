/*
 * Checks how CharacterController moves against floors, walls, steps, slopes, thin plates and other
 * controllers. Each test builds a small scene with PhysicsScenes, drives the controller with Walk
 * or single Move calls, then compares its position and contact state with values worked out from
 * the geometry. Those values rest on a capsule of radius 0.5 and half height 1, placed with its
 * feet at the given point, so its Position lies 1 above them. Changing the size of the capsule
 * means working them out again.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Physics;

public sealed class ControllerTests
{
    private const float Gravity = -0.1f; // per frame, the way a motor presses the goat down

    /// <summary>
    /// Makes one Move and one world step per frame, so the distance asked for is perFrame times
    /// frames.
    /// </summary>
    private static void Walk(TestWorld w, CharacterController cc, Vector3 perFrame, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            cc.Move(perFrame);
            w.Step();
        }
    }

    [Fact]
    public void Walking_into_a_wall_at_an_angle_slides_along_it()
    {
        CharacterController cc = null!;
        GameObject wall = null!;
        var w = TestWorld.Inline(s =>
        {
            PhysicsScenes.Floor(s);
            wall = PhysicsScenes.Box(s, "Wall", new Vector3(2, 2, 0), new Vector3(1, 4, 100)); // face at x = 1.5
            cc = PhysicsScenes.Controller(s, "Goat", Vector3.Zero);
            ContactLog.On(cc.GameObject);
        });
        Walk(w, cc, new Vector3(0.1f, Gravity, 0.1f), 60);

        var p = cc.Transform.Position;
        // The face at 1.5 less the radius of 0.5 stops the centre at x = 1.0.
        Assert.InRange(p.X, 0.98f, 1.0f + 0.01f);   // pressed against the face, never into it
        // 60 frames of 0.1 ask for 6 units along z, and the wall may take only a little of that.
        Assert.InRange(p.Z, 5.7f, 6.01f);          // kept nearly all the motion along the wall
        Assert.True(cc.IsGrounded);
        // Masked rather than compared for equality, since the floor contact can set other flags in
        // the same move.
        Assert.True((cc.CollisionFlags & CollisionFlags.Sides) != 0);
        var log = cc.GetComponent<ContactLog>()!;
        Assert.Contains(log.Hits, h => h.Name == "Wall" && Vector3.Distance(h.Normal, -Vector3.UnitX) < 1e-3f);
        Assert.Equal(cc, log.LastHit!.Controller);
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.25f, true)]
    [InlineData(0.35f, false)]
    [InlineData(0.5f, false)]
    [InlineData(1.0f, false)]
    public void Climbs_steps_up_to_its_step_offset_only(float height, bool climbs)
    {
        CharacterController cc = null!;
        var w = TestWorld.Inline(s =>
        {
            PhysicsScenes.Floor(s);
            PhysicsScenes.Box(s, "Step", new Vector3(4, height / 2, 0), new Vector3(4, height, 10)); // from x = 2 to 6
            cc = PhysicsScenes.Controller(s, "Goat", Vector3.Zero);
        });
        Walk(w, cc, new Vector3(0.05f, Gravity, 0), 90); // 4.5 units of walking

        var x = cc.Transform.Position.X;
        if (climbs)
        {
            // Nothing may hold it back on the way up: 90 frames of 0.05 make 4.5, which ends on
            // top of the box, short of its far edge at 6.
            Assert.InRange(x, 4.4f, 4.51f);
            Assert.InRange(PhysicsScenes.Feet(cc), height - 0.01f, height + 0.03f);
        }
        else
        {
            // Stopped where the capsule meets the step: its side for a wall, its round bottom for a low ledge.
            float stop = height >= 0.5f ? 1.5f : 2f - MathF.Sqrt(0.25f - (0.5f - height) * (0.5f - height));
            // For height 0.35 the edge lies 0.15 below the centre of the bottom sphere, so it
            // meets the sphere sqrt(0.25 - 0.0225) = 0.477 out from the centre, and the stop is at
            // x = 1.523. From 0.5 up the straight side touches first, a full radius away.
            Assert.InRange(x, stop - 0.01f, stop + 0.01f);
            Assert.InRange(PhysicsScenes.Feet(cc), -0.01f, 0.03f);
        }
        Assert.True(cc.IsGrounded);
    }

    public static TheoryData<string, float> Grounds => new()
    {
        { "flat terrain", 0f }, { "terrain sloped 20°", 20f }, { "box", 0f }, { "box tilted 15°", 15f },
    };

    [Theory]
    [MemberData(nameof(Grounds))]
    public void Lands_and_stays_grounded_on_terrain_and_boxes(string ground, float slopeDegrees)
    {
        float tan = MathF.Tan(slopeDegrees * MathF.PI / 180f);
        CharacterController cc = null!;
        var w = TestWorld.Inline(s =>
        {
            // The row's text picks the scene, so a new terrain row in Grounds must have "terrain"
            // in its name or it gets a box.
            if (ground.Contains("terrain", StringComparison.Ordinal))
                PhysicsScenes.Terrain(s, HeightField.Create(41, 41, 1f, new Vector3(-20, 1, -20), (x, _) => (x - 20f) * tan));
            else
            {
                // The centre is lowered so that the tilted top still passes through (0, 1, 0): at
                // 15 degrees by 0.518, to y = 0.482.
                var box = PhysicsScenes.Box(s, "Ground", new Vector3(0, 1 - 0.5f / MathF.Cos(slopeDegrees * MathF.PI / 180f), 0), new Vector3(40, 1, 40));
                box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, slopeDegrees * MathF.PI / 180f);
            }
            cc = PhysicsScenes.Controller(s, "Goat", new Vector3(0, 4, 0));
        });
        // The moves add up to 6 units of fall for a drop of about 3, so the second half tests that
        // it stays put on the ground.
        Walk(w, cc, new Vector3(0, Gravity, 0), 60);

        Assert.True(cc.IsGrounded, ground);
        // Resting on a plane through (0, 1, 0): the bottom sphere touches it, so the feet float r/cos - r above it.
        float expectedFeet = 1f + 0.5f / MathF.Cos(slopeDegrees * MathF.PI / 180f) - 0.5f;
        // At 20 degrees 0.5 / cos is 0.532, so the feet rest at about 1.032.
        Assert.InRange(PhysicsScenes.Feet(cc), expectedFeet - 0.01f, expectedFeet + 0.03f);
        Assert.InRange(MathF.Abs(cc.Transform.Position.X), 0, 0.05f); // gentle slopes do not slide it

        // A move of zero still finds the ground it stands on; stepping off a ledge does not.
        cc.Move(Vector3.Zero);
        Assert.True(cc.IsGrounded);
        cc.Transform.Position += new Vector3(0, 3, 0);
        w.Step();
        cc.Move(new Vector3(0, Gravity, 0));
        // After the lift of 3, a move of 0.1 ends far above the ground, so the earlier grounded
        // state must not linger.
        Assert.False(cc.IsGrounded);
    }

    [Fact]
    public void Does_not_walk_up_a_slope_steeper_than_its_limit()
    {
        CharacterController cc = null!;
        var w = TestWorld.Inline(s =>
        {
            // Flat until x = 3, then rising at 60°.
            PhysicsScenes.Terrain(s, HeightField.Create(81, 21, 0.25f, new Vector3(0, 0, -2.5f), (x, _) => MathF.Max(0, x - 3f) * MathF.Sqrt(3f)));
            cc = PhysicsScenes.Controller(s, "Goat", new Vector3(1, 0, 0));
        });
        // 120 frames of 0.05 would carry it from x = 1 to 7 if nothing stopped it, where the slope
        // is about 6.9 high.
        Walk(w, cc, new Vector3(0.05f, Gravity, 0), 120);
        Assert.InRange(PhysicsScenes.Feet(cc), -0.05f, 0.4f);
        Assert.InRange(cc.Transform.Position.X, 2.5f, 3.5f);
    }

    public static TheoryData<float, Vector3> FastMoves => new()
    {
        { 0.05f, Vector3.UnitX }, { 0.01f, Vector3.UnitX }, { 0.05f, Vector3.Normalize(new Vector3(1, 0, 1)) }, { 0.01f, -Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(FastMoves))]
    public void Never_passes_through_a_thin_box_at_sixty_units_per_second(float thickness, Vector3 direction)
    {
        CharacterController cc = null!;
        var w = TestWorld.Inline(s =>
        {
            // A thin plate 3 units ahead, across the direction of travel.
            var plate = PhysicsScenes.Box(s, "Plate", new Vector3(0, 1, 0) + direction * 3f, new Vector3(20, 20, thickness));
            // Turns the plate's thin z side along the travel. The up vector must not be parallel
            // to the direction, so the downward case takes Z instead of Y.
            plate.Transform.Rotation = GameMath.LookRotation(direction, MathF.Abs(direction.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY);
            cc = PhysicsScenes.Controller(s, "Goat", Vector3.Zero);
        });
        // Each move is a whole unit, up to 100 times the plate's thickness, so checking only where
        // a move ends would miss the plate.
        Walk(w, cc, direction * (60f / 60f), 30);

        float along = Vector3.Dot(cc.Transform.Position - new Vector3(0, 1, 0), direction);
        float reach = direction.Y != 0 ? 1f : 0.5f; // the capsule's half height or its radius
        // With a plate of 0.05 and a sideways move the centre stops at 3 - 0.025 - 0.5 = 2.475;
        // falling onto one of 0.01 it stops at 3 - 0.005 - 1 = 1.995.
        Assert.InRange(along, 3f - thickness / 2 - reach - 0.01f, 3f - thickness / 2 - reach + 0.01f);
        Assert.InRange(cc.Velocity.Length(), 0f, 0.5f); // stopped, not still moving
    }

    [Fact]
    public void Controllers_block_each_other_and_velocity_is_distance_per_second()
    {
        CharacterController a = null!, b = null!;
        var w = TestWorld.Inline(s =>
        {
            PhysicsScenes.Floor(s);
            a = PhysicsScenes.Controller(s, "A", Vector3.Zero);
            b = PhysicsScenes.Controller(s, "B", new Vector3(3, 0, 0));
        });
        a.Move(new Vector3(0.05f, 0, 0));
        // Velocity is read straight after Move, before any world step: 0.05 in a frame of 1/60 s
        // is 3 units per second.
        Assert.InRange(a.Velocity.X, 0.05f * 60f - 0.01f, 0.05f * 60f + 0.01f);
        Walk(w, a, new Vector3(0.1f, Gravity, 0), 40);
        // Unblocked, A would end near x = 4, past B at 3. Two radii of 0.5 keep the centres 1
        // apart.
        Assert.InRange(b.Transform.Position.X - a.Transform.Position.X, 0.99f, 1.02f);
    }

    [Fact]
    public void A_disabled_controller_does_not_move()
    {
        CharacterController cc = null!;
        var w = TestWorld.Inline(s => cc = PhysicsScenes.Controller(s, "Goat", Vector3.Zero));
        cc.Enabled = false;
        w.Step();
        Assert.Equal(CollisionFlags.None, cc.Move(new Vector3(1, 0, 0)));
        // Compared exactly, as a refused move must leave the position untouched; the 1 is the
        // height of the centre above the feet.
        Assert.Equal(new Vector3(0, 1, 0), cc.Transform.Position);
    }
}

/*
 * Runs rigid bodies in small worlds and checks where they end up and how fast they move: falling
 * and resting, being pushed directly or by a character controller, force modes, drag and kinematic
 * bodies. Each test keeps the body created in the scene callback, applies forces or a velocity
 * from outside, steps the world and then reads the transform or velocity. Expected values assume
 * 60 steps a second. Where contacts or friction take part, ranges are used instead of exact
 * numbers.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Physics;

public sealed class RigidBodyTests
{
    /// <summary>Ground y = 1 + 0.2 x (a gentle 11° slope) or flat at y = 1.</summary>
    private static HeightField Ground(float slope) =>
        HeightField.Create(41, 41, 1f, new Vector3(-20, 1, -20), (x, _) => slope * (x - 20f));

    /// <summary>
    /// The colliders keep their default sizes in the test, so these half heights depend on those
    /// defaults and must change with them.
    /// </summary>
    public static TheoryData<string, float, float> Drops => new()
    {
        // shape, slope, half height of the shape
        { "box", 0f, 0.5f }, { "sphere", 0f, 0.5f }, { "capsule", 0f, 1f }, { "box", 0.2f, 0.5f }, { "sphere on a box floor", 0f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void Falls_and_comes_to_rest_on_the_ground(string shape, float slope, float halfHeight)
    {
        RigidBody body = null!;
        ContactLog groundLog = null!;
        var w = TestWorld.Inline(s =>
        {
            // The slab is centred at 0.5 and 1 tall, so its top is at y = 1 like the flat terrain,
            // and one height formula serves both grounds.
            if (shape.Contains("floor", StringComparison.Ordinal))
                groundLog = ContactLog.On(PhysicsScenes.Box(s, "Ground", new Vector3(0, 0.5f, 0), new Vector3(40, 1, 40)));
            else
                groundLog = ContactLog.On(PhysicsScenes.Terrain(s, Ground(slope)).GameObject);
            var crate = s.CreateObject("Crate");
            crate.Transform.Position = new Vector3(0, 6, 0);
            switch (shape)
            {
                case "box": crate.Add<BoxCollider>(_ => { }); break;
                case "capsule": crate.Add<CapsuleCollider>(_ => { }); break;
                default: crate.Add<SphereCollider>(_ => { }); break;
            }
            body = crate.Add<RigidBody>(b => b.Mass = 3f);
            ContactLog.On(crate);
        });

        float y0 = body.Transform.Position.Y;
        w.Step(30);
        // Thirty steps are half a second, in which free fall covers about 1.2 units, so the body
        // is still well above the ground.
        Assert.True(body.Transform.Position.Y < y0 - 1f, "it falls");
        w.StepSeconds(3);

        var p = body.Transform.Position;
        // Corner samples of a box on a slope rest it on its lowest corner's contact; allow that much.
        float tolerance = slope > 0 ? 0.5f * slope + 0.02f : 0.02f;
        // Measures the body's centre from the ground below its own x, since it may have shifted
        // along the slope. For a box on slope 0.2 the allowed range is 0.48 to 0.62.
        Assert.InRange(p.Y - (1f + slope * p.X), halfHeight - 0.02f, halfHeight + tolerance);
        Assert.InRange(body.Velocity.Length(), 0f, 0.05f);
        // Both sides must log exactly one line naming the other, so a body that goes on resting
        // may not report the landing again.
        Assert.Equal(new[] { "collide " + groundLog.Name }, body.GetComponent<ContactLog>()!.Lines);
        Assert.Equal(new[] { "collide Crate" }, groundLog.Lines);
    }

    [Fact]
    public void A_pushed_crate_slides_while_pushed_and_friction_stops_it()
    {
        RigidBody crate = null!;
        var w = TestWorld.Inline(s =>
        {
            PhysicsScenes.Floor(s);
            var go = PhysicsScenes.Box(s, "Crate", new Vector3(0, 0.5f, 0), Vector3.One);
            go.Tag = "Dragable";
            crate = go.Add<RigidBody>(b => b.Friction = 0.5f);
        });
        // Lets the crate settle on the floor before the push begins.
        w.Step(10);
        for (int i = 0; i < 60; i++)
        {
            crate.AddForce(new Vector3(20, 0, 0)); // continuous force, re-applied each frame
            w.Step();
        }
        float pushedTo = crate.Transform.Position.X;
        // 20 N on 1 kg against 0.5 g of friction: a = 15.1 m/s², so about 7.5 m in the second.
        Assert.InRange(pushedTo, 6.5f, 8.5f);
        w.StepSeconds(4);
        Assert.InRange(crate.Velocity.Length(), 0f, 0.01f);
        // Leaving the push at about 15 m/s and braked by 0.5 g, the crate needs some 3 seconds and
        // 23 m to stop. Four seconds are enough, and it stays on the floor, which ends at x = 50.
        Assert.InRange(crate.Transform.Position.X, pushedTo + 1f, pushedTo + 40f);
        Assert.InRange(crate.Transform.Position.Y, 0.49f, 0.52f);
    }

    [Fact]
    public void A_controller_pushing_a_crate_moves_it_through_its_hit_reports()
    {
        RigidBody crate = null!;
        CharacterController goat = null!;
        var w = TestWorld.Inline(s =>
        {
            PhysicsScenes.Floor(s);
            var go = PhysicsScenes.Box(s, "Crate", new Vector3(3, 0.5f, 0), Vector3.One);
            go.Tag = "Dragable";
            crate = go.Add<RigidBody>(_ => { });
            goat = PhysicsScenes.Controller(s, "Goat", Vector3.Zero);
            goat.GameObject.AddComponent<Pusher>();
        });
        for (int i = 0; i < 120; i++)
        {
            // Adds up to 6 units of walking in 120 frames, well past the crate's near face at 2.5,
            // while the small downward part presses the goat to the floor.
            goat.Move(new Vector3(0.05f, -0.1f, 0));
            w.Step();
        }
        Assert.True(crate.Transform.Position.X > 4f, $"crate at {crate.Transform.Position}");
        // The capsule's radius of 0.5 and half the crate's width keep the centres 1 apart; 0.01 is
        // slack.
        Assert.True(goat.Transform.Position.X < crate.Transform.Position.X - 0.99f, "the goat never walks into the crate");
    }

    /// <summary>
    /// For the vector of 6 and mass 2: a velocity change ignores mass and time (6), an impulse
    /// divides by mass (3), an acceleration multiplies by the 1/60 s step (0.1), and a force does
    /// both (0.05).
    /// </summary>
    public static TheoryData<ForceMode, float> Modes => new()
    {
        // mode, expected speed after one frame for a vector of 6 on a 2 kg body
        { ForceMode.VelocityChange, 6f }, { ForceMode.Impulse, 3f }, { ForceMode.Acceleration, 6f / 60f }, { ForceMode.Force, 3f / 60f },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Force_modes_scale_by_mass_and_time_as_named(ForceMode mode, float speed)
    {
        RigidBody body = null!;
        var w = TestWorld.Inline(s =>
        {
            var go = PhysicsScenes.Sphere(s, "Ball", Vector3.Zero, 0.5f);
            body = go.Add<RigidBody>(b => { b.Mass = 2f; b.UseGravity = false; });
        });
        body.AddForce(new Vector3(6, 0, 0), mode);
        w.Step();
        Assert.Equal(speed, body.Velocity.X, 4);
        w.Step();
        Assert.Equal(speed, body.Velocity.X, 4); // forces last one step; velocity carries on
    }

    [Fact]
    public void Drag_slows_a_coasting_body_exponentially()
    {
        RigidBody body = null!;
        var w = TestWorld.Inline(s => body = PhysicsScenes.Sphere(s, "Ball", Vector3.Zero, 0.5f).Add<RigidBody>(b => { b.UseGravity = false; b.Drag = 1f; }));
        body.Velocity = new Vector3(10, 0, 0);
        w.Step(60);
        // Drag 1 over one second leaves 10 / e ≈ 3.68. The slack of 0.1 leaves room for the error
        // of applying drag in 60 separate steps.
        Assert.InRange(body.Velocity.X, 10f / MathF.E - 0.1f, 10f / MathF.E + 0.1f);
    }

    [Fact]
    public void A_kinematic_body_ignores_forces_and_gravity()
    {
        RigidBody body = null!;
        var w = TestWorld.Inline(s => body = PhysicsScenes.Sphere(s, "Ball", new Vector3(0, 5, 0), 0.5f).Add<RigidBody>(b => b.IsKinematic = true));
        // On an ordinary body this mode would add speed 100 at once whatever its mass, so even a
        // slight response would break the exact position check below.
        body.AddForce(new Vector3(100, 0, 0), ForceMode.VelocityChange);
        w.Step(30);
        Assert.Equal(new Vector3(0, 5, 0), body.Transform.Position);
    }

    /// <summary>
    /// Turns the controller's hit reports into a push. The force lasts one step, so the crate is
    /// driven only while the goat keeps touching it.
    /// </summary>
    private sealed class Pusher : Component
    {
        protected internal override void OnControllerColliderHit(ControllerColliderHit hit)
        {
            // The tag check leaves out the floor, which the goat also presses against, and the
            // null check lets a tagged object without a body pass unharmed.
            if (hit.GameObject.CompareTag("Dragable")) hit.RigidBody?.AddForce(Vector3.UnitX * 20f);
        }
    }
}

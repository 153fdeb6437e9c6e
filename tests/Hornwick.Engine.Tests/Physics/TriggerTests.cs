/*
 * Records the enter and exit messages that movers and trigger volumes receive, and compares the
 * whole lists, so a repeated message fails as surely as a missing one. Build makes a scene for one
 * way of moving, Advance drives it frame by frame, and MoverLog picks the log that belongs to the
 * moving side. With that setup the tests pass through a zone, or stop inside it and then switch it
 * off, destroy one side, flip its trigger flag or jump away and back. Two further cases check
 * pairs that must stay silent and a callback that switches off its own zone.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>
    /// The first three kinds move a solid shape into a trigger zone. The last turns it round: the
    /// trigger rides on the mover and the zone is solid.
    /// </summary>
    public enum MoverKind { Controller, KinematicBody, DynamicBody, TriggerOnController }

    public static TheoryData<MoverKind> Movers => new() { MoverKind.Controller, MoverKind.KinematicBody, MoverKind.DynamicBody, MoverKind.TriggerOnController };

    /// <summary>A mover at x = 0 and a trigger box "Zone" spanning x 4..6 (or a solid post when the mover is the trigger).</summary>
    private static (TestWorld World, GameObject Mover, GameObject Zone) Build(MoverKind kind)
    {
        // Both are filled in by the scene callback, which must have run before the return below
        // hands them out.
        GameObject mover = null!, zone = null!;
        var world = TestWorld.Inline(s =>
        {
            PhysicsScenes.Floor(s);
            bool moverIsTrigger = kind == MoverKind.TriggerOnController;
            zone = PhysicsScenes.Box(s, "Zone", new Vector3(5, 1, 0), new Vector3(2, 2, 2), trigger: !moverIsTrigger);
            // The box now spans z 2..4, so its near side is 2 from the path. The sensor's radius
            // of 2.6 reaches it while the mover is within sqrt(2.6 * 2.6 - 2 * 2) = 1.66 of x = 5,
            // roughly x 3.34..6.66. So x = 5 is inside and x = 10 outside, as for the other kinds.
            if (moverIsTrigger) zone.Transform.Position = new Vector3(5, 1, 3); // beside the path, reached by the sensor only
            ContactLog.On(zone);
            mover = s.CreateObject("Mover");
            mover.Transform.Position = new Vector3(0, 1, 0);
            switch (kind)
            {
                case MoverKind.Controller:
                    mover.Add<CharacterController>(_ => { });
                    break;
                case MoverKind.TriggerOnController:
                    mover.Add<CharacterController>(_ => { });
                    var sensor = mover.CreateChild("Sensor");
                    sensor.Add<SphereCollider>(c => { c.Radius = 2.6f; c.IsTrigger = true; });
                    ContactLog.On(sensor);
                    break;
                default:
                    // Without gravity the body keeps its height, so the ball spans y 0.8..1.6:
                    // clear of the floor and within the zone's 0..2.
                    mover.Add<RigidBody>(b => { b.IsKinematic = kind == MoverKind.KinematicBody; b.UseGravity = false; });
                    mover.Add<SphereCollider>(c => c.Radius = 0.4f);
                    mover.Transform.Position = new Vector3(0, 1.2f, 0);
                    break;
            }
            ContactLog.On(mover);
        });
        return (world, mover, zone);
    }

    /// <summary>Move 0.1 along +x per frame, the way each kind is moved in play.</summary>
    private static void Advance(TestWorld w, GameObject mover, int frames)
    {
        // The tests count on this step: 50 frames end at x = 5, in the middle of the zone, and 100
        // at x = 10, past its far side.
        var step = new Vector3(0.1f, 0, 0);
        for (int i = 0; i < frames; i++)
        {
            var cc = mover.GetComponent<CharacterController>();
            var body = mover.GetComponent<RigidBody>();
            // A controller is also pressed down a little to keep it on the floor. A dynamic body
            // is driven by its velocity, and 0.1 * 60 = 6 a second gives 0.1 a frame when a step
            // lasts 1/60 second.
            if (cc != null) cc.Move(step + new Vector3(0, -0.05f, 0));
            else if (body!.IsKinematic) mover.Transform.Position += step;
            else body.Velocity = step * 60f;
            w.Step();
        }
    }

    /// <summary>
    /// Build gives a child to the sensor kind alone, so having one tells which object the zone
    /// hears about.
    /// </summary>
    private static string SensorOrMover(GameObject mover) => mover.Transform.ChildCount > 0 ? "Sensor" : "Mover";

    /// <summary>What the mover (or its sensor) heard about the zone; the sensor also overlaps the floor it walks on.</summary>
    private static List<string> MoverLog(GameObject mover)
    {
        var log = mover.Transform.ChildCount > 0 ? mover.Transform.GetChild(0).GameObject.GetComponent<ContactLog>()! : mover.GetComponent<ContactLog>()!;
        // The sensor's sphere reaches the floor as well, and those lines would upset the exact
        // comparisons.
        return log.Lines.Where(l => !l.EndsWith(" Floor", StringComparison.Ordinal)).ToList();
    }

    [Theory]
    [MemberData(nameof(Movers))]
    public void Passing_through_reports_one_enter_and_one_exit_to_both_sides(MoverKind kind)
    {
        var (w, mover, zone) = Build(kind);
        Advance(w, mover, 100);

        Assert.Equal(new[] { "enter Zone", "exit Zone" }, MoverLog(mover));
        Assert.Equal(new[] { "enter " + SensorOrMover(mover), "exit " + SensorOrMover(mover) }, zone.GetComponent<ContactLog>()!.Lines);
        // Equal logs would not show a mover held up at the far edge; its position does.
        Assert.True(mover.Transform.Position.X > 9f, "triggers must not block the mover");
    }

    [Theory]
    [MemberData(nameof(Movers))]
    public void Deactivating_the_zone_mid_overlap_sends_one_exit_to_the_mover_only(MoverKind kind)
    {
        var (w, mover, zone) = Build(kind);
        Advance(w, mover, 50); // x = 5: inside
        Assert.Equal(new[] { "enter Zone" }, MoverLog(mover));

        zone.SetActive(false);
        // Extra steps would bring out an exit that is sent more than once.
        w.Step(3);
        Assert.Equal(new[] { "enter Zone", "exit Zone" }, MoverLog(mover));
        // The zone was inactive when the overlap ended, so its own log stops at the enter.
        Assert.Equal(new[] { "enter " + SensorOrMover(mover) }, zone.GetComponent<ContactLog>()!.Lines);

        // Back on while still overlapping: a fresh overlap.
        zone.SetActive(true);
        w.Step();
        Assert.Equal(new[] { "enter Zone", "exit Zone", "enter Zone" }, MoverLog(mover));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroying_one_side_mid_overlap_sends_the_exit_to_the_survivor(bool destroyZone)
    {
        var (w, mover, zone) = Build(MoverKind.Controller);
        Advance(w, mover, 50);
        var survivor = destroyZone ? mover : zone;
        var doomed = destroyZone ? zone : mover;
        // Fetched before the destruction, so that what the doomed side heard can still be read
        // afterwards.
        var doomedLog = doomed.GetComponent<ContactLog>()!;
        w.World.Destroy(doomed);
        w.Step(3);

        Assert.True(doomed.IsDestroyed);
        Assert.Equal(new[] { "enter " + doomed.Name, "exit " + doomed.Name }, survivor.GetComponent<ContactLog>()!.Lines);
        Assert.Equal(new[] { "enter " + survivor.Name }, doomedLog.Lines);
    }

    [Fact]
    public void Switching_the_trigger_flag_mid_overlap_ends_the_overlap_for_both_sides()
    {
        var (w, mover, zone) = Build(MoverKind.KinematicBody);
        Advance(w, mover, 50);
        zone.GetComponent<BoxCollider>()!.IsTrigger = false;
        // The step between the two switches lets physics see the pair as solid and end the
        // overlap; the second switch then starts a new one.
        w.Step();
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        w.Step();
        Assert.Equal(new[] { "enter Zone", "exit Zone", "enter Zone" }, mover.GetComponent<ContactLog>()!.Lines);
        Assert.Equal(new[] { "enter Mover", "exit Mover", "enter Mover" }, zone.GetComponent<ContactLog>()!.Lines);
        // Back among the triggers: rays see it only when they ask for triggers.
        var physics = w.World.Physics;
        // The ray comes down on x = 5, where the zone's top is at y = 2 and the mover's at 1.2 +
        // 0.4 = 1.6. Asking for triggers therefore meets the zone first, and leaving them out goes
        // through it to the mover.
        Assert.True(physics.Raycast(new Vector3(5, 10, 0), -Vector3.UnitY, out var h, 20f, LayerMask.All, hitTriggers: true));
        Assert.Equal("Zone", h.GameObject.Name);
        Assert.True(physics.Raycast(new Vector3(5, 10, 0), -Vector3.UnitY, out h, 20f, LayerMask.All));
        Assert.Equal("Mover", h.GameObject.Name);
    }

    [Fact]
    public void Overlap_that_starts_and_ends_again_is_reported_each_time()
    {
        var (w, mover, _) = Build(MoverKind.KinematicBody);
        Advance(w, mover, 50);
        // Set straight to the new place, the mover crosses nothing on the way; the overlap is
        // judged where it stands at each step.
        mover.Transform.Position = new Vector3(-5, 1.2f, 0);
        w.Step();
        mover.Transform.Position = new Vector3(5, 1.2f, 0);
        // The second step, still inside, must not add another enter.
        w.Step(2);
        Assert.Equal(new[] { "enter Zone", "exit Zone", "enter Zone" }, mover.GetComponent<ContactLog>()!.Lines);
    }

    [Fact]
    public void Two_static_volumes_and_an_objects_own_parts_report_nothing()
    {
        ContactLog a = null!, b = null!, own = null!;
        var w = TestWorld.Inline(s =>
        {
            a = ContactLog.On(PhysicsScenes.Box(s, "A", Vector3.Zero, Vector3.One, trigger: true));
            // A spans x -0.5..0.5 and B spans 0..1, so they do overlap. Neither has a body or a
            // controller, and such a pair is not reported.
            b = ContactLog.On(PhysicsScenes.Box(s, "B", new Vector3(0.5f, 0, 0), Vector3.One));
            var goat = s.CreateObject("Goat");
            goat.Transform.Position = new Vector3(20, 1, 0);
            goat.Add<CharacterController>(_ => { });
            var hitVolume = goat.CreateChild("HitVolume");
            // The volume surrounds its own parent's controller, which must not count as a contact.
            // The goat stands at x = 20 to keep it away from A and B.
            hitVolume.Add<SphereCollider>(c => { c.Radius = 1f; c.IsTrigger = true; });
            own = ContactLog.On(goat);
            ContactLog.On(hitVolume);
        });
        w.Step(5);
        Assert.Empty(a.Lines);
        Assert.Empty(b.Lines);
        Assert.Empty(own.Lines);
    }

    [Fact]
    public void A_component_deactivating_its_zone_from_the_enter_callback_gets_one_exit()
    {
        var (w, mover, zone) = Build(MoverKind.Controller);
        // Added after Build, so the zone carries both its log and this component when the mover
        // arrives.
        zone.AddComponent<SwitchOffOnEnter>();
        Advance(w, mover, 60);
        Assert.False(zone.ActiveSelf);
        Assert.Equal(new[] { "enter Zone", "exit Zone" }, mover.GetComponent<ContactLog>()!.Lines);
    }

    private sealed class SwitchOffOnEnter : Component
    {
        /// <summary>
        /// Switches off the component's own object while the enter is still being delivered, so the
        /// overlap has to end cleanly from within its own message.
        /// </summary>
        protected internal override void OnTriggerEnter(Collider other) => GameObject.SetActive(false);
    }
}

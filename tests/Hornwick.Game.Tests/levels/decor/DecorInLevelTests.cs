/*
 * Lets the level run for a set time and measures how its decorations moved, turned or faced. Where
 * a decoration has a steady rate, the expected figure is that rate times the time stepped, with a
 * tolerance. Others are followed frame by frame for the range they cover, or compared with the
 * direction to what they should face. The last test looks at what the decorations are built from
 * instead of how they move.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Ambience.Motion;
using Hornwick.Game.Levels.MainScene.Decor;
using Hornwick.Game.Tests.Player;

namespace Hornwick.Game.Tests.LevelTests.Decor;

public sealed class DecorInLevelTests
{
    /// <summary>
    /// Heading in degrees about the upright axis: 0 along Z, 90 along X. Height plays no part.
    /// </summary>
    private static float Yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * GameMath.Rad2Deg;

    [Fact]
    public void The_windmills_sails_turn_at_their_rate_about_the_mills_facing()
    {
        var w = Level.Start(0).CloseIntro();
        var sails = w.Find("FarmWindmill").Transform.Find(WindmillBuilder.SailsName)!;
        var blade = sails.Find("Sail0")!;
        // Taken from the hub, so the difference between the two readings is the blade's turn
        // alone.
        var before = blade.Position - sails.Position;
        w.StepSeconds(2.5);
        var after = blade.Position - sails.Position;
        // Angle gives no direction and tops out at 180, so the time must stay under half a turn. A
        // quarter turn also gives the cross product below its full length, and so a steady axis.
        float turned = GameMath.Angle(before, after);
        Assert.Equal(90f, turned, 2f); // 36° a second
        var axis = Vector3.Normalize(Vector3.Cross(before, after));
        // The absolute value accepts either direction of turn.
        Assert.True(MathF.Abs(Vector3.Dot(axis, sails.Forward)) > 0.99f, "about the axle");
    }

    [Fact]
    public void The_windmills_weathervane_comes_round_slowly_at_seven_degrees_a_second()
    {
        var w = Level.Start(0).CloseIntro();
        var vane = w.Find("FarmWindmill").Transform.Find(WindmillBuilder.VaneName)!;
        float start = Yaw(vane.Forward);
        w.StepSeconds(3);
        // Seven degrees a second for 3 seconds makes 21. DeltaAngle takes the short way round, so
        // a vane that passes from 359 to 20 degrees still reads 21.
        Assert.Equal(21f, MathF.Abs(GameMath.DeltaAngle(start, Yaw(vane.Forward))), 0.5f);
    }

    [Fact]
    public void Birds_glide_round_their_ring_at_its_radius_and_height()
    {
        var w = Level.Start(0).CloseIntro();
        var ring = w.Find("MeadowBirds").Transform;
        var bird = ring.Find("MeadowBirdsBird0")!;
        var start = bird.Position - ring.Position;
        float radius = new Vector2(start.X, start.Z).Length();
        w.StepSeconds(3);
        var now = bird.Position - ring.Position;
        Assert.Equal(radius, new Vector2(now.X, now.Z).Length(), 0.15f); // its own rise and fall leans a little with its bank
        Assert.Equal(84f, MathF.Abs(GameMath.DeltaAngle(Yaw(start), Yaw(now))), 3f); // 28° a second
        Assert.InRange(now.Y, start.Y - 1f, start.Y + 1f);
        float ground = w.Get<Engine.Physics.TerrainCollider>().SampleHeight(ring.Position.X, ring.Position.Z);
        // The ring's centre hangs 9 m over the ground right below it, not over the ground under
        // each bird.
        Assert.Equal(9f, ring.Position.Y - ground, 0.1f);
        // Heading along the ring: its forward is at right angles to the way out from the centre.
        Assert.True(MathF.Abs(Vector3.Dot(Vector3.Normalize(now with { Y = 0 }), bird.Forward with { Y = 0 })) < 0.2f);
    }

    [Fact]
    public void Clouds_drift_and_come_back_and_the_sky_holds_them_all()
    {
        var w = Level.Start(0).CloseIntro();
        Assert.Equal(DecorTable.Shipped().Clouds.Count, w.World.Render.Registry.Clouds.Count);
        var cloud = w.Find("Cloud0").Transform;
        var start = cloud.Position;
        w.StepSeconds(10);
        // Measured in a straight line, so Cloud0 must not come back round to its starting side
        // within these ten seconds.
        Assert.Equal(50f, Vector3.Distance(start, cloud.Position), 1f); // 5 m a second
        Assert.Equal(start.Y, cloud.Position.Y, 3);
    }

    [Fact]
    public void Butterflies_sweep_over_the_flower_bed_and_flutter_round()
    {
        var w = Level.Start(0).CloseIntro();
        var swarm = w.Find("FlowerBedButterflies").Transform;
        var fly = w.Find("Butterfly0").Transform;
        float low = float.MaxValue, high = float.MinValue;
        for (int f = 0; f < 60 * 8; f++)
        {
            w.Step();
            // The swarm's place depends on world time alone, so it can be checked on each frame
            // against the same formula.
            Assert.Equal(TranslateObject.SweepX(w.World.Time.Time), swarm.Position.X, 3);
            // Starting from the largest and smallest float makes the first frame set both bounds.
            low = MathF.Min(low, fly.Position.X);
            high = MathF.Max(high, fly.Position.X);
        }
        // The spread is that of one butterfly, so it holds the swarm's sweep and the fly's own
        // flutter together.
        Assert.True(high - low > 12f, $"swept {high - low:0.0} m");
    }

    [Fact]
    public void A_gem_bobs_over_every_quest_place_and_only_while_its_place_is_on()
    {
        var w = Level.Start(0).CloseIntro();
        var drink = w.Find("RiverDrink");
        var gem = drink.Transform.Find(QuestMarkerBobs.GemName)!;
        float low = float.MaxValue, high = float.MinValue;
        for (int f = 0; f < 150; f++)
        {
            w.Step();
            low = MathF.Min(low, gem.Position.Y);
            high = MathF.Max(high, gem.Position.Y);
        }
        // This is the whole travel from lowest to highest point, twice the swing to either side of
        // the middle.
        Assert.InRange(high - low, 0.35f, 0.55f);
        // Quest 0 has no feeding places on: their gems are off with them.
        var clover = w.Find("Clover1");
        Assert.False(clover.ActiveInHierarchy);
        // The gem is there as a child of the switched-off place, which is why it goes on and off
        // with it.
        Assert.NotNull(clover.Transform.Find(QuestMarkerBobs.GemName));
        Assert.NotNull(w.Find("Destination").Transform.Find(QuestMarkerBobs.GemName));
        // Home2 is the counter-case: a place that carries no gem.
        Assert.Null(w.Find("Home2").Transform.Find(QuestMarkerBobs.GemName));
    }

    [Fact]
    public void The_owl_turns_to_watch_the_goat_and_the_sunflowers_face_the_sun()
    {
        var w = Level.Start(2).CloseIntro();
        var owl = w.Find("FarmOwlBird").Transform;
        var goat = w.Find("Player");
        foreach (var at in new[] { new Vector3(-4, 0, -30), new Vector3(-20, 0, -14) })
        {
            w.PutOnGround(goat, at, 0);
            // One frame is all the owl gets to face the goat's new place.
            w.Step();
            // The direction keeps its height, so the owl must look down or up at the goat as well
            // as round; 0.999 allows about 2.6 degrees.
            var to = Vector3.Normalize(goat.Transform.Position - owl.Position);
            Assert.True(Vector3.Dot(owl.Forward, to) > 0.999f, $"the owl looks at the goat at {at}: {owl.Forward} vs {to}, goat {goat.Transform.Position}, owl {owl.Position}, target {owl.GameObject.GetComponent<Hornwick.Game.Player.Cameras.Target>()!.Player?.Name}");
        }
        var sun = w.Find("Sun").Transform.Position;
        for (int i = 0; i < 6; i++)
        {
            var head = w.Find("Sunflowers").Transform.Find("Sunflower" + i)!.Find("Head")!;
            // Each head has its own line to the sun object's position, so heads standing apart may
            // differ slightly in heading.
            Assert.True(Vector3.Dot(head.Forward, Vector3.Normalize(sun - head.Position)) > 0.999f, $"head {i} forward {head.Forward} to sun {Vector3.Normalize(sun - head.Position)}");
        }
    }

    [Fact]
    public void Every_moving_decoration_is_drawn_as_cheap_shapes_only()
    {
        var w = Level.Start(0).CloseIntro();
        foreach (var name in new[] { "FarmWindmill", "MeadowBirds", "FlowerBed", "CaveYard", "HayRackHome", "FarmOwl" })
        {
            var shapes = new List<MeshShape>();
            w.Find(name).GetComponentsInChildren(shapes, includeInactive: true);
            // Needed because the check on all shapes would pass on an empty list, as when a
            // decoration lost its parts.
            Assert.NotEmpty(shapes);
            Assert.All(shapes, s => Assert.NotEqual(Primitive.Bell, s.Primitive));
            Assert.Null(w.Find(name).GetComponentInChildren<CreatureModel>(includeInactive: true));
        }
    }
}

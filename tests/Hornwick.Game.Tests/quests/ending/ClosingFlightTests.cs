/*
 * Checks the camera flight that closes the campaign, apart from the real level. Sample is tested
 * as a plain function over a list of points, while the other tests build a tiny world, call Begin
 * and step it. There the flight component moves its own object along the points, stays above the
 * ground function it is given, and then moves on around the goat, rising when something blocks the
 * view. Stop switches the object off again.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Quests.Ending;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.QuestTests.EndingTests;

public sealed class ClosingFlightTests
{
    private static readonly FlightPoint[] Points =
    [
        new(new Vector3(0, 5, 0), new Vector3(0, 0, 10)),
        new(new Vector3(40, 30, 0), new Vector3(0, 0, 0)),
        new(new Vector3(40, 30, 60), new Vector3(10, 0, 10)),
        new(new Vector3(5, 4, 5), new Vector3(0, 1, 0)),
    ];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_flight_passes_through_every_point_in_turn(int point)
    {
        // Four points divide the range from 0 to 1 into three parts, so they are met at 0, 1/3,
        // 2/3 and 1. The cast is needed: whole-number division would give 0 for the first three.
        var (at, look) = ClosingFlight.Sample(Points, point / (float)(Points.Length - 1));
        Assert.True(Vector3.Distance(Points[point].At, at) < 1e-3f, $"{at} against {Points[point].At}");
        Assert.True(Vector3.Distance(Points[point].Look, look) < 1e-3f);
    }

    [Fact]
    public void The_camera_flies_for_its_seconds_keeps_clear_of_the_ground_then_circles_the_goat()
    {
        ClosingFlight flight = null!;
        GameObject goat = null!;
        var w = TestWorld.Inline(scene =>
        {
            goat = scene.CreateObject("Goat");
            goat.Transform.Position = new Vector3(5, 0, 5);
            var cam = scene.CreateObject("Flight");
            flight = cam.Add<ClosingFlight>(f =>
            {
                f.points = [.. Points];
                f.Seconds = 6;
                f.circleAround = goat;
                f.ground = (x, z) => x > 20 ? 29f : 0f; // a ridge under the middle of the flight
            });
            // The object starts switched off, the same state in which Stop leaves it, so Begin has
            // to bring it to life.
            cam.SetActive(false);
        });
        flight.Begin();
        float lowest = float.PositiveInfinity;
        while (flight.Flying)
        {
            w.Step();
            var p = flight.Transform.Position;
            // The two middle points lie at a height of 30, only 1 m over the ridge of 29, so the
            // path itself comes close to the ground there. Heights are compared only beyond x =
            // 20, where the ridge is.
            if (p.X > 20) lowest = MathF.Min(lowest, p.Y - 29f);
        }
        // World time counts from the start of the test world, so this equals the flight's length
        // only because nothing is stepped before Begin.
        Assert.InRange(w.World.Time.Time, 5.9f, 6.1f);
        Assert.True(lowest >= ClosingFlight.Clearance - 1e-3f, $"{lowest} m over the ridge");
        Assert.True(Vector3.Distance(Points[^1].At, flight.Transform.Position) < 1e-3f);
        float radius = Vector2.Distance(new Vector2(5, 5), new Vector2(flight.Transform.Position.X, flight.Transform.Position.Z));
        var before = flight.Transform.Position;
        w.StepSeconds(3);
        Assert.NotEqual(before, flight.Transform.Position);
        Assert.Equal(radius, Vector2.Distance(new Vector2(5, 5), new Vector2(flight.Transform.Position.X, flight.Transform.Position.Z)), 0.01f);
        flight.Stop();
        Assert.False(flight.GameObject.ActiveSelf);
    }

    [Fact]
    public void Circling_behind_a_roof_the_camera_rises_until_it_sees_the_family_and_then_keeps_its_height()
    {
        ClosingFlight flight = null!;
        var w = TestWorld.Inline(scene =>
        {
            var goat = scene.CreateObject("Goat");
            var roof = scene.CreateObject("Roof");
            // The layer has to match the flight's lineOfSightMask and the mask in Hidden, or the
            // roof would block neither view.
            roof.Layer = 9;
            roof.Transform.Position = new Vector3(0, 3, 6); // between the family and the flight's end
            roof.Add<BoxCollider>(b => b.Size = new Vector3(40, 0.6f, 6));
            var cam = scene.CreateObject("Flight");
            flight = cam.Add<ClosingFlight>(f =>
            {
                // A path of one point is allowed: the flight ends where it begins, and 0.2 s of
                // stepping is enough to get past its 0.1 s.
                f.points = [new(new Vector3(0, 4, 12), Vector3.Zero)];
                f.Seconds = 0.1f;
                f.circleAround = goat;
                f.lineOfSightMask = LayerMask.Of(9);
            });
            cam.SetActive(false);
        });
        flight.Begin();
        w.StepSeconds(0.2);
        // The ray goes from the camera to a point 0.8 above the goat's origin and stops 0.5 short
        // of it. From (0, 4, 12) it is at a height of 3.2 at z = 9, the near edge of the roof,
        // which reaches from 2.7 to 3.3, so it hits.
        bool Hidden() => w.World.Physics.Raycast(flight.Transform.Position,
            Vector3.Normalize(new Vector3(0, 0.8f, 0) - flight.Transform.Position), out _, Vector3.Distance(new Vector3(0, 0.8f, 0), flight.Transform.Position) - 0.5f, LayerMask.Of(9));
        // Without this check the wait below could succeed at once and prove nothing.
        Assert.True(Hidden(), "the roof hides the family from where the flight ends");

        w.RunUntil(() => !Hidden(), 60 * 6, "the family in sight");
        float height = flight.Transform.Position.Y;
        // The end point's height of 4 is the lower bound, and MostRise limits how far the camera
        // may climb from there.
        Assert.InRange(height, 4f, 4f + ClosingFlight.MostRise);
        w.StepSeconds(2);
        // Once the view is free the height must hold for two more seconds, neither climbing on nor
        // sinking back.
        Assert.Equal(height, flight.Transform.Position.Y, 2);
    }
}

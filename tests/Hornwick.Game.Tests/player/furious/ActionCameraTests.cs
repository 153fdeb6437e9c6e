using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Player.Furious;

namespace Hornwick.Game.Tests.Player.Furious;

/// <summary>
/// The slow-motion camera of the furious strike keeps clear of walls, trunks and the ground as the
/// follow camera does: struck where the bear waits or with the barn's wall close beside, every frame of the
/// strike shows the goat from clear air.
/// </summary>
public sealed class ActionCameraTests
{
    public sealed record Place(string Name, float X, float Z, float Yaw);

    public static TheoryData<Place> Places => new()
    {
        new Place("where the bear waits", float.NaN, 0, 0),
        new Place("the barn's side wall on the goat's right", 54.1f, 84.5f, 20f),
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void Every_frame_of_the_strike_shows_the_goat_from_clear_air(Place place)
    {
        var w = FuriousLevel.NearTheBear();
        var goat = w.Find("Player");
        if (!float.IsNaN(place.X))
        {
            // The bear a few steps ahead of the goat, so the charge is short and the strike lands there.
            w.PutOnGround(goat, new Vector3(place.X, 0, place.Z), place.Yaw);
            w.PutOnGround(w.Bear(), new Vector3(place.X, 0, place.Z) + Vector3.Transform(new Vector3(0, 0, 3.5f), GameMath.Euler(0, place.Yaw, 0)), place.Yaw + 180);
            w.Step(2);
        }
        var cam = w.Find("ActionCamera").GetComponent<Camera>()!;
        w.Click("FuriousButton").Click("FuriousMarkerBear").UntilPhase(FuriousPhase.Striking, 200);

        int frames = 0;
        while (cam.GameObject.ActiveSelf && frames < 600)
        {
            frames++;
            if (CameraView.Problem(w, cam, goat) is { } problem) Assert.Fail($"{place.Name}, frame {frames} of the strike: {problem}");
            w.Step();
        }
        Assert.True(frames > 30, $"the action camera was up {frames} frames");
    }
}

using System.Numerics;
using Hornwick.Game.Player.Furious;

namespace Hornwick.Game.Tests.Player.Furious;

/// <summary>The charge ends with the goat's head at the big animal's body, never inside it.</summary>
public sealed class FuriousChargeStopTests
{
    // The bear as it is drawn at its scale of 1.5: snout to centre, flank to centre; and the goat's nose ahead of its own centre.
    private const float BearSnout = 2.0f;
    private const float BearFlank = 0.6f;
    private const float GoatNose = 0.9f;
    // How much room may be left between the goat's nose and the body for the blow still to read as contact.
    private const float MostRoom = 0.7f;

    [Theory]
    [InlineData(0f)]    // at its face
    [InlineData(90f)]   // at its flank
    [InlineData(180f)]  // at its rump
    [InlineData(45f)]
    public void The_charge_stops_with_the_goats_nose_at_the_bears_body(float fromBearsSide)
    {
        var w = FuriousLevel.NearTheBear();
        var bear = w.Bear();
        var goat = w.Find("Player");
        var b = bear.Transform;
        var away = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, fromBearsSide * MathF.PI / 180f) * b.Rotation);
        var start = b.Position + away * 9f;
        w.PutOnGround(goat, start, MathF.Atan2(-away.X, -away.Z) * 180f / MathF.PI);
        w.StepSeconds(1); // the follow camera comes round behind the goat, the bear in view

        w.Click("FuriousButton").Click("FuriousMarkerBear").UntilPhase(FuriousPhase.Striking, 120);

        var to = (goat.Transform.Position - b.Position) with { Y = 0 };
        var along = b.Forward with { Y = 0 };
        float cos = Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(along));
        float sin = MathF.Sqrt(MathF.Max(0, 1 - cos * cos));
        // The bear's outline as an ellipse, snout to rump along it and flank to flank across.
        float body = BearSnout * BearFlank / MathF.Sqrt(BearFlank * cos * (BearFlank * cos) + BearSnout * sin * (BearSnout * sin));
        float room = to.Length() - GoatNose - body;
        Assert.True(room >= 0, $"the goat's nose is {-room:0.00} m inside the bear ({to.Length():0.00} m centre to centre, {fromBearsSide}° round it)");
        Assert.True(room <= MostRoom, $"the goat stops {room:0.00} m short of the bear");
    }
}

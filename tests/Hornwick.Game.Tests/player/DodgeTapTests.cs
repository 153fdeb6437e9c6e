using Hornwick.Game.Player;

namespace Hornwick.Game.Tests.Player;

public sealed class DodgeTapTests
{
    private static readonly DodgeSetting Setting = new()
    {
        dodgeForward = "rollF", dodgeBack = "rollB", dodgeLeft = "rollL", dodgeRight = "rollR",
    };

    // A tap: F/B/L/R a full press, "f" a forward press with the other axis slightly off,
    // "l" a left press while forward is held, "A" a forward press in the air, "t" a forward press of 0.03.
    private static DodgeTapInput Tap(char kind, float now) => kind switch
    {
        'F' => new(true, 1, true, false, 0, true, now),
        'B' => new(true, -1, true, false, 0, true, now),
        'L' => new(false, 0, false, true, -1, true, now),
        'R' => new(false, 0, false, true, 1, true, now),
        'f' => new(true, 1, true, false, 0.01f, true, now),
        'l' => new(false, 1, true, true, -1, true, now),
        'A' => new(true, 1, true, false, 0, false, now),
        't' => new(true, 0.03f, true, false, 0, true, now),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>Taps as "kind@seconds" separated by spaces; answers the clips rolled, in order.</summary>
    private static (string Rolls, float LastTime) Play(string taps)
    {
        float lastTime = 0;
        var rolls = new List<string>();
        foreach (var tap in taps.Split(' '))
        {
            var at = float.Parse(tap[2..], System.Globalization.CultureInfo.InvariantCulture);
            if (DodgeTap.Detect(Tap(tap[0], at), Setting, ref lastTime) is { } roll) rolls.Add(roll.Clip);
        }
        return (string.Join(",", rolls), lastTime);
    }

    [Theory]
    [InlineData("F@10 F@10.25", "rollF")]
    [InlineData("B@10 B@10.25", "rollB")]
    [InlineData("L@10 L@10.25", "rollL")]
    [InlineData("R@10 R@10.2", "rollR")]
    [InlineData("L@10 L@10.35", "")]             // sideways window ends at 0.3
    [InlineData("F@10 F@10.35", "rollF")]        // forward window runs to 0.4
    [InlineData("F@10 F@10.05", "")]             // too quick
    [InlineData("F@10 F@10.05 F@10.25", "rollF")] // the quick tap restarted the window
    [InlineData("F@10 B@10.2", "rollB")]         // shared lastTime: the second direction rolls
    [InlineData("L@10 F@10.2", "rollF")]
    [InlineData("F@0 F@0.1", "")]                // bounds are strict
    [InlineData("F@0 F@0.4", "")]
    [InlineData("L@0 L@0.15", "")]
    [InlineData("L@0 L@0.3", "")]
    [InlineData("f@10 f@10.25", "")]             // the other axis must be exactly 0
    [InlineData("l@10 l@10.25", "")]             // sideways while forward is held
    [InlineData("F@10 t@10.25", "")]             // the axis must be strictly past 0.03
    [InlineData("F@10 F@10.25 F@10.5", "rollF,rollF")]
    public void Double_taps_roll_only_inside_their_strict_windows(string taps, string rolls)
    {
        Assert.Equal(rolls, Play(taps).Rolls);
    }

    [Theory]
    [InlineData("F@10 A@10.2", 10f)]      // in the air: no roll and no new first tap
    [InlineData("F@10 f@10.2", 10f)]
    [InlineData("F@10 t@10.25", 10.25f)]  // entry held, threshold missed: still a first tap
    [InlineData("F@10 F@10.05", 10.05f)]
    public void Only_taps_that_meet_the_entry_condition_move_the_shared_time(string taps, float lastTime)
    {
        Assert.Equal(lastTime, Play(taps).LastTime);
    }

    [Fact]
    public void Rolls_carry_their_direction_in_the_goats_own_frame()
    {
        float last = 10;
        var back = DodgeTap.Detect(Tap('B', 10.2f), Setting, ref last);
        last = 10;
        var right = DodgeTap.Detect(Tap('R', 10.2f), Setting, ref last);

        Assert.Equal(-System.Numerics.Vector3.UnitZ, back!.Value.Direction);
        Assert.Equal(System.Numerics.Vector3.UnitX, right!.Value.Direction);
    }
}

/*
 * Checks the goat's walking and running in the real level: which inputs run, what running costs,
 * and what interrupts it. Meadow supplies a settled goat with its controller, Pace measures ground
 * speed by stepping the world, and Playing asks which clip shows. Because Pace advances time,
 * stamina goes on changing while it measures, and the order of calls within a test matters.
 */
using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Game.Player;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Player;

/// <summary>The level's goat on its feet: a walk by default, a run that costs stamina, and rolls only when asked for.</summary>
public sealed class WalkRunTests
{
    private static (TestWorld W, GameObject Goat, PlayerInputControllerC Controller) Meadow()
    {
        var w = Level.Start(0).CloseIntro();
        var goat = w.Find("Player");
        // Thirty idle steps let the goat settle on the ground before any input.
        w.Step(30);
        return (w, goat, goat.GetComponent<PlayerInputControllerC>()!);
    }

    /// <summary>Metres a second over the next <paramref name="seconds"/>, on the flat.</summary>
    private static float Pace(TestWorld w, GameObject goat, double seconds)
    {
        var from = goat.Transform.Position;
        w.StepSeconds(seconds);
        var moved = goat.Transform.Position - from;
        // Height is left out, so small rises in the ground do not count as speed.
        return new Vector2(moved.X, moved.Z).Length() / (float)seconds;
    }

    private static bool Playing(GameObject goat, string clip) =>
        goat.GetComponentInChildren<ClipPlayer>()!.IsPlaying(clip);

    /// <summary>
    /// Walking and running ranges lie far apart, about 3 against more than 7, so no row can pass
    /// with the wrong gait. A stick at 0.85 still walks; running needs the full push.
    /// </summary>
    [Theory]
    [InlineData("W", 2.8f, 3.1f, "walk")]
    [InlineData("W and Shift", 7.1f, 7.6f, "run")]
    [InlineData("W and the pad's LB", 7.1f, 7.6f, "run")]
    [InlineData("the left stick pushed fully", 7.1f, 7.6f, "run")]
    [InlineData("the left stick pushed most of the way", 1.5f, 2.8f, "walk")]
    public void The_goat_walks_by_default_and_runs_with_shift_a_pad_button_or_a_stick_pushed_fully(string how, float slowest, float fastest, string clip)
    {
        var (w, goat, _) = Meadow();
        switch (how)
        {
            case "W": w.Hold(Key.W); break;
            case "W and Shift": w.Hold(Key.W).Hold(Key.LeftShift); break;
            case "W and the pad's LB": w.Hold(Key.W).SetGamepadButton(GamepadButton.LeftBumper, true); break;
            case "the left stick pushed fully": w.SetGamepadAxis(GamepadAxis.LeftY, 1f); break;
            default: w.SetGamepadAxis(GamepadAxis.LeftY, 0.85f); break;
        }
        // Time to get up to speed, so that Pace measures a steady gait and not the start.
        w.StepSeconds(0.6);

        Assert.InRange(Pace(w, goat, 1), slowest, fastest);
        Assert.True(Playing(goat, clip), $"the {clip} clip shows");
    }

    [Fact]
    public void Running_costs_stamina_as_it_lasts_and_letting_go_of_shift_walks_and_rests()
    {
        var (w, goat, c) = Meadow();
        w.Hold(Key.W).Hold(Key.LeftShift).StepSeconds(3);

        Assert.True(c.sprint);
        // Three seconds at sprintStaminaUse a second, with one point either way for the frames at
        // the start.
        Assert.InRange(c.stamina, 100f - 3 * c.sprintStaminaUse - 1f, 100f - 3 * c.sprintStaminaUse + 1f);
        float tired = c.stamina;

        w.Release(Key.LeftShift).StepSeconds(0.5);
        Assert.False(c.sprint);
        // Pace takes another half second, so the unchanged stamina on the next line covers a full
        // second after Shift was let go.
        Assert.InRange(Pace(w, goat, 0.5), 2.7f, 3.1f);
        Assert.Equal(tired, c.stamina); // the rest starts after its pause
        w.StepSeconds(3.5);
        Assert.Equal(c.maxStamina, c.stamina);
    }

    [Fact]
    public void A_goat_run_out_of_breath_walks_while_shift_is_still_held_until_it_is_rested()
    {
        var (w, goat, c) = Meadow();
        // Little enough to be used up within the 0.7 seconds that follow, while the keys stay
        // held.
        c.stamina = 5;
        w.Hold(Key.W).Hold(Key.LeftShift).StepSeconds(0.7);

        Assert.False(c.sprint, "out of breath");
        Assert.Equal(0f, c.stamina);
        Assert.InRange(Pace(w, goat, 1), 2.7f, 3.1f);
        w.RunUntil(() => c.sprint, 60 * 8, "running again once rested");
        // Shift is held throughout, so the run could resume at the first point regained; it must
        // instead wait until stamina is nearly full. The 2 points allow for what the new run has
        // already used.
        Assert.True(c.stamina > c.maxStamina - 2f, $"ran again at {c.stamina} stamina");
    }

    [Fact]
    public void A_strike_ends_the_run_and_the_goat_runs_on_once_the_strike_is_over()
    {
        var (w, goat, c) = Meadow();
        var attack = goat.GetComponent<Hornwick.Game.Platform.Rpg.PlayerAttack>()!;
        w.Hold(Key.W).Hold(Key.LeftShift).StepSeconds(0.5);
        Assert.True(c.sprint);

        // J strikes while W and Shift stay down, so the run can resume afterwards without a new
        // key press.
        w.Hold(Key.J).Step().Release(Key.J).Step();
        Assert.True(attack.Attacking);
        Assert.False(c.sprint);
        w.RunUntil(() => !attack.Attacking, 60, "the strike's end");
        w.Step(2);
        Assert.True(c.sprint);
    }
}

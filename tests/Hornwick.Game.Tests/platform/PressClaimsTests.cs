/*
 * Runs whole levels through TestWorld to check who receives an input, an open box or window or the
 * goat beneath it. Each test brings a window up, drives simulated keys, pad or pointer for some
 * frames, then reads the goat's state and which windows are shown. A press that closes a window
 * has to stay without effect on the goat for as long as it is held. Three of the tests therefore
 * end with a fresh press that must work, which rules out a pass because input was dead altogether.
 */
using System.Numerics;
using Hornwick.Engine.Input;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Game.Player;
using Hornwick.Game.Player.Cameras;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Platform;

/// <summary>Presses a box or window answers never reach the goat: not while it is up, and not the press that closed it.</summary>
public sealed class PressClaimsTests
{
    private static PlayerInputControllerC Goat(TestWorld w) => w.Get<PlayerInputControllerC>();

    private static TestWorld HoldPad(TestWorld w, GamepadButton button, int frames) => w.SetGamepadButton(button, true).Step(frames);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_rating_pop_up_closes_on_B_or_Esc_and_that_press_neither_rolls_nor_pauses_even_held(bool pad)
    {
        var w = Level.Start(2).CloseIntro().StepSeconds(0.5);
        // Without this check the later "not shown" assertion would also pass if the box had never
        // come up.
        Assert.True(w.Shown("RateBox"));

        // Holding for 20 frames keeps the button down well after the box has gone, so a claim that
        // covered only the closing frame would be caught.
        if (pad) HoldPad(w, GamepadButton.B, 20);
        else w.Hold(Key.Escape).Step(20);

        Assert.False(w.Shown("RateBox"));
        Assert.False(w.Shown("PauseWindow"));
        Assert.False(Goat(w).dodging);
        // The dodging flag is read only once, after the hold; full stamina also catches a roll
        // that spent some and was already over.
        Assert.Equal(100f, Goat(w).stamina);

        // Released, the same button is the goat's (or the pause window's) again.
        if (pad) w.SetGamepadButton(GamepadButton.B, false).Step(2).SetGamepadButton(GamepadButton.B, true).Step();
        else w.Release(Key.Escape).Step(2).Tap(Key.Escape);
        if (pad) Assert.True(Goat(w).dodging, "a new press of B rolls");
        else Assert.True(w.Shown("PauseWindow"), "a new Esc pauses");
    }

    [Fact]
    public void The_A_that_closes_the_quest_statement_never_jumps_while_it_stays_held_and_a_new_press_does()
    {
        var w = Level.Start(0);
        // The press has to wait until the OK button is shown, otherwise A would go down before
        // there is anything for it to close.
        w.RunUntil(() => w.Shown("InfoBoxOk"), 600, "the statement's OK");
        var motor = w.Find("Player").GetComponent<CharacterMotor>()!;

        bool jumped = false;
        w.SetGamepadButton(GamepadButton.A, true);
        for (int i = 0; i < 30; i++)
        {
            w.Step();
            // Sampled after each step and accumulated, because a jump raised for a single frame
            // would be gone by the end of the loop.
            jumped |= motor.inputJump;
        }

        Assert.False(w.Shown("InfoBox"));
        Assert.False(jumped);
        w.SetGamepadButton(GamepadButton.A, false).Step(2).SetGamepadButton(GamepadButton.A, true).Step();
        Assert.True(motor.inputJump);
    }

    [Fact]
    public void A_mouse_press_begun_on_a_HUD_button_never_strikes_when_dragged_onto_the_field()
    {
        var w = Level.Start(1).CloseIntro().StepSeconds(0.5);
        var attack = w.Get<PlayerAttack>();
        var field = new Vector2(w.Host.ScreenWidth / 2f, w.Host.ScreenHeight * 0.45f);

        w.PressOn("QuestInfoButton").MovePointer(field);
        bool struck = false;
        for (int i = 0; i < 20; i++)
        {
            w.Step();
            struck |= attack.Attacking;
        }
        w.PointerUp().Step();

        Assert.False(struck);
        // The pointer was let go away from the button, so the press must not count as a click on
        // it either.
        Assert.False(w.Shown("QuestInfoPanel"));
        // The pointer still rests on the same field point, so this press differs from the first
        // only in where it began.
        w.PointerDown().Step(2);
        Assert.True(attack.Attacking, "a press begun on the field strikes");
    }

    public enum Window { Tutorial, FullMap, QuestInfo, Pause }

    private static TestWorld WithWindowUp(Window window)
    {
        if (window == Window.Tutorial) return Level.Start(4, tutorial: true).Step(30);
        var w = Level.Start(1).CloseIntro().StepSeconds(0.5);
        switch (window)
        {
            case Window.FullMap: w.Tap(Key.M); break;
            case Window.QuestInfo: w.Click("QuestInfoButton"); break;
            // Pause is handled by the default branch, so a new Window member without its own case
            // would open the pause window.
            default: w.Tap(Key.Escape); break;
        }
        return w;
    }

    [Theory]
    [InlineData(Window.Tutorial, "TutorialPanel")]
    [InlineData(Window.FullMap, "ValleyMap")]
    [InlineData(Window.QuestInfo, "QuestInfoPanel")]
    [InlineData(Window.Pause, "PauseWindow")]
    public void While_a_window_is_up_keys_the_pad_and_the_mouse_move_neither_the_goat_nor_its_camera(Window window, string shown)
    {
        var w = WithWindowUp(window);
        Assert.True(w.Shown(shown));
        var goat = w.Find("Player").Transform;
        var camera = w.Find("MainCamera").GetComponent<VehicleCamera>()!;
        var (at, facing, distance) = (goat.Position, goat.EulerAngles.Y, camera.distance);

        // Keys and sticks stay held for the whole loop, while pointer movement and scroll are fed
        // again before each step.
        w.Hold(Key.W).Hold(Key.D).Hold(Key.LeftShift).SetGamepadAxis(GamepadAxis.LeftY, 1f).SetGamepadAxis(GamepadAxis.RightX, 1f);
        for (int i = 0; i < 60; i++) w.PointerDown(1).MovePointerBy(new Vector2(6, 2)).Scroll(1).Step();

        Assert.True(w.Shown(shown));
        // Height is zeroed on both sides, so only walking across the ground counts as movement.
        Assert.True(Vector3.Distance(at with { Y = 0 }, goat.Position with { Y = 0 }) < 1e-3f, "the goat walked");
        Assert.Equal(facing, goat.EulerAngles.Y, 3);
        Assert.Equal(0f, camera.steering.Yaw);
        Assert.Equal(distance, camera.distance, 3);
        Assert.False(Goat(w).dodging);
    }
}

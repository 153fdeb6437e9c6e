/*
 * Exercises the notices and the eat prompt that CanvasScript puts over play, calling its methods
 * directly and pressing the resulting buttons. The notice tests follow the world's time scale and
 * the pointer lock, while the prompt tests follow eatProgress, which each bite lowers.
 */
using Hornwick.Game.Hud;
using Hornwick.Game.Tests.LevelTests;

namespace Hornwick.Game.Tests.HudTests;

public sealed class DialogBoxTests
{
    [Fact]
    public void The_time_up_notice_keeps_the_time_scale_and_its_ok_sets_it_to_one()
    {
        var w = Level.Start(0);
        w.World.Time.TimeScale = 0.5f;
        var dialog = w.Get<CanvasScript>();
        dialog.TimeUpStartAgain();
        Assert.Equal(0.5f, w.World.Time.TimeScale);
        Assert.True(w.Shown("DialogBox"));
        // OK sets the scale to exactly 1; it does not bring back the 0.5 that was in force before
        // the notice.
        w.Click("DialogOk");
        Assert.False(w.Shown("DialogBox"));
        Assert.Equal(1f, w.World.Time.TimeScale);
    }

    [Fact]
    public void The_new_quest_notice_stops_the_world_until_its_ok()
    {
        var w = Level.Start(0);
        w.Host.PointerLocked = true;
        w.Get<CanvasScript>().StartNewQuest(true);
        Assert.False(w.Quests().startok);
        Assert.Equal(0f, w.World.Time.TimeScale);
        Assert.False(w.Host.PointerLocked);
        Assert.Equal("Get Ready For New Quest", w.Find("DialogBoxMessage").GetComponent<Engine.UI.UiText>()!.Text);
        double before = w.World.Time.TimeAsDouble;
        // With the scale at zero, thirty frames add nothing to the game clock, yet per-frame code
        // still runs: startok turns true again during them.
        w.Step(30);
        Assert.Equal(before, w.World.Time.TimeAsDouble);
        Assert.True(w.Quests().startok); // raised again by the next frame's test
        w.Click("DialogOk");
        Assert.Equal(1f, w.World.Time.TimeScale);
        Assert.True(w.Host.PointerLocked);
    }

    [Fact]
    public void The_canvas_eat_prompt_gives_five_bites_then_hides_and_refills()
    {
        var w = Level.Start(0).CloseIntro();
        var goat = FakeGoatPieces.On(w.Find("Player"));
        var dialog = w.Get<CanvasScript>();
        dialog.showEat();
        Assert.True(goat.Eats);
        // A bite takes 0.2 from a full bar of 1, so five leave only a rounding remainder, hence
        // the range check instead of zero. The further Eatbar call below returns false, hides the
        // prompt and refills the bar.
        for (int bite = 1; bite <= 5; bite++)
        {
            Assert.True(w.Shown("EatPrompt"));
            w.Click("EatPrompt");
            Assert.True(dialog.allowEat);
        }
        Assert.True(dialog.eatProgress is > 0 and < 0.01f);
        Assert.True(dialog.Eatbar() == false);
        Assert.False(w.Shown("EatPrompt"));
        Assert.Equal(1f, dialog.eatProgress);
        Assert.False(dialog.allowEat);
    }

    [Fact]
    public void Leaving_the_feeding_area_early_hides_the_prompt_but_keeps_its_bar()
    {
        var w = Level.Start(0).CloseIntro();
        var dialog = w.Get<CanvasScript>();
        dialog.showEat();
        dialog.Eatbar();
        dialog.Eatbar();
        dialog.hideEat();
        Assert.False(w.Shown("EatPrompt"));
        dialog.showEat();
        // Two bites leave 1 - 2 × 0.2 = 0.6, and neither hiding nor reopening the prompt resets
        // it.
        Assert.Equal(0.6f, dialog.eatProgress, 4);
    }
}

/*
 * Checks the HUD's eating: holding the eat button runs a bar down step by step until the goat is
 * healed by 30 and the food is destroyed. Both tests start from AtFood, which loads level 0, puts
 * fake goat pieces on the player, closes the intro and offers a new object as food.
 */
using Hornwick.Engine.Core;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.HudTests;

public sealed class HudEatTests
{
    private static (TestWorld W, FakeGoatPieces Goat, GameObject Food) AtFood()
    {
        var w = Level.Start(0);
        var goat = FakeGoatPieces.On(w.Find("Player"));
        w.CloseIntro();
        var food = w.Scene.CreateObject("Grass");
        w.Hud().showEat(food);
        return (w, goat, food);
    }

    [Fact]
    public void Holding_eat_finishes_the_meal_on_the_thirty_second_step()
    {
        var (w, goat, food) = AtFood();
        Assert.True(goat.Eats);
        Assert.True(w.Shown("EatButton"));
        w.PressOn("EatButton");   // pointer held down on the button: one step per frame
        w.Step(30);
        Assert.True(w.Shown("EatButton"));
        Assert.Equal(0, goat.Healed);
        w.Step();
        Assert.False(w.Shown("EatButton"));
        Assert.Equal(30, goat.Healed);
        Assert.Equal(1f, w.Hud().EatProgress);
        Assert.Equal(1f, w.Hud().EatBAR!.FillAmount);
        // The healing and the full bar show in the finishing step itself; the food's destruction
        // is checked one step later.
        w.Step();
        Assert.True(food.IsDestroyed);
    }

    [Fact]
    public void A_meal_let_go_after_thirty_one_steps_keeps_its_bar_and_finishes_on_the_next_press()
    {
        var (w, goat, _) = AtFood();
        var hud = w.Hud();
        hud.eatButtonDown();
        w.Step(31);
        hud.eatButtonRelease();
        // 0.07 is 1 - 31 × 0.03: a full bar that loses 0.03 a step.
        Assert.Equal(0.07f, hud.EatProgress, 4);
        Assert.Equal(0.07f, hud.EatBAR!.FillAmount, 4);
        Assert.Equal(0, goat.Healed);
        w.Step(5);
        Assert.Equal(0.07f, hud.EatProgress, 4);
        hud.eatButtonDown();
        w.Step();
        Assert.Equal(30, goat.Healed);
    }
}

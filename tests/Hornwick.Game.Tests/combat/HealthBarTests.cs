/*
 * Covers two separate displays of the goat's condition. NewHealthBarC fills two images from health
 * and stamina and also changes health itself, through potions touched and meals eaten; HealthBarC
 * draws boxes and numbers as GUI commands. Build serves the tests of the first, while the last
 * test makes its own small scene for the second. Fills are read after a Step, whereas healing
 * shows on StatusC right after the call.
 */
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Combat;
using Hornwick.Game.Player;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

public sealed class HealthBarTests
{
    /// <summary>
    /// The images are made before NewHealthBarC so that its fields can be set as it is added, on
    /// the same object that carries the health and stamina it shows.
    /// </summary>
    private static (TestWorld W, StatusC Goat, NewHealthBarC Bars, UiImage Health, UiImage Stamina) Build(int health, int maxHealth = 100)
    {
        StatusC goat = null!;
        NewHealthBarC bars = null!;
        UiImage h = null!, st = null!;
        var w = TestWorld.Inline(scene =>
        {
            var g = scene.CreateObject("Player");
            g.Tag = "Player";
            goat = g.Add<StatusC>(s => { s.maxHealth = maxHealth; s.health = health; });
            g.Add<PlayerInputControllerC>(c => c.maxStamina = 100);
            h = scene.CreateObject("HealthBar").AddComponent<UiImage>();
            st = scene.CreateObject("StaminaBar").AddComponent<UiImage>();
            bars = g.Add<NewHealthBarC>(b => { b.health = h; b.stamina = st; });
        });
        return (w, goat, bars, h, st);
    }

    /// <summary>
    /// The divisor stays 200: 120 of 100 gives 0.6, not a full bar. Between 15 (0.075, drawn as 0)
    /// and 16 (0.08, drawn as it is) lies the cut below which the bar goes empty.
    /// </summary>
    [Theory]
    [InlineData(120, 100, 0.6f)]  // full at 200 whatever the maximum
    [InlineData(200, 200, 1f)]
    [InlineData(15, 100, 0f)]     // 0.075 shows as empty
    [InlineData(16, 100, 0.08f)]
    public void The_health_bar_fills_by_health_over_two_hundred(int health, int max, float fill)
    {
        var (w, _, _, bar, _) = Build(health, max);
        w.Step();

        Assert.Equal(fill, bar.FillAmount, 3);
    }

    [Fact]
    public void The_stamina_bar_follows_the_goats_stamina_in_hundredths()
    {
        // Only the maximum stamina is set by Build, so the full bar after one frame shows that the
        // goat begins with all of it.
        var (w, goat, _, _, bar) = Build(100);
        w.Step();
        Assert.Equal(1f, bar.FillAmount, 3);

        goat.GetComponent<PlayerInputControllerC>()!.stamina = 40;
        w.Step();
        Assert.Equal(0.4f, bar.FillAmount, 3);
    }

    /// <summary>
    /// The touched object has nothing but its name to tell it by: with or without the (Clone)
    /// ending a potion heals, and a stone does not. From 90, forty more would make 130, so the
    /// result stops at 100.
    /// </summary>
    [Theory]
    [InlineData(90, "PotionC(Clone)", 100)]
    [InlineData(50, "PotionC", 90)]
    [InlineData(50, "Stone", 50)]
    public void A_potion_heals_forty_up_to_the_maximum(int health, string touched, int after)
    {
        var (w, goat, bars, _, _) = Build(health);

        bars.Touch(w.Scene.CreateObject(touched));

        Assert.Equal(after, goat.health);
    }

    [Theory]
    [InlineData(70, 100)] // exactly max − 30 takes the cap branch
    [InlineData(69, 99)]
    public void A_meal_adds_thirty_health_capped_at_the_maximum(int health, int after)
    {
        var (_, goat, bars, _, _) = Build(health);

        // From 69 the sum is 99 and stays under the cap; from 70 it lands on 100 exactly, so both
        // branches agree at the border.
        bars.increaseHealth(30);

        Assert.Equal(after, goat.health);
    }

    [Fact]
    public void The_status_panel_draws_bars_in_proportion_and_the_numbers()
    {
        HealthBarC panel = null!;
        var w = TestWorld.Inline(scene =>
        {
            var g = scene.CreateObject("Player");
            g.Tag = "Player";
            // The maximums are left at their defaults, which the labels below show to be 100 for
            // health and mana.
            g.Add<StatusC>(s => { s.health = 75; s.mana = 50; s.exp = 25; s.level = 3; });
            panel = scene.CreateObject("Panel").AddComponent<HealthBarC>();
        });

        var commands = w.World.Gui.Commands;
        var boxes = commands.Where(c => c.Kind == GuiCommandKind.Box).ToList();
        var labels = commands.Where(c => c.Kind == GuiCommandKind.Label).Select(c => c.Text).ToList();

        // First the panel's frame, then health, mana and experience. A full bar is 160 wide: 75 of
        // 100 gives 120, 50 gives 80 and 25 gives 40.
        Assert.Equal(4, boxes.Count);
        Assert.Equal(new Rect(20, 20, 310, 115), boxes[0].Rect);
        Assert.Equal(120f, boxes[1].Rect.Width, 3);
        Assert.Equal(80f, boxes[2].Rect.Width, 3);
        Assert.Equal(40f, boxes[3].Rect.Width, 3);
        Assert.Equal(["3", "75/100", "50/100"], labels);
        Assert.Equal(160f, panel.HpTextWidth);
    }
}

/*
 * Raises the goat level by level and reads back what the status panel draws, while metering the
 * memory each drawing frame allocates. Build makes a goat with a given level rule and a panel,
 * gainEXP brings the rise, and the next Step draws it. One test stays within
 * HealthBarC.LevelsAhead rises; the other goes past them and checks that the following rise is
 * again free of allocation.
 */
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Combat;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Combat;

/// <summary>The numbers of the coming levels are made before play, so a level rise makes no text at all.</summary>
public sealed class HealthBarLevelRiseTests
{
    private static (TestWorld W, StatusC Goat, HealthBarC Panel) Build(LevelUpRule rule, int maxHealth)
    {
        StatusC goat = null!;
        HealthBarC panel = null!;
        var w = TestWorld.Inline(scene =>
        {
            var g = scene.CreateObject("Player");
            g.Tag = "Player";
            goat = g.Add<StatusC>(s => { s.levelUp = rule; s.maxHealth = s.health = maxHealth; s.maxMana = s.mana = 50; });
            panel = scene.CreateObject("Panel").Add<HealthBarC>(p => p.levelUpNotice = new Rect(84, 207, 206, 24));
        });
        return (w, goat, panel);
    }

    /// <summary>
    /// The texts come in the order they were drawn, and the tests compare the whole list, so an
    /// extra, missing or reordered label fails them.
    /// </summary>
    private static List<string?> Labels(TestWorld w) =>
        w.World.Gui.Commands.Where(c => c.Kind == GuiCommandKind.Label).Select(c => c.Text).ToList();

    [Theory]
    [InlineData(20, 10, 100)]
    [InlineData(25, 10, 4000)] // a goat made sturdy: its rows are made ahead from the maximum it has
    [InlineData(0, 5, 80)]     // a level that brings no health
    public void Rises_within_the_levels_made_ahead_allocate_nothing_and_show_the_new_numbers(int health, int mana, int maxHealth)
    {
        var (w, goat, panel) = Build(new LevelUpRule(5, health, mana, 125), maxHealth);
        w.Step(3);
        // Giving exactly maxExp brings one rise. This one takes the goat to level 2, which is why
        // the loop below counts from 2.
        goat.gainEXP(goat.maxExp); // one rise before measuring: what the process does once is not counted
        w.Step(2);

        var measured = new List<long?>();
        for (int rise = 2; rise <= HealthBarC.LevelsAhead; rise++)
        {
            goat.gainEXP(goat.maxExp);
            // Only the frame is metered; the gain before it and the strings built for the
            // assertions after it stay outside the measurement.
            measured.Add(AllocationMeter.Bytes(() => w.Step()));
            // For the first row at rise 2 this gives 100 + 2 × 20 = 140 health and 50 + 2 × 10 =
            // 70 mana, at level 3.
            int max = maxHealth + rise * health, mp = 50 + rise * mana;
            Assert.Equal(1 + rise, goat.level);
            Assert.Equal([$"{goat.level}", $"{max}/{max}", $"{mp}/{mp}", $"LEVEL UP!  +{health} HP  +{mana} MP"], Labels(w));
            Assert.Equal($"LEVEL UP!  +{health} HP  +{mana} MP", panel.Notice);
        }

        Assert.All(measured, b => Assert.True(b is null or 0, $"a rise allocated {b} B: {string.Join(", ", measured)}"));
        // A null reading is let through above, so at least half of the readings, rounded down,
        // must be a real zero or the test would pass without having measured much.
        Assert.True(measured.Count(b => b == 0) >= measured.Count / 2, "most rises measured undisturbed: " + string.Join(", ", measured));
    }

    [Fact]
    public void Past_the_levels_made_ahead_the_numbers_are_still_right_and_the_next_levels_are_made_again()
    {
        var (w, goat, _) = Build(LevelUpRule.Standard, 100);
        w.Step();
        for (int rise = 1; rise <= HealthBarC.LevelsAhead + 3; rise++)
        {
            goat.gainEXP(goat.maxExp);
            w.Step();
        }
        // Current values that differ from the maximum, zero among them, show that the left-hand
        // numbers are right too and not just the full bars seen after a rise.
        goat.health = 37;
        goat.mana = 0;
        w.Step();

        // The goat starts at level 1, so LevelsAhead + 3 rises end at LevelsAhead + 4, each having
        // added 20 health and 10 mana.
        int max = 100 + (HealthBarC.LevelsAhead + 3) * 20, mp = 50 + (HealthBarC.LevelsAhead + 3) * 10;
        Assert.Equal([$"{HealthBarC.LevelsAhead + 4}", $"37/{max}", $"0/{mp}", "LEVEL UP!  +20 HP  +10 MP"], Labels(w));
        goat.gainEXP(goat.maxExp); // within the levels made ahead again
        long? bytes = AllocationMeter.Bytes(() => w.Step());
        Assert.True(bytes is null or 0, $"the rise after the next levels were made again allocated {bytes} B");
    }
}

/*
 * Follows the goat's experience from a kill to a level, its notice and sound, and the stored
 * progress a later quest starts from. Tests either kill wolves or call gainEXP directly, step the
 * world, then read StatusC, the panel's notice and the GUI commands. The numbers rest on one
 * curve: the first level costs 100 experience and each next one 125 percent of the last. Drawing
 * checks look at the commands of a stepped frame, so a step has to come between a change and its
 * check.
 */
using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Combat;
using Hornwick.Game.Levels.MainScene.Records;
using Hornwick.Game.Platform.Ads;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.LevelTests.Records;

public sealed class GoatProgressTests
{
    private static StatusC Goat(TestWorld w) => w.Find("Player").GetComponent<StatusC>()!;

    /// <summary>Wolves of quest 0 killed one after another; each leaves its body, which gives the goat the kill's experience.</summary>
    private static void KillWolves(TestWorld w, int count)
    {
        // The damage is far beyond a wolf's health, so one call kills. The steps after it let the
        // body hand over its experience before a caller reads it, and the next search by name must
        // then find another wolf.
        for (int i = 0; i < count; i++)
        {
            var wolf = w.Scene.Find("Wolf") ?? throw new TestWorldException("no wolf left");
            wolf.GetComponent<StatusC>()!.OnDamage(100000, 0);
            w.Step(2);
        }
    }

    [Fact]
    public void Each_kill_gives_the_goat_the_animals_experience_from_the_body_it_leaves()
    {
        var w = Level.Start(0).CloseIntro();
        var goat = Goat(w);
        KillWolves(w, 2);
        // Two wolves at 18 each; the level needs 100.
        Assert.Equal(36, goat.exp);
        Assert.Equal(1, goat.level);
        KillWolves(w, 1); // 54: the quest's three wolves stay under a level
        Assert.Equal(54, goat.exp);
        Assert.Equal(1, goat.level);
        var panel = w.Get<HealthBarC>();
        Assert.Equal("", panel.Notice);
    }

    [Fact]
    public void A_level_up_in_play_is_heard_and_shown_in_the_status_panel_with_what_it_brought()
    {
        var w = Level.Start(0).CloseIntro();
        var goat = Goat(w);
        // Leaves the goat 10 short of the 100 it needs. The wolf's 18 make 108, so the level is
        // crossed by a real kill and 8 carry over.
        goat.gainEXP(90);
        var wolf = w.Scene.Find("Wolf")!;
        wolf.GetComponent<StatusC>()!.OnDamage(100000, 0);
        w.Step(3);
        Assert.Equal(2, goat.level);
        Assert.Equal(8, goat.exp);
        Assert.Equal(220, goat.maxHealth); // the chosen goat's table: +20 health a level
        // Health is filled to the new maximum, not just raised by the 20 gained.
        Assert.Equal(goat.maxHealth, goat.health);
        var panel = w.Get<HealthBarC>();
        Assert.Equal("LEVEL UP!  +20 HP  +10 MP", panel.Notice);
        var labels = w.World.Gui.Commands.Where(c => c.Kind == GuiCommandKind.Label).Select(c => c.Text).ToList();
        Assert.Contains("2", labels);
        Assert.Contains("220/220", labels);
        Assert.Contains(panel.Notice, labels);
        Assert.Contains(w.World.Audio.Events, e => e.Kind == AudioEventKind.OneShot && e.Clip?.Name == "level up");
        // The extra 0.2 seconds carry the clock past the notice's end.
        w.StepSeconds(HealthBarC.LevelUpNoticeSeconds + 0.2);
        Assert.Equal("", panel.Notice);
    }

    [Theory]
    [InlineData(0, 20)]
    [InlineData(1, 15)]
    [InlineData(2, 25)]
    public void The_level_up_numbers_are_the_chosen_goats_from_its_character_table(int selected, int health)
    {
        var w = Level.Start(0, goat: selected).CloseIntro();
        var goat = Goat(w);
        // Taken first, because the level-up on the next line changes maxHealth.
        int before = goat.maxHealth;
        // From zero experience, maxExp is exactly one level's worth, so each goat gains a single
        // level and a single row of its table.
        goat.gainEXP(goat.maxExp);
        Assert.Equal(before + health, goat.maxHealth);
        Assert.Equal(125, goat.levelUp.ExpGrowthPercent);
        Assert.Equal(5, goat.statusPoint);
    }

    [Fact]
    public void The_status_panel_sits_under_the_goats_bars_clear_of_the_banner_and_of_the_quest_panel()
    {
        var w = Level.Start(0).CloseIntro();
        var banner = new Rect(0, 0, HouseBannerStrip.Width, IMenuNetwork.StandardBannerHeight);
        var panel = GoatProgressBuilder.Panel;
        // Two rectangles starting from the banner's corner are apart when the panel begins below
        // it or to its right; either will do.
        Assert.True(panel.Y >= banner.YMax || panel.X >= banner.XMax, "clear of the banner's strip");
        var bars = w.Find("StatusBars").GetComponent<UiRect>()!.ScreenRect;
        Assert.True(panel.Y >= bars.Y + bars.Height, "under the goat's bars");
        var slots = w.Get<Hornwick.Game.Platform.Rpg.SkillBar>();
        float slotsBottom = slots.position.Y + slots.slotSize.Y;
        var quest = w.Find("QuestPanel").GetComponent<UiRect>()!.ScreenRect;
        Assert.True(quest.Y > slotsBottom, $"the quest panel starts at {quest.Y}, under the skill slots ending at {slotsBottom}");
        Assert.True(panel.Y + panel.Height < slots.position.Y);
        var boxes = w.World.Gui.Commands.Where(c => c.Kind == GuiCommandKind.Box).ToList();
        // Compares the whole rectangle, which ties the layout constant checked above to a box that
        // is really drawn.
        Assert.Contains(boxes, b => b.Rect == panel);
    }

    [Fact]
    public void The_status_panel_steps_aside_while_the_pause_window_stops_the_world_and_at_night()
    {
        var w = Level.Start(2).CloseIntro();
        // Looks for a box at exactly the panel's rectangle among the current GUI commands, which
        // is why a Step comes before each call.
        bool Drawn() => w.World.Gui.Commands.Any(c => c.Kind == GuiCommandKind.Box && c.Rect == GoatProgressBuilder.Panel);
        w.Step();
        Assert.True(Drawn());
        w.Hud().OnOffMenu();
        w.Step();
        Assert.False(Drawn());
        // The panel has to come back after the pause, or the night check below would pass on a
        // panel that was already gone.
        w.Hud().Resume();
        w.Step();
        Assert.True(Drawn());
        w.Get<Ambience.DayNight>().startNight();
        w.Step();
        Assert.False(Drawn());
    }

    [Fact]
    public void The_goats_growth_is_kept_from_one_quest_to_the_next_and_each_goat_keeps_its_own()
    {
        var w = Level.Start(0).CloseIntro();
        var goat = Goat(w);
        // 265 in one gift: 100 pays for level 2, 125 for level 3, and 40 remain.
        goat.gainEXP(100 + 125 + 40); // two levels and 40 towards the third
        w.Step();
        Assert.Equal(3, w.Store.GetInt("GoatLevel0"));
        Assert.Equal(40, w.Store.GetInt("GoatExp0"));

        // The store is filled with what the first run saved, under keys ending in the goat's
        // number, here 0, before the level is built.
        var next = Level.Start(1, store: s => { s.SetInt("GoatLevel0", 3); s.SetInt("GoatExp0", 40); }).CloseIntro();
        var grown = Goat(next);
        Assert.Equal(3, grown.level);
        Assert.Equal(40, grown.exp);
        // The third level's cost is 125 percent of 125, which is 156.25, kept as the whole number
        // 156.
        Assert.Equal(156, grown.maxExp);
        // The goat starts from 200, and two levels add 20 each.
        Assert.Equal(240, grown.maxHealth);
        Assert.Equal(grown.maxHealth, grown.health);
        Assert.Contains("Thick Coat", next.Find("Player").GetComponent<Hornwick.Game.Platform.Rpg.SkillWindow>()!.learned);
        Assert.DoesNotContain(next.World.Audio.Events, e => e.Clip?.Name == "level up"); // brought along, not cheered again

        // Goat 1 starts with only goat 0's keys in the store, so staying at level 1 shows that
        // progress isn't shared.
        var other = Level.Start(1, goat: 1, store: s => { s.SetInt("GoatLevel0", 3); s.SetInt("GoatExp0", 40); }).CloseIntro();
        Assert.Equal(1, Goat(other).level);
    }
}

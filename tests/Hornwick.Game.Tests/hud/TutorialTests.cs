/*
 * Checks the tutorial that runs ahead of the saved quest: its page order, skipping, the key names
 * in its text and the cases where no page is shown. Level.Start with tutorial: true sets the
 * stored flag that turns it on; the tests then click the numbered OK buttons or the skip button
 * and watch startQuest and the cutscene camera. Two tests load a design with an edited tutorial
 * table instead of the shipped one.
 */
using Hornwick.Engine.Input;
using Hornwick.Engine.UI;
using Hornwick.Game.Levels.Design;
using Hornwick.Game.Platform.Input;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.HudTests;

public sealed class TutorialTests
{
    /// <summary>
    /// Returns the index of the visible page, or -1 when none is. It throws if two are visible, so
    /// a page left open behind the next fails the test. The panel's child count serves as the page
    /// count, so each child must be a page named TutorialPage0, TutorialPage1 and so on.
    /// </summary>
    private static int ShownPage(TestWorld w)
    {
        int shown = -1;
        for (int i = 0; i < w.Find("TutorialPanel").Transform.ChildCount; i++)
            if (w.Shown("TutorialPage" + i)) shown = shown == -1 ? i : throw new InvalidOperationException("two pages shown");
        return shown;
    }

    [Fact]
    public void The_tutorial_runs_page_by_page_before_any_quest_and_then_starts_the_saved_one()
    {
        var w = Level.Start(4, tutorial: true);
        var qm = w.Quests();
        // Level.Start stored 1; the flag is already 0 with the first page open, and the key itself
        // is kept.
        Assert.Equal(0, w.Store.GetInt("Tutorial"));
        Assert.True(w.Store.HasKey("Tutorial"));
        Assert.False(qm.startQuest);
        Assert.False(w.Shown("CutSceneCam"));
        int pages = w.Find("TutorialPanel").Transform.ChildCount;
        for (int page = 0; page < pages; page++)
        {
            Assert.Equal(page, ShownPage(w));
            Assert.True(w.Shown("SkipTutorial"));
            w.Click("TutorialOk" + page);
        }
        Assert.False(w.Shown("TutorialPanel"));
        Assert.False(w.Shown("SkipTutorial"));
        Assert.True(qm.startQuest);
        Assert.Equal(4, qm.questId);
        Assert.True(w.Shown("CutSceneCam"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Skipping_on_any_page_starts_the_saved_quest_at_once(int page)
    {
        var w = Level.Start(6, tutorial: true);
        // Page 2 is reached by pressing OK on pages 0 and 1; for page 0 the loop does nothing.
        for (int i = 0; i < page; i++) w.Click("TutorialOk" + i);
        w.Click("SkipTutorial");
        Assert.False(w.Shown("TutorialPanel"));
        Assert.True(w.Quests().startQuest);
        Assert.Equal(6, w.Quests().questId);
    }

    [Fact]
    public void The_pages_name_the_keys_as_bound_and_follow_a_rebinding()
    {
        var w = Level.Start(0, tutorial: true);
        w.Click("TutorialOk0");
        var moving = w.Find("TutorialText1").GetComponent<UiText>()!;
        Assert.Equal("W and S walk, A and D turn; hold Left Shift to run. Space jumps and Q rolls out of the way.", moving.Text);

        // The page is already open when the roll action gets its new key, so one step must be
        // enough to rewrite the visible text.
        ControlBindings.Of(w.World).Assign(ControlTable.Row(ControlTable.Roll)!, BindingSlot.Key, InputBinding.Of(Key.R));
        w.Step();
        Assert.Equal("W and S walk, A and D turn; hold Left Shift to run. Space jumps and R rolls out of the way.", moving.Text);
        w.Click("TutorialOk1");
        Assert.StartsWith("Strike with the left mouse button (hold it", w.Find("TutorialText2").GetComponent<UiText>()!.Text);
    }

    [Theory]
    [InlineData("{Forward}", null)]
    [InlineData("{Fly}", "\"{Fly}\" names no action of the controls")]
    public void A_page_may_name_only_actions_of_the_controls(string placeholder, string? error)
    {
        // Placeholders are checked while the design loads, so no level is started here. The valid
        // name passes simply by not throwing.
        LevelDesign Load() => Level.DesignWith(LevelDesign.TutorialTable, t => TableEdits.ReplaceFirst(t, "{Back}", placeholder));
        if (error == null) Load();
        else Assert.Contains(error, Assert.Throws<DesignDataException>(Load).Message);
    }

    [Fact]
    public void Without_the_flag_there_is_no_tutorial()
    {
        var w = Level.Start(2);
        Assert.False(w.Shown("TutorialPanel"));
        Assert.True(w.Quests().startQuest);
        // Level.Start writes the key only when asked for a tutorial, so this shows that the level
        // doesn't add it by itself.
        Assert.False(w.Store.HasKey("Tutorial"));
    }

    [Fact]
    public void A_tutorial_without_pages_starts_the_quest_on_its_first_call()
    {
        var design = Level.DesignWith(Game.Levels.Design.LevelDesign.TutorialTable, _ => """{ "pages": [] }""");
        var w = Level.Start(1, tutorial: true, design: design);
        Assert.False(w.Shown("TutorialPanel"));
        Assert.True(w.Quests().startQuest);
        Assert.Equal(1, w.Quests().questId);
    }
}

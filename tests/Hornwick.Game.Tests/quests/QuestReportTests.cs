/*
 * Checks how reports from the level count down a quest's targets and when that completes the
 * quest. Most tests build a small campaign from JSON, so that target names and amounts are known,
 * then call targetKilled, consumed, reached or CountObjects on the manager and read its Amount
 * array. Reports change the amounts at once, but startQuest turns false only when a frame runs, so
 * tests of completion step the world first. The rest look at the icon layout and at the limits of
 * the quest list.
 */
using Hornwick.Engine.Input;
using Hornwick.Engine.UI;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.QuestTests;

public sealed class QuestReportTests
{
    private static string AmountShown(TestWorld w, string icon) => w.Find(icon + "Amount").GetComponent<UiText>()!.Text;

    [Fact]
    public void Reports_match_names_exactly_and_complete_the_quest_in_the_next_frame()
    {
        var w = Level.Start(0, design: Level.Campaign("""[{"target":"Food","amount":2},{"target":"Water","amount":1}]"""));
        var qm = w.Quests();
        // Wrong case, a trailing space and a name the quest does not list each leave the amounts
        // at 2 and 1.
        qm.targetKilled("food");
        qm.targetKilled("Food ");
        qm.targetKilled("Wolf");
        Assert.Equal([2, 1], qm.Amount);
        // Three reports meet an amount of 2: it goes 2, 1, 0 and stays at 0. Kills and meals count
        // toward the same entry.
        qm.targetKilled("Food");
        qm.consumed("Food");
        qm.targetKilled("Food");
        Assert.Equal([0, 1], qm.Amount);
        Assert.Equal("0", AmountShown(w, "Food"));
        qm.reached("Water");
        Assert.True(qm.startQuest);
        w.Step();
        Assert.False(qm.startQuest);
    }

    [Fact]
    public void A_name_listed_twice_counts_for_both_entries_and_the_catalogue_keeps_its_amounts()
    {
        var w = Level.Start(0, design: Level.Campaign("""[{"target":"Wood","amount":3},{"target":"Wood","amount":1}]"""));
        var qm = w.Quests();
        qm.targetKilled("Wood");
        Assert.Equal([2, 0], qm.Amount);
        // The manager counts in the very array the catalogue returned, so the catalogue must not
        // hand out its authored numbers: choosing the quest again gives 3 and 1, not the used 2
        // and 0.
        Assert.Same(qm.Amount, w.Get<Game.Quests.Quests>().getQuestTargetAmount());
        var catalogue = w.Get<Game.Quests.Quests>();
        Assert.True(catalogue.setQuest(0));
        Assert.Equal([3, 1], catalogue.getQuestTargetAmount());
    }

    [Theory]
    [InlineData(1, 1, true)]   // a single target of amount 5 is finished by a deed
    [InlineData(2, 1, false)]  // with two open targets the deed alone is not enough
    [InlineData(2, 2, true)]   // ...but is once the other target is done
    public void A_deed_setting_the_counter_adds_one_completed_target(int targets, int done, bool completes)
    {
        var list = targets == 1 ? """[{"target":"Wolf","amount":5}]""" : """[{"target":"Wolf","amount":5},{"target":"Fox","amount":1}]""";
        var w = Level.Start(0, design: Level.Campaign(list));
        var qm = w.Quests();
        // Fox has an amount of 1, so one report finishes it. Finished targets and the counter are
        // then added: 1 + 1 reaches the two targets, while 0 + 1 does not.
        if (done == 2) qm.targetKilled("Fox");
        qm.counter = 1;
        w.Step();
        Assert.Equal(!completes, qm.startQuest);
        // The counter is used up by the frame even when the quest stays open, so one deed is not
        // counted again.
        Assert.Equal(0, qm.counter);
    }

    [Fact]
    public void Counting_objects_reports_success_from_the_thirtieth_on()
    {
        var w = Level.Start(0, design: Level.CampaignWithRules("""{"objectCounter":30}""", """[{"target":"Success","amount":2},{"target":"Wolf","amount":1}]"""));
        var qm = w.Quests();
        // 29 objects change nothing; the 30th and 31st each take one off Success, and the 32nd
        // finds it at 0 already. The text still counts on to 32.
        for (int i = 0; i < 29; i++) qm.CountObjects();
        Assert.Equal(2, qm.Amount[0]);
        qm.CountObjects();
        Assert.Equal(1, qm.Amount[0]);
        qm.CountObjects();
        Assert.Equal(0, qm.Amount[0]);
        qm.CountObjects();
        Assert.Equal(0, qm.Amount[0]);
        Assert.Equal("32", w.Find("CountObjectText").GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void Icons_stack_down_in_the_order_of_the_icon_list_with_their_authored_amounts()
    {
        // The icon table lists Wolf before Water: the icons follow that order, not the quest's.
        var w = Level.Start(10);
        var qm = w.Quests();
        // Animals carry their target names too: the icons are the ones in the manager's list.
        Engine.Core.GameObject Icon(string name) => qm.animals.First(i => i!.Name == name)!;
        var wolf = Icon("Wolf");
        var water = Icon("Water");
        Assert.True(wolf.ActiveSelf && water.ActiveSelf);
        Assert.Equal(102.77f, wolf.Transform.LocalPosition.Y, 3);
        Assert.Equal(15.41f, water.Transform.LocalPosition.Y, 3);
        Assert.Equal("5", AmountShown(w, "Wolf"));
        Assert.Equal("1", AmountShown(w, "Water"));
        Assert.False(Icon("Fox").ActiveSelf);
        Assert.Equal(15.41f, qm.pivotPoint, 3); // the slot of the last icon placed
        // Local Y grows upward and screen Y grows downward, so the wolf icon at the larger local Y
        // has the smaller screen Y.
        Assert.True(wolf.GetComponent<UiRect>()!.ScreenRect.Y < water.GetComponent<UiRect>()!.ScreenRect.Y);
    }

    [Fact]
    public void Quests_past_eighteen_set_up_but_never_complete()
    {
        // The tables refuse a 20th quest, so one is slipped in after they were read.
        var design = Level.DesignWith(Game.Levels.Design.QuestTable.Table, t => t);
        // The copy of quest 0 lands at index 19, and the start points grow along with it so that
        // this index has one as well.
        design.Quests.Add(design.Quests[0]);
        design.StartPoints.Add(design.StartPoints[0]);
        var w = Level.Start(19, design: design);
        var qm = w.Quests();
        Assert.True(qm.startQuest);
        qm.targetKilled("Wolf");
        w.Tap(Key.L).Step(10);
        Assert.True(qm.startQuest);
    }

    [Fact]
    public void A_quest_without_targets_is_complete_in_its_first_running_frame()
    {
        // With no targets, none is left open, and the quest has already ended when Level.Start
        // returns.
        var w = Level.Start(0, design: Level.Campaign("[]"));
        Assert.False(w.Quests().startQuest);
    }
}

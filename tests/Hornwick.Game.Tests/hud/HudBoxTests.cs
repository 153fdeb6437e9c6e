/*
 * Covers the info box and the main HUD buttons: when the box can be dismissed, what closing it
 * brings up, and what the buttons do to the goat and to the HUD. The button test swaps in
 * FakeGoatPieces, whose counters show that a press arrived.
 */
using Hornwick.Game.Tests.AdTests;
using Hornwick.Game.Tests.LevelTests;

namespace Hornwick.Game.Tests.HudTests;

public sealed class HudBoxTests
{
    [Fact]
    public void The_info_box_ok_appears_two_seconds_of_game_time_after_the_box()
    {
        var w = Level.Start(1);
        w.RunUntil(() => w.Shown("InfoBox"), 600, "the info box");
        Assert.False(w.Shown("InfoBoxOk"));
        // At half speed two game seconds take four stepped ones: 3.9 gives 1.95, still too early,
        // and 0.2 more gives 2.05.
        w.World.Time.TimeScale = 0.5f; // the delay counts game time
        w.StepSeconds(3.9);
        Assert.False(w.Shown("InfoBoxOk"));
        w.StepSeconds(0.2);
        Assert.True(w.Shown("InfoBoxOk"));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(10, true)]
    [InlineData(0, false)]
    [InlineData(3, false)]
    public void Closing_the_info_box_asks_for_a_rating_only_in_quests_two_and_ten(int quest, bool rating)
    {
        var ads = new ScriptedAdProvider();
        var w = Level.Start(quest, ads: ads).CloseIntro();
        Assert.Equal(rating, w.Shown("RateBox"));
        // The ad call is expected in all four quests, whether or not the rating box follows.
        Assert.Contains("location:Default", ads.Shown);
        Assert.True(w.Shown("HUDCanvas"));
        Assert.False(w.Shown("InfoBox"));
        if (rating)
        {
            w.Click("RateClose");
            Assert.False(w.Shown("RateBox"));
        }
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    [InlineData(6, false)]
    public void Only_quest_five_shows_the_object_counter_with_the_controls(int quest, bool counter)
    {
        var w = Level.Start(quest).CloseIntro();
        Assert.Equal(counter, w.Shown("CountObjectImage"));
        w.Click("QuestInfoButton");
        // The quest panel hides the counter in quest five too, and closing it must restore the
        // state that quest had, not simply show it.
        Assert.False(w.Shown("CountObjectImage"));
        Assert.True(w.Shown("QuestInfoPanel"));
        Assert.Equal(w.Get<Game.Quests.Quests>().getStatement(), w.Find("QuestInfoPanelMessage").GetComponent<Engine.UI.UiText>()!.Text);
        w.Click("QuestInfoClose");
        Assert.Equal(counter, w.Shown("CountObjectImage"));
    }

    [Fact]
    public void The_urinate_and_furious_buttons_reach_the_goat()
    {
        var w = Level.Start(6);
        var goat = FakeGoatPieces.On(w.Find("Player"));
        w.CloseIntro();
        w.Click("UrinateButton");
        Assert.Equal(1, goat.Pissed);
        Assert.False(w.Shown("UrinateButton"));
        w.Click("FuriousButton");
        Assert.Equal(1, goat.FuriousStarts);
        Assert.False(w.Shown("FuriousButton"));
        Assert.True(w.Shown("FuriousText"));
        // The fake only counts the start and never ends the attack, so the test reports the end
        // itself to bring the button back.
        w.Hud().furiousAttackEnd();
        Assert.True(w.Shown("FuriousButton"));
        Assert.False(w.Shown("FuriousText"));
    }
}

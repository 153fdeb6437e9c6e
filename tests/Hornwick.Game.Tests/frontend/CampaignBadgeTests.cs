/*
 * Opens the main menu on prepared stores and checks when the finished campaign's badge shows, what
 * it says and that a reset removes it.
 */
using Hornwick.Engine.UI;

namespace Hornwick.Game.Tests.Frontend;

public sealed class CampaignBadgeTests
{
    [Fact]
    public void An_unfinished_campaign_shows_no_badge()
    {
        var t = MainMenuTests.Menu(FrontendWorld.Store(("Quest", 18), ("TotalScore", 9000)));
        Assert.False(FrontendWorld.Shown(t, "CampaignBadgePanel"));
    }

    [Fact]
    public void A_finished_campaign_shows_its_badge_until_a_reset_takes_it_with_the_time_played()
    {
        // 7540 s is 2 h, 5 min and 40 s; the odd seconds are dropped, giving "2 h 05 min".
        var t = MainMenuTests.Menu(FrontendWorld.Store(("Quest", 19), ("TotalScore", 9500), ("PlayTime", 7540), ("CampaignDone", 1)));
        Assert.True(FrontendWorld.Shown(t, "CampaignBadgePanel"));
        Assert.Equal("Score 9,500  ·  2 h 05 min played  ·  free roam awaits",
            t.Find("CampaignBadgeDetails").GetComponent<UiText>()!.Text);

        t.Click("Reset");
        var warning = t.Find("ResetDetails").GetComponent<UiText>()!.Text;
        Assert.Contains("the finished campaign", warning);
        Assert.Contains("the count of time played (2 h 05 min)", warning);
        // Quest 19 would read as quest 20 counted from one, and a finished campaign must not be
        // described that way.
        Assert.DoesNotContain("quest 20", warning);
        t.Click("ResetYes").Step();
        Assert.False(FrontendWorld.Shown(t, "CampaignBadgePanel"));
        Assert.False(t.Store.HasKey("PlayTime"));
    }
}

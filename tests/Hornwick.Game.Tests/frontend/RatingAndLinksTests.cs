/*
 * Tests the rating panel and the links that leave the game: the store page, the feedback mail and
 * sharing. RatingOpen brings the panel up from the menu, and a click on a star decides whether the
 * store or the mail button is offered. The test host records opened links, notices and shares in
 * lists, which the tests read back. Its OpenableSchemes decide which kinds of link can be opened.
 */
using Hornwick.Game.Frontend.Menu;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.Frontend;

public sealed class RatingAndLinksTests
{
    private static TestWorld RatingOpen()
    {
        var t = MainMenuTests.Menu();
        t.Click("RateUs");
        return t;
    }

    [Fact]
    public void Stars_start_unlit_with_neither_button_offered()
    {
        var t = RatingOpen();
        var manager = t.Get<RateUsStarManager>();
        // Unlit means fully transparent: the star images exist from the start and only their alpha
        // changes.
        Assert.All(manager.stars, s => Assert.Equal(0f, s.GetComponent<Engine.UI.UiImage>()!.Color.A));
        Assert.False(t.Find("RateOnStore").ActiveSelf);
        Assert.False(t.Find("WriteUs").ActiveSelf);
    }

    /// <summary>
    /// Each star is worth half a point, so index i gives (i + 1) * 0.5. Index 3 gives 2.0 and still
    /// leads to the mail; index 4 gives 2.5 and leads to the store.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, false)]
    [InlineData(3, 2.0f, false)]
    [InlineData(4, 2.5f, true)]
    public void A_star_lights_itself_and_those_before_and_picks_the_store_or_the_mail(int index, float rating, bool store)
    {
        var t = RatingOpen();
        t.Click("StarSlot" + index);
        var manager = t.Get<RateUsStarManager>();
        Assert.Equal(rating, manager.Rating);
        for (int i = 0; i < manager.stars.Count; i++)
            Assert.Equal(i <= index ? 1f : 0f, manager.stars[i].GetComponent<Engine.UI.UiImage>()!.Color.A);
        Assert.Equal(store, t.Find("RateOnStore").ActiveSelf);
        Assert.Equal(!store, t.Find("WriteUs").ActiveSelf);
    }

    [Fact]
    public void A_lower_star_after_a_higher_one_unlights_the_rest()
    {
        var t = RatingOpen();
        t.Click("StarSlot4");
        t.Click("StarSlot1");
        var stars = t.Get<RateUsStarManager>().stars;
        Assert.Equal([1f, 1f, 0f, 0f, 0f], stars.Select(s => s.GetComponent<Engine.UI.UiImage>()!.Color.A));
        Assert.True(t.Find("WriteUs").ActiveSelf);
    }

    [Fact]
    public void The_threshold_itself_offers_the_store()
    {
        var t = RatingOpen();
        var manager = t.Get<RateUsStarManager>();
        // Index 2 rates (2 + 1) * 0.5 = 1.5, equal to the threshold, and is accepted; index 1
        // rates 1.0 and is not. The comparison therefore includes the limit.
        manager.numberOfStarsToAcceptReview = 1.5f;
        manager.OnClicked(2);
        Assert.True(manager.buttonRateUs.ActiveSelf);
        manager.OnClicked(1);
        Assert.False(manager.buttonRateUs.ActiveSelf);
    }

    [Fact]
    public void Store_button_opens_the_store_app_link_when_something_handles_it()
    {
        var t = RatingOpen();
        // With this scheme openable the store app's link is used and the web page is not opened as
        // well.
        t.Host.OpenableSchemes.Add("market");
        t.Click("StarSlot4");
        t.Click("RateOnStore");
        Assert.Equal(["market://details?id=" + Idspack.PACKAGE_NAME], t.Host.OpenedUrls);
    }

    [Fact]
    public void Without_a_store_app_the_same_page_opens_on_the_web()
    {
        var t = RatingOpen();
        t.Click("StarSlot4");
        t.Click("RateOnStore");
        // Single also shows that the store app link, which nothing could open, was not recorded.
        var url = Assert.Single(t.Host.OpenedUrls);
        Assert.EndsWith("/store/apps/details?id=" + Idspack.PACKAGE_NAME, url);
        Assert.StartsWith("https://", url);
    }

    [Fact]
    public void With_nothing_to_open_either_link_the_player_is_told_instead_of_a_silent_button()
    {
        var t = RatingOpen();
        t.Host.OpenableSchemes.Clear();
        t.Click("StarSlot4");
        t.Click("RateOnStore");
        // Only one of the two buttons is offered at a time, so a low star is needed to bring up
        // the mail button. The notices then follow the order of the presses.
        t.Click("StarSlot0");
        t.Click("WriteUs");
        Assert.Empty(t.Host.OpenedUrls);
        Assert.Equal(RateUsStarManager.NoBrowser, t.Host.Notices[0]);
        Assert.StartsWith("No mail program could be opened. Write to ", t.Host.Notices[1]);
    }

    [Fact]
    public void Feedback_mail_is_one_link_with_its_subject_and_body_encoded_and_is_logged()
    {
        var t = RatingOpen();
        var manager = t.Get<RateUsStarManager>();
        manager.subject = "Hi & bye";
        manager.body = "Line one\nsecond? #3";
        t.Click("StarSlot0");
        t.Click("WriteUs");
        var url = Assert.Single(t.Host.OpenedUrls);
        // The ampersand becomes %26 and the hash %23; left as they are, the first would start a
        // new field and the second would cut the link short. Spaces become %20 and the line break
        // %0A.
        Assert.Equal("mailto:" + manager.mailto + "?subject=Hi%20%26%20bye&body=Line%20one%0Asecond%3F%20%233", url);
        Assert.True(t.Logged("url to open : " + url));
    }

    [Fact]
    public void Share_hands_over_the_title_and_the_store_page()
    {
        var t = MainMenuTests.Menu();
        t.Click("Share");
        // The host keeps each share as a pair of subject and text, and one click must add exactly
        // one.
        var (subject, text) = Assert.Single(t.Host.Shared);
        Assert.Equal("Hornwick", subject);
        Assert.Equal("PLAY THIS AWESOME GAME. GET IT ON THE PLAYSTORE AT LINK " + StoreLinks.WebUrl, text);
    }
}

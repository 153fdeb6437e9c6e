/*
 * Loads the shipped level design once and checks its quest rules against a written table. Describe
 * folds a QuestRules into one line of short codes, and each row of Rows holds the line expected
 * for its quest. The two are compared as plain strings, so the codes in a row must stand in the
 * order Describe adds them. A rule that Describe does not write is not covered by the table and
 * needs a check of its own, as the notice and the meat route have.
 */
using Hornwick.Game.Levels.Design;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Tests.LevelTests;

/// <summary>The shipped quest table gives each quest the rules the campaign is written with.</summary>
public sealed class QuestRulesTableTests
{
    /// <summary>
    /// Shared by the tests of this class, which only read it; a test that changed it would affect
    /// the others.
    /// </summary>
    private static readonly LevelDesign Shipped = LevelDesign.Load(DataFiles.ReadText);

    // W weather, A advert, F furious (h hidden, s shown, p pulsing), zone group, mate point, K second kid, C flight,
    // R rate box, counter, home pop-up, steps (s sleep, d destination, f family follows there), time limit, objects on, notice
    public static TheoryData<int, string, string> Rows => new()
    {
        { 0, "W clear A video F h zone1 C", "" },
        { 1, "W wind A menu F h zone2 C", "" },
        { 2, "W rain A splash F h zone3 C mate3 R untagged home s", "" },
        { 3, "W clear A menu F p zone4 C mate4 home s on:Home2", "" },
        { 4, "W rain A preloaded F h zone5 C mate5 home s", "Go Sleep to get Baby Wolf" },
        { 5, "W wind A video F h zone6 C home count30 on:ForestWood", "" },
        { 6, "W wind A menu F s zone7 C home d f", "" },
        { 7, "W rain A splash F s zone8 C home", "" },
        { 8, "W wind A menu F s zone9 C home time140", "" },
        { 9, "W clear A preloaded F s zone10 C home", "" },
        { 10, "W clear A video F s zone11 C R home", "" },
        { 11, "W clear A menu F s zone12 C home d", "" },
        { 12, "W clear A splash F s C home", "" },
        { 13, "W clear A none F s C home", "" },
        { 14, "W clear A none F s C home on:LostBell K", "" },
        { 15, "W clear A none F s C home K", "" },
        { 16, "W clear A none F s C home K", "" },
        { 17, "W clear A none F s home K", "" },
        { 18, "W clear A none F s home K", "" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_shipped_quest_plays_by_its_written_rules(int quest, string expected, string notice)
    {
        var rules = Shipped.Rules.For(quest);
        Assert.Equal(expected, Describe(rules));
        // Describe leaves the notice out, so it is compared apart.
        Assert.Equal(notice, rules.FreeNotice);
    }

    [Fact]
    public void Free_mode_plays_quest_ten_and_the_world_past_the_last_quest_keeps_the_late_quests_set_up()
    {
        Assert.Equal(10, Shipped.Rules.FreeModeQuest);
        Assert.Equal(19, Shipped.Rules.Count);
        // The campaign's quests are 0 to 18, so 19 is the first number past the end.
        Assert.Equal("W clear A none F s zone5 home K", Describe(Shipped.Rules.For(19))); // free roam keeps the rabbit warren about
        Assert.Same(Shipped.Rules.AfterCampaign, Shipped.Rules.For(-1));
    }

    [Fact]
    public void The_meat_route_gives_at_least_the_pieces_its_quest_asks_for()
    {
        var rules = Shipped.Rules.For(8);
        Assert.True(rules.CollectsMeat);
        // Single also fails the test when the quest lists no Meat target or lists it twice.
        Assert.Equal(5, Shipped.Quests[8].Record.targets.Single(t => t!.target == "Meat")!.amount);
        Assert.True(rules.MeatRoute.Count >= 5);
        // The range covers quests 0 to 18, leaving out 8, so a meat rule set on another quest by
        // mistake shows up here.
        Assert.All(Enumerable.Range(0, 19).Where(q => q != 8), q => Assert.False(Shipped.Rules.For(q).CollectsMeat));
    }

    /// <summary>
    /// Only rules that are set add a code, apart from weather, advert and furious, which are
    /// written each time. Quest 5 gives "W wind", "A video", "F h", "zone6", "C", "home", "count30"
    /// and "on:ForestWood", joined by spaces. Adding a code here or moving one means rewriting the
    /// rows it touches.
    /// </summary>
    private static string Describe(QuestRules r)
    {
        var parts = new List<string> { "W " + r.Weather.ToString().ToLowerInvariant(), "A " + Advert(r.Advert) };
        // The animator outranks the shown flag: with both set the code is p, and s needs the
        // animator off.
        parts.Add("F " + (r.FuriousAnimator ? "p" : r.FuriousShown ? "s" : "h"));
        parts.AddRange(r.ZoneGroups.Select(g => g.Replace("enemies", "", StringComparison.Ordinal)));
        if (r.Flight != null) parts.Add("C");
        // Only the last item of MateWaitsAt is written, so two places that end alike read the
        // same.
        if (r.MateWaitsAt != null) parts.Add("mate" + r.MateWaitsAt[^1]);
        // Written only when the mate neither follows nor has a place to wait. No row holds it, so
        // in each shipped quest the mate does one or the other.
        if (!r.MateFollows && r.MateWaitsAt == null) parts.Add("mate stays");
        if (r.RateBox) parts.Add("R");
        // Turned round on purpose of brevity: the code marks the quest whose enemies lack the tag,
        // and tagged enemies add nothing.
        if (!r.EnemiesTagged) parts.Add("untagged");
        if (r.HomePopUp) parts.Add("home");
        if (r.ObjectCounter > 0) parts.Add("count" + r.ObjectCounter);
        if (r.SleepStep) parts.Add("s");
        if (r.DestinationStep) parts.Add("d");
        if (r.DestinationFollow) parts.Add("f");
        // The limit is written only for a timed quest; a TimeLimit left on an untimed one would
        // not show in the line.
        if (r.Timed) parts.Add("time" + r.TimeLimit);
        if (r.SwitchesOn.Count > 0) parts.Add("on:" + string.Join(",", r.SwitchesOn));
        if (r.SecondKid) parts.Add("K");
        return string.Join(" ", parts);
    }

    /// <summary>
    /// Any value without an arm of its own reads as "none", so a new kind of advert needs an arm
    /// here before the table can tell it from no advert.
    /// </summary>
    private static string Advert(WinAdvert a) => a switch
    {
        WinAdvert.VideoOrInterstitial => "video",
        WinAdvert.MenuInterstitial => "menu",
        WinAdvert.SplashFullScreen => "splash",
        WinAdvert.PreloadedInterstitial => "preloaded",
        _ => "none",
    };
}

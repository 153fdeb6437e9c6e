/*
 * Checks the state the level is in right after a quest has been set up, before the player does
 * anything. One table gives the expected zone, weather, sky, button and companions for a range of
 * quests, and a single theory compares the started level with each row. Further tests cover the
 * second kid, free mode, which replaces the saved quest by quest 10, and the moment the statement
 * of quest 3 opens. AssertStandsAt is shared by the position checks and allows for a body that has
 * settled onto the ground.
 */
using Hornwick.Engine.Animation;
using Hornwick.Game.Quests;
using Hornwick.Game.Tests.LevelTests;

namespace Hornwick.Game.Tests.QuestTests;

public sealed class QuestSetupTests
{
    // quest, zone group on (0 = none), weather effect on, sky, furious button on, its animator on, home2 on, kid 2 on, mate point
    public static TheoryData<int, int, string?, string, bool, bool, bool, bool, string?> Setups => new()
    {
        { 0, 1, null, "clear", false, false, false, false, null },
        { 1, 2, "Wind", "wind", false, false, false, false, null },
        { 2, 3, "Rain", "rain", false, false, false, false, "MatePositionLevel3" },
        { 3, 4, null, "clear", true, true, true, false, "MatePositionLevel4" },
        { 4, 5, "Rain", "rain", false, false, false, false, "MatePositionLevel5" },
        { 5, 6, "Wind", "wind", false, false, false, false, null },
        { 6, 7, "Wind", "wind", true, false, false, false, null },
        { 7, 8, "Rain", "rain", true, false, false, false, null },
        { 8, 9, "Wind", "wind", true, false, false, false, null },
        { 9, 10, null, "clear", true, false, false, false, null },
        { 11, 12, null, "clear", true, false, false, false, null },
        { 12, 0, null, "clear", true, false, false, false, null },
        { 14, 0, null, "clear", true, false, false, true, null },
        { 17, 0, null, "clear", true, false, false, true, null },
        { 18, 0, null, "clear", true, false, false, true, null },
    };

    /// <summary>
    /// The checks run straight after Level.Start, with no further steps, because the introduction
    /// would otherwise move on and change which camera and boxes are on.
    /// </summary>
    [Theory]
    [MemberData(nameof(Setups))]
    public void Each_quest_prepares_its_world(int quest, int zone, string? effect, string sky, bool furious, bool animator,
        bool home2, bool kid2, string? matePoint)
    {
        var w = Level.Start(quest);
        var qm = w.Quests();
        Assert.Equal(quest, qm.questId);
        // In the table the zone is the quest number plus one up to quest 11, and 0 from quest 12
        // on. The loop visits all 13 groups, so a group left on by mistake fails too.
        for (int z = 1; z <= 13; z++) Assert.Equal(z == zone, w.Shown($"zone{z}enemies"));
        // A null effect equals none of the names, so all three must be off.
        foreach (var name in new[] { "Rain", "Snow", "Wind" }) Assert.Equal(name == effect, w.Shown(name));
        Assert.Equal(sky, w.SkyName());
        var button = w.Hud().furiousBtn!;
        Assert.Equal(furious, button.ActiveSelf);
        Assert.Equal(animator, button.GetComponent<Animator>()!.Enabled);
        Assert.Equal(home2, w.Find("Home2").ActiveSelf);
        Assert.Equal(kid2, w.Find("Kid2").ActiveSelf);
        var mate = w.Find("Mate");
        // A quest with a mate point parks the mate there, and following has to be off or she would
        // walk away from it. In the other rows she follows.
        if (matePoint != null)
        {
            AssertStandsAt(w.Find(matePoint).Transform.Position, mate.Transform.Position);
            Assert.False(mate.GetComponent<IFollower>()!.FollowSwitch);
        }
        else
        {
            Assert.True(mate.GetComponent<IFollower>()!.FollowSwitch);
        }
        AssertStandsAt(w.Find("StartPoint" + quest).Transform.Position, w.Find("Player").Transform.Position);
        // Quests 0 to 16 open with a camera flight, later ones without.
        bool flight = quest <= 16;
        Assert.Equal(flight, w.Shown("CutSceneCam"));
        Assert.False(w.Shown("HUDCanvas")); // the introduction holds the HUD back
        Assert.Equal(!flight, w.Shown("InfoBox")); // without a flight the statement opens at once
    }

    /// <summary>
    /// Quest 15 is the sample here; the table rows for 14, 17 and 18 check only that the kid is
    /// switched on.
    /// </summary>
    [Fact]
    public void Second_kid_follows_the_goat_in_play_from_quest_fourteen()
    {
        var w = Level.Start(15);
        var kid = w.Find("Kid2").GetComponent<IFollower>()!;
        Assert.True(kid.FollowSwitch);
        Assert.Same(w.Find("Player"), kid.FollowLeader);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    [InlineData(12)]
    public void Free_mode_always_plays_quest_ten(int saved)
    {
        var w = Level.Start(saved, freeMode: true);
        Assert.Equal(10, w.Quests().questId);
        Assert.True(w.Shown("zone11enemies"));
        // The group of the saved quest has to stay off, for example zone 3 for a saved 2, which
        // shows that the saved number was not used for the setup.
        Assert.False(w.Shown($"zone{saved + 1}enemies"));
        AssertStandsAt(w.Find("StartPoint10").Transform.Position, w.Find("Player").Transform.Position);
    }

    /// <summary>Placed on a point: same ground position, perhaps settled a little by gravity onto the ground below it.</summary>
    private static void AssertStandsAt(System.Numerics.Vector3 point, System.Numerics.Vector3 at)
    {
        Assert.Equal(point.X, at.X, 2);
        Assert.Equal(point.Z, at.Z, 2);
        // The difference is positive when the body stands below the point: it may have sunk by up
        // to 0.2, but risen by no more than 0.01.
        Assert.InRange(point.Y - at.Y, -0.01f, 0.2f);
    }

    [Fact]
    public void Quest_three_opens_after_four_seconds_with_its_statement()
    {
        var w = Level.Start(3);
        // The checks at 3.9 s and 4.1 s enclose the opening at four seconds.
        w.StepSeconds(3.9);
        Assert.False(w.Shown("InfoBox"));
        w.StepSeconds(0.2);
        Assert.True(w.Shown("InfoBox"));
        Assert.Equal(w.Get<Game.Quests.Quests>().allQuests[3].statement, w.Find("InfoBoxMessage").GetComponent<Engine.UI.UiText>()!.Text);
        Assert.Equal("Player", w.Find("Player").Tag);
    }
}

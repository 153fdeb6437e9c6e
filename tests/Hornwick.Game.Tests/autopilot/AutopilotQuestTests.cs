using Hornwick.Game.Tests.LevelTests;

namespace Hornwick.Game.Tests.AutopilotTests;

/// <summary>Every quest of the campaign, won by the autopilot from a freshly loaded level through the controls alone.</summary>
public sealed class AutopilotQuestTests
{
    // quest, game seconds it may take from the level's start to the win (the opening flight and statement included)
    public static TheoryData<int, int> Budgets => new()
    {
        { 0, 50 }, { 1, 80 }, { 2, 80 }, { 3, 90 }, { 4, 45 }, { 5, 100 }, { 6, 80 }, { 7, 50 }, { 8, 60 }, { 9, 60 },
        { 10, 80 }, { 11, 100 }, { 12, 100 }, { 13, 50 }, { 14, 35 }, { 15, 45 }, { 16, 100 }, { 17, 70 }, { 18, 50 },
    };

    [Theory]
    [MemberData(nameof(Budgets))]
    public void The_autopilot_wins_each_quest_from_a_fresh_level_within_its_budget_and_alive(int quest, int budgetSeconds)
    {
        var w = Level.Start(quest);
        var qm = w.Quests();
        var pilot = w.SwitchOnAutopilot();

        int frames = w.FlyUntil(() => !qm.startQuest || qm.death, budgetSeconds * 60);

        var goat = pilot.Level!.Goat;
        Console.WriteLine($"quest {quest}: won in {frames / 60f:0.0} s of game time, health left {goat.Health} of {goat.MaxHealth}");
        Assert.False(qm.death, $"the goat died in quest {quest}");
        Assert.True(frames >= 0, $"quest {quest} was not won within {budgetSeconds} s; the pilot was doing {pilot.Level.Doing}: {pilot.Level.Errand}");
        Assert.True(goat.Health > 0);
        Assert.All(qm.Amount.Take(qm.target.Count).Zip(qm.Rules.Steps), a => Assert.True(a.First == 0 || a.Second != Quests.QuestStep.Report));
        w.FlyUntil(() => w.Shown("SuccessBox"), 60 * 12);
        Assert.True(w.Shown("SuccessBox"));
    }
}

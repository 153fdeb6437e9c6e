using Hornwick.Game.Autopilot.Errands;
using Hornwick.Game.Tests.LevelTests;

namespace Hornwick.Game.Tests.AutopilotTests;

/// <summary>Which errand the autopilot takes on first, read from the running quest and the level's reporters.</summary>
public sealed class ErrandPickerTests
{
    private static Errand Pick(Testing.TestWorld w)
    {
        var quest = new QuestView(w.Scene, w.Quests());
        return new ErrandPicker().Pick(quest, w.Find("Player").Transform.Position)!;
    }

    // quest, the errand's kind, its place, the target it serves
    public static TheoryData<int, ErrandKind, string, string> FirstErrands => new()
    {
        // The home is nearer, but a sleep counts only once the mate is reached.
        { 2, ErrandKind.Visit, "MateSpot", "Success" },
        { 3, ErrandKind.Hunt, "Bear", "Bear" },
        { 4, ErrandKind.Visit, "Clover1", "Food" },
        // "Success" comes from the wood counter: the errand is the wood it counts.
        { 5, ErrandKind.Break, "WoodPiece", "Success" },
        { 6, ErrandKind.Visit, "Destination", "Destination" },
        { 14, ErrandKind.Visit, "LostBell", "Success" },
    };

    [Theory]
    [MemberData(nameof(FirstErrands))]
    public void The_first_errand_serves_a_reported_target_at_its_nearest_place(int quest, ErrandKind kind, string place, string target)
    {
        var errand = Pick(Level.Start(quest));

        Assert.Equal(kind, errand.Kind);
        Assert.StartsWith(place, errand.Place.Name, StringComparison.Ordinal);
        Assert.Equal(target, errand.Target);
    }

    [Fact]
    public void Once_the_reported_targets_are_done_the_sleep_at_the_nearest_home_is_left()
    {
        var w = Level.Start(4);
        for (int i = 0; i < 3; i++) w.Quests().targetKilled("Food");

        var errand = Pick(w);

        Assert.Equal(ErrandKind.Sleep, errand.Kind);
        Assert.Equal("HomeCollider", errand.Place.Name);
        Assert.Same(w.Find("Home"), errand.Place.Transform.Parent!.GameObject);
    }

    [Fact]
    public void On_the_meat_route_the_goat_waits_at_the_first_point_until_the_piece_lies_there_then_goes_for_the_piece()
    {
        var w = Level.Start(8);
        var first = Pick(w);
        Assert.Equal(ErrandKind.Wait, first.Kind);
        Assert.Equal("MeatPoint0", first.Place.Name);

        w.RunUntil(() => w.Scene.Find("Meat(Clone)") != null, 300, "the first piece");
        var next = Pick(w);

        Assert.Equal(ErrandKind.Visit, next.Kind);
        Assert.Equal("Meat(Clone)", next.Place.Name);
    }
}

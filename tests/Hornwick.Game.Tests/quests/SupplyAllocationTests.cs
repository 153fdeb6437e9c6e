using Hornwick.Game.Quests;
using Hornwick.Game.Tests.LevelTests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.QuestTests;

/// <summary>
/// The goal list asks every reporter in the level where the running quest's targets can be finished, every
/// second of play: the asking allocates nothing (the object counter of the woodcutting quest, the spots to
/// eat and drink at, the meat route, the sleep at home, the animals to hunt).
/// </summary>
public sealed class SupplyAllocationTests
{
    [Theory]
    [InlineData(1)] // foxes and a drink
    [InlineData(4)] // meals and a sleep
    [InlineData(5)] // thirty pieces of wood, counted to "Success"
    [InlineData(8)] // the meat route
    public void Asking_every_reporter_for_the_running_quests_targets_allocates_nothing(int quest)
    {
        var w = Level.Start(quest).CloseIntro();
        var qm = w.Quests();
        var suppliers = new List<ITargetSupply>();
        w.Scene.FindComponents(suppliers);
        var targets = qm.target.Select((name, i) => new QuestTarget(name, qm.Rules.Steps[i])).ToList();
        var into = new List<TargetSource>(4096);
        void Ask()
        {
            foreach (var t in targets)
                foreach (var s in suppliers)
                    s.Supply(t, qm.Rules, into);
        }
        Ask(); // first calls set up what a class needs once
        Assert.NotEmpty(into);
        into.Clear();

        long bytes = AllocationMeter.Undisturbed(() => { Ask(); into.Clear(); });

        Assert.Equal(0, bytes);
    }
}

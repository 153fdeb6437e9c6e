using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Player;

// What the goat itself finishes: meat it touches, a sleep at home, reaching the destination.
public sealed partial class PlayerInputControllerC : ITargetSupply
{
    private readonly List<GameObject> _named = new();

    public void Supply(QuestTarget target, QuestRules rules, List<TargetSource> into)
    {
        switch (target.Step)
        {
            case QuestStep.Report when target.Name == "Meat" && rules.CollectsMeat:
                AddNamed(into, "Meat", 1);
                AddNamed(into, "Meat(Clone)", 1);
                break;
            case QuestStep.Sleep when rules.SleepStep && rules.HomePopUp && HomePopUp != null:
                AddNamed(into, "HomeCollider", TargetSource.Endless);
                break;
            case QuestStep.Destination when rules.DestinationStep:
                AddNamed(into, "Destination", 1);
                break;
        }
    }

    // Only a volume the goat can walk into counts: the target panel's icons carry the same names.
    private void AddNamed(List<TargetSource> into, string name, int count)
    {
        // From the scene's name index into a kept list: the level's goal pointer asks every second.
        _named.Clear();
        Scene.FindAllNamed(name, _named);
        foreach (var go in _named)
            if (go.GetComponent<Collider>() is { IsTrigger: true, Enabled: true }) into.Add(new TargetSource(go, count));
        _named.Clear();
    }
}

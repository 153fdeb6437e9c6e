using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Player;

// What the goat itself finishes: meat it touches, a sleep at home, reaching the destination.
public sealed partial class PlayerInputControllerC : ITargetSupply
{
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
        // Indexed: the level's goal pointer asks every second, and an enumerator would be garbage each time.
        var objects = Scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.Name == name && go.ActiveInHierarchy && !go.IsDestroyed && go.GetComponent<Collider>() is { IsTrigger: true, Enabled: true })
                into.Add(new TargetSource(go, count));
        }
    }
}

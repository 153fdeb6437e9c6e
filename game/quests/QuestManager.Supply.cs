namespace Hornwick.Game.Quests;

// The object counter is itself a reporter: once enough countable objects can be broken it says "Success".
public sealed partial class QuestManager : ITargetSupply
{
    /// <summary>Objects counted by <see cref="CountObjects"/> are the ones that report this name when broken.</summary>
    public const string CountedName = "Wood";

    // Filled afresh at each call: the goal list asks every second, and new lists each time would be garbage.
    private readonly List<ITargetSupply> _supplyParts = new();
    private readonly List<TargetSource> _countable = new();

    public void Supply(QuestTarget target, QuestRules rules, List<TargetSource> into)
    {
        if (target.Step != QuestStep.Report || target.Name != "Success" || rules.ObjectCounter <= 0) return;
        _supplyParts.Clear();
        _countable.Clear();
        Scene.FindComponents(_supplyParts);
        foreach (var s in _supplyParts)
            if (!ReferenceEquals(s, this)) s.Supply(new QuestTarget(CountedName, QuestStep.Report), rules, _countable);
        long total = CountObject;
        foreach (var source in _countable) total += source.Count;
        _supplyParts.Clear();
        _countable.Clear();
        // From the goal on, every further counted object reports "Success" again.
        long reports = total - rules.ObjectCounter + 1;
        if (reports > 0)
            into.Add(new TargetSource(GameObject, (int)Math.Min(reports, TargetSource.Endless), Through: new QuestTarget(CountedName, QuestStep.Report)));
    }
}

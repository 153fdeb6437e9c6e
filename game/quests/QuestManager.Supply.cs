namespace Hornwick.Game.Quests;

// The object counter is itself a reporter: once enough countable objects can be broken it says "Success".
public sealed partial class QuestManager : ITargetSupply
{
    /// <summary>Objects counted by <see cref="CountObjects"/> are the ones that report this name when broken.</summary>
    public const string CountedName = "Wood";

    public void Supply(QuestTarget target, QuestRules rules, List<TargetSource> into)
    {
        if (target.Step != QuestStep.Report || target.Name != "Success" || rules.ObjectCounter <= 0) return;
        var suppliers = new List<ITargetSupply>();
        Scene.FindComponents(suppliers);
        var countable = new List<TargetSource>();
        foreach (var s in suppliers)
            if (!ReferenceEquals(s, this)) s.Supply(new QuestTarget(CountedName, QuestStep.Report), rules, countable);
        long total = CountObject;
        foreach (var source in countable) total += source.Count;
        // From the goal on, every further counted object reports "Success" again.
        long reports = total - rules.ObjectCounter + 1;
        if (reports > 0)
            into.Add(new TargetSource(GameObject, (int)Math.Min(reports, TargetSource.Endless), Through: new QuestTarget(CountedName, QuestStep.Report)));
    }
}

using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Game.Quests;

/// <summary>A place the goat can go to make progress on target <see cref="Target"/> (its index in the quest) of the running quest.</summary>
public readonly record struct QuestGoal(GameObject Place, int Target);

/// <summary>
/// Where the running quest can be moved on: the places the level's reporters (<see cref="ITargetSupply"/>, the
/// same ones the data check asks) name for its open targets. A deed step (a sleep, the destination) only
/// counts once every other target is done, so it is a goal only then. Places that come into play later (a
/// piece still to be laid) are goals only while nothing can be done now. The list is asked again every
/// second and whenever the quest's counts change; places that move (animals) are read where they are.
/// </summary>
public sealed class QuestGoals : Component
{
    public const float RefreshSeconds = 1f;
    public const int MaxGoals = 64;

    private readonly List<ITargetSupply> _suppliers = new();
    private readonly List<TargetSource> _sources = new();
    private readonly List<QuestGoal> _goals = new();
    private readonly List<QuestGoal> _later = new();
    private QuestManager? _quests;
    private float _sinceRefresh = float.PositiveInfinity;
    private int _signature = int.MinValue;

    /// <summary>The places of the open targets now (empty while no quest runs).</summary>
    public IReadOnlyList<QuestGoal> Goals
    {
        get
        {
            RefreshIfDue();
            return _goals;
        }
    }

    /// <summary>The goal nearest to <paramref name="from"/> across the ground (height left out), if any.</summary>
    public QuestGoal? Nearest(Vector3 from)
    {
        var goals = Goals;
        QuestGoal? best = null;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < goals.Count; i++)
        {
            var place = goals[i].Place;
            if (place.IsDestroyed || !place.ActiveInHierarchy) continue;
            float d = GroundDistance(from, place.Transform.Position);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = goals[i];
        }
        return best;
    }

    /// <summary>The player's name of target <paramref name="index"/> of the running quest ("Wolves"), as the quest table gives it.</summary>
    public string TargetName(int index)
    {
        var q = _quests;
        var catalogue = q?.GetComponent<Quests>();
        if (q == null || catalogue == null || q.questId < 0 || q.questId >= catalogue.allQuests.Count) return "";
        var targets = catalogue.allQuests[q.questId].targets;
        return index >= 0 && index < targets.Count ? targets[index]?.name ?? "" : "";
    }

    public static float GroundDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    protected override void Start() => _quests = GetComponent<QuestManager>();

    protected override void Update() => _sinceRefresh += Time.UnscaledDeltaTime;

    private void RefreshIfDue()
    {
        int signature = Signature();
        if (signature == _signature && _sinceRefresh < RefreshSeconds) return;
        _signature = signature;
        _sinceRefresh = 0;
        Refresh();
    }

    /// <summary>Changes when the quest, its running state or any of its counts does.</summary>
    private int Signature()
    {
        var q = _quests;
        if (q == null || !q.startQuest) return -1;
        int s = q.questId * 7919;
        var amounts = q.Amount;
        for (int i = 0; i < amounts.Count; i++) s = s * 31 + amounts[i];
        return s;
    }

    private void Refresh()
    {
        _goals.Clear();
        _later.Clear();
        var q = _quests;
        if (q == null || !q.startQuest) return;
        var rules = q.Rules;
        _suppliers.Clear();
        Scene.FindComponents(_suppliers);
        bool reportsLeft = false;
        for (int j = 0; j < q.target.Count && j < q.Amount.Count && j < rules.Steps.Count; j++)
            if (rules.Steps[j] == QuestStep.Report && q.Amount[j] > 0) reportsLeft = true;
        for (int j = 0; j < q.target.Count && j < q.Amount.Count && j < rules.Steps.Count; j++)
        {
            var step = rules.Steps[j];
            bool open = step == QuestStep.Report ? q.Amount[j] > 0 : !reportsLeft;
            if (open) Collect(new QuestTarget(q.target[j], step), j, rules, through: true);
        }
        if (_goals.Count == 0) _goals.AddRange(_later);
    }

    private void Collect(QuestTarget target, int index, QuestRules rules, bool through)
    {
        int first = _sources.Count;
        foreach (var s in _suppliers) s.Supply(target, rules, _sources);
        for (int i = first; i < _sources.Count; i++)
        {
            var source = _sources[i];
            if (source.Through is { } via)
            {
                if (through) Collect(via, index, rules, through: false);
                continue;
            }
            Add(source.Later ? _later : _goals, new QuestGoal(source.Place, index));
        }
        _sources.RemoveRange(first, _sources.Count - first);
    }

    private static void Add(List<QuestGoal> into, QuestGoal goal)
    {
        if (into.Count >= MaxGoals) return;
        foreach (var g in into)
            if (ReferenceEquals(g.Place, goal.Place)) return;
        into.Add(goal);
    }
}

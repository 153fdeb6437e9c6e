using Hornwick.Engine.Core;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Autopilot.Errands;

/// <summary>
/// The running quest as the player reads it from the target panel: what is asked, how many are
/// left, how each is finished; and, like the minimap, where in the level each can be finished.
/// </summary>
public sealed class QuestView
{
    private const float RefreshSeconds = 3f;

    private readonly Scene _scene;
    private readonly List<ITargetSupply> _suppliers = new();
    private float _foundAt = float.NegativeInfinity;

    public QuestView(Scene scene, QuestManager manager)
    {
        _scene = scene;
        Manager = manager;
    }

    public QuestManager Manager { get; }

    /// <summary>A quest is running and its targets are counted.</summary>
    public bool Running => Manager.startQuest && !Manager.death;

    public QuestRules Rules => Manager.Rules;

    public int TargetCount => Math.Min(Manager.target.Count, Rules.Steps.Count);

    public QuestTarget Target(int i) => new(Manager.target[i], Rules.Steps[i]);

    /// <summary>Reports still wanted for target <paramref name="i"/>; a step target stays at its amount until the quest ends.</summary>
    public int Left(int i) => i < Manager.Amount.Count ? Manager.Amount[i] : 0;

    /// <summary>Every place in the level that can finish the target now (animals, spots, pieces, counters).</summary>
    public void Sources(QuestTarget target, List<TargetSource> into)
    {
        into.Clear();
        float now = _scene.World.Time.Time;
        if (now - _foundAt > RefreshSeconds || now < _foundAt)
        {
            _suppliers.Clear();
            _scene.FindComponents(_suppliers);
            _foundAt = now;
        }
        foreach (var s in _suppliers)
            if (s is Component { GameObject.IsDestroyed: false }) s.Supply(target, Rules, into);
    }
}

using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Game.Player;

namespace Hornwick.Game.Quests;

/// <summary>
/// The meat route: each piece the goat picks up makes the next one appear at the next point of
/// the route, until the route is used up. A time-up takes the pieces back so the quest starts
/// again from the first point with every piece to collect.
/// </summary>
public sealed class CollectionQuest : Component, IMeatCollector, ITargetSupply
{
    public const float FirstPieceDelay = 1f;

    /// <summary>The piece to place; its copies are named "Meat(Clone)".</summary>
    public Template? Meat;

    /// <summary>The route in play: where the successive pieces appear.</summary>
    public List<GameObject> positions = [];

    /// <summary>Every quest's route, by quest number, as points on the ground.</summary>
    public Dictionary<int, List<GameObject>> routes = [];

    private int _counter;
    private Routine? _first;
    private readonly List<GameObject> _placed = [];
    private QuestManager? _manager;

    /// <summary>Index of the next route point.</summary>
    public int Next => _counter;

    /// <summary>The pieces lying in the level now.</summary>
    public IReadOnlyList<GameObject> Placed => _placed;

    /// <summary>A first piece is about to be placed.</summary>
    public bool Starting => _first != null;

    protected override void Start() => _manager = GetComponent<QuestManager>();

    /// <summary>The goat picked up <paramref name="piece"/>: it goes, and the next piece appears while the route lasts.</summary>
    public void gotOne(GameObject piece)
    {
        World.Destroy(piece);
        _placed.Remove(piece);
        if (_counter >= positions.Count) return;
        Place(_counter);
        _counter += 1;
    }

    /// <summary>Place the first piece of the route after a second.</summary>
    public void StartQuest()
    {
        StopRoutine(_first);
        _first = StartRoutine(FirstPiece());
    }

    /// <summary>Set up quest <paramref name="quest"/>'s route from its start, every piece back.</summary>
    public void StartRoute(int quest)
    {
        removeOnTimeUp();
        positions = routes.TryGetValue(quest, out var route) ? route : [];
        StartQuest();
    }

    /// <summary>The countdown ran out: the pieces lying about are taken back and the route rewinds.</summary>
    public void removeOnTimeUp()
    {
        StopRoutine(_first);
        _first = null;
        foreach (var piece in _placed) World.Destroy(piece);
        _placed.Clear();
        _counter = 0;
    }

    /// <summary>The route points still to be given a piece; the pieces lying about are the goat's to report.</summary>
    public void Supply(QuestTarget target, QuestRules rules, List<TargetSource> into)
    {
        if (target.Step != QuestStep.Report || target.Name != "Meat" || !rules.CollectsMeat) return;
        for (int i = Starting ? 0 : _counter; i < positions.Count; i++)
            if (positions[i].ActiveInHierarchy) into.Add(new TargetSource(positions[i], 1, Later: true));
    }

    private IEnumerable<WaitFor> FirstPiece()
    {
        yield return WaitFor.GameSeconds(FirstPieceDelay);
        _first = null;
        _counter = 0;
        if (positions.Count == 0) yield break;
        Place(0);
        _counter = 1;
    }

    private void Place(int index)
    {
        var at = positions[index].Transform.Position;
        _manager ??= GetComponent<QuestManager>();
        _manager?.setArrowDirection(at);
        if (Meat != null) _placed.Add(World.Instantiate(Meat, at, Quaternion.Identity));
    }
}

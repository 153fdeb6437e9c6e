using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Combat;

/// <summary>
/// Brings one new copy of a creature into the level at a spawn point chosen at random, after a delay,
/// then removes itself. The copy carries the template's exact name, so killing it counts for a quest
/// target of that name; until it is made, the respawner is that creature's source for the data check.
/// Where the level says what the player can see, a copy never appears in sight: when the square it
/// would come to is seen, another point is chosen and the delay waited again.
/// A herd hands its respawners out again (<see cref="IRecycled"/>), so a kill builds none once play is warm.
/// </summary>
public sealed class RespawnMonsterC : Component, ITargetSupply, IRecycled
{
    public Template? enemy;
    public string pointName = "SpawnPoint";
    public float delay = 3f;
    /// <summary>Largest offset from the spawn point on each horizontal axis, towards +x and +z only.</summary>
    public float randomPoint = 10f;
    /// <summary>The object the copy is made inside (its herd, so it is switched with it); null: the scene's root.</summary>
    public Transform? into;

    private bool _done;
    private ISpawnSight? _sight;
    // Room for a herd's two rings of spawn squares, so a respawner handed out again to another herd grows nothing.
    private readonly List<GameObject> _points = new(32);
    private GameObject? _point;
    private readonly RespawnSteps _steps;
    private (Template? Enemy, string PointName, float Delay, float RandomPoint, Transform? Into) _built;

    public RespawnMonsterC() => _steps = new RespawnSteps(this);

    /// <summary>The creature made, once the delay is over; null before, or when there was nothing to make.</summary>
    public GameObject? Spawned { get; private set; }

    /// <summary>It made its creature, or found it has none to make.</summary>
    public bool Done => _done;

    /// <summary>How many times a square it chose was in sight and it chose again.</summary>
    public int Retries { get; private set; }

    protected override void Awake() => _built = (enemy, pointName, delay, randomPoint, into);

    /// <summary>Handed out again: as built, with nothing made and nothing chosen.</summary>
    public void Renew()
    {
        (enemy, pointName, delay, randomPoint, into) = _built;
        _done = false;
        _sight = null;
        _points.Clear();
        _point = null;
        Spawned = null;
        Retries = 0;
    }

    protected override void Start()
    {
        _sight = Scene.FindComponent<ISpawnSight>();
        StartRoutine(_steps);
    }

    // First the points and the first choice, then one step per wait: a square in sight means another choice and
    // another wait, a free one the creature.
    private sealed class RespawnSteps(RespawnMonsterC r) : IRoutineSteps
    {
        public bool Step(int step, out WaitFor wait)
        {
            wait = WaitFor.GameSeconds(r.delay);
            return step == 0 ? r.FindPoints() : r.Arrive();
        }
    }

    private bool FindPoints()
    {
        _points.Clear();
        Scene.FindAllWithTag(pointName, _points);
        if (_points.Count == 0)
        {
            _done = true;
            World.Destroy(GameObject, delay + 1f);
            return false;
        }
        ChoosePoint();
        return true;
    }

    private void ChoosePoint() => _point = _points[Random.Range(0, _points.Count)];

    private bool Arrive()
    {
        float rx = Random.Range(0f, randomPoint), rz = Random.Range(0f, randomPoint);
        var at = _point!.Transform.Position + new Vector3(rx, 0, rz);
        if (enemy != null && _sight != null && _sight.Sees(at))
        {
            Retries++;
            ChoosePoint();
            return true;
        }
        if (enemy != null)
        {
            Spawned = World.Instantiate(enemy, at, Quaternion.Identity, into != null && !into.GameObject.IsDestroyed ? into : null);
            Spawned.Name = enemy.Name;
            Log.Write(CameBackLines.Of(World).For(enemy));
        }
        _done = true;
        World.Destroy(GameObject, 1f);
        return false;
    }



    /// <summary>One creature of the template's name is still to come, if there is a point to bring it to.</summary>
    public void Supply(QuestTarget target, QuestRules rules, List<TargetSource> into)
    {
        if (_done || enemy == null || target.Step != QuestStep.Report || enemy.Name != target.Name) return;
        if (Scene.FindWithTag(pointName) != null) into.Add(new TargetSource(GameObject, 1, Later: true));
    }
}

using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Combat;

/// <summary>
/// Brings one new copy of a creature into the level at a spawn point chosen at random, after a delay,
/// then removes itself. The copy carries the template's exact name, so killing it counts for a quest
/// target of that name; until it is made, the respawner is that creature's source for the data check.
/// </summary>
public sealed class RespawnMonsterC : Component, ITargetSupply
{
    public Template? enemy;
    public string pointName = "SpawnPoint";
    public float delay = 3f;
    /// <summary>Largest offset from the spawn point on each horizontal axis, towards +x and +z only.</summary>
    public float randomPoint = 10f;

    private bool _done;

    /// <summary>The creature made, once the delay is over; null before, or when there was nothing to make.</summary>
    public GameObject? Spawned { get; private set; }

    protected override void Start() => StartRoutine(Respawn());

    private IEnumerator<WaitFor> Respawn()
    {
        var points = Scene.FindAllWithTag(pointName);
        if (points.Count == 0)
        {
            _done = true;
            World.Destroy(GameObject, delay + 1f);
            yield break;
        }
        var point = points[Random.Range(0, points.Count)];
        yield return WaitFor.GameSeconds(delay);
        float rx = Random.Range(0f, randomPoint), rz = Random.Range(0f, randomPoint);
        var at = point.Transform.Position + new Vector3(rx, 0, rz);
        if (enemy != null)
        {
            Spawned = World.Instantiate(enemy, at, Quaternion.Identity);
            Spawned.Name = enemy.Name;
        }
        _done = true;
        World.Destroy(GameObject, 1f);
    }

    /// <summary>One creature of the template's name is still to come, if there is a point to bring it to.</summary>
    public void Supply(QuestTarget target, QuestRules rules, List<TargetSource> into)
    {
        if (_done || enemy == null || target.Step != QuestStep.Report || enemy.Name != target.Name) return;
        if (Scene.FindWithTag(pointName) != null) into.Add(new TargetSource(GameObject, 1, Later: true));
    }
}

using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Combat;

/// <summary>
/// Keeps a roaming herd at its authored size: every death of one of its animals (each carries a
/// <see cref="HerdMember"/>) sends for one copy of its kind, which a respawner brings, after its delay, to one of
/// the herd's spawn squares out of the goat's sight, inside the herd's group. So the living animals and those on
/// their way never outnumber the herd. The herd is a source of its kind's name without end.
/// </summary>
public sealed class HerdRefill : Component, ICreatureDeathListener, ITargetSupply
{
    /// <summary>What each copy is built from; its name is the herd's kind.</summary>
    public Template? animal;
    /// <summary>How many animals the herd has when the level starts, and never more.</summary>
    public int size;
    /// <summary>Tag of the herd's spawn points.</summary>
    public string spawnTag = "SpawnPoint";
    public float delay = 3f;
    /// <summary>Where the copies go: the region's group the herd's animals live in, switched with it.</summary>
    public Transform? into;

    // Each in the life it joined or was sent in: an animal or respawner handed out again since is a new one.
    private readonly List<(RespawnMonsterC Respawner, ObjectLife Life)> _underway = new(4); // room for a few kills at once, so the first grows nothing
    private readonly List<ObjectLife> _members = new();
    // The herd's own respawners, handed out again once gone: a kill builds none once play is warm.
    private readonly Template _respawner = new("Respawner", go => go.AddComponent<RespawnMonsterC>()) { Recycles = true };

    /// <summary>Copies sent for and not made yet.</summary>
    public int Pending
    {
        get
        {
            PruneUnderway();
            return _underway.Count;
        }
    }

    /// <summary>The herd's animals alive now.</summary>
    public int Alive
    {
        get
        {
            _members.RemoveAll(static m => !m.Alive || m.Held!.GetComponent<StatusC>() is { IsDead: true });
            return _members.Count;
        }
    }

    /// <summary>Respawners made with the level: one for a kill, one more for a second kill while the first is on its way.</summary>
    public const int RespawnersReady = 2;

    /// <summary>With the level: the herd's first respawners made and put away, so its first kills build nothing.</summary>
    public void PrepareRespawner() => GameObject.Scene.Prepare(_respawner, RespawnersReady);

    // The lines a return writes, made as the level starts rather than at the herd's first return.
    protected override void Start()
    {
        if (animal == null) return;
        CameBackLines.Of(World).For(animal);
        Scene.FindComponent<MinimapMarkTally>()?.Expect(animal.Name, searching: true); // its animals are enemies without marks of their own
    }

    /// <summary>An animal of the herd came into the level.</summary>
    public void Join(GameObject member)
    {
        if (IndexOf(member) < 0) _members.Add(new ObjectLife(member));
    }

    public void CreatureDied(GameObject creature)
    {
        int at = IndexOf(creature);
        if (at >= 0) _members.RemoveAt(at);
        if (animal == null || GameObject.IsDestroyed) return;
        PruneUnderway(); // a respawner gone and handed out again must not be counted twice
        var r = World.Instantiate(_respawner, Vector3.Zero, Quaternion.Identity).GetComponent<RespawnMonsterC>()!;
        r.enemy = animal;
        r.pointName = spawnTag;
        r.delay = delay;
        r.into = into;
        _underway.Add((r, new ObjectLife(r.GameObject)));
    }

    private int IndexOf(GameObject member)
    {
        for (int i = 0; i < _members.Count; i++)
            if (_members[i].Is(member)) return i;
        return -1;
    }

    private void PruneUnderway() => _underway.RemoveAll(static u => u.Respawner.Done || !u.Life.Alive);

    public void Supply(QuestTarget target, QuestRules rules, List<TargetSource> into)
    {
        if (animal != null && size > 0 && target.Step == QuestStep.Report && target.Name == animal.Name)
            into.Add(new TargetSource(GameObject, TargetSource.Endless));
    }
}

using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Game.Combat;

namespace Hornwick.Game.Platform.Rpg;

/// <summary>One skill an animal may use: what to cast, its clip and the range it needs.</summary>
public sealed class MonsterSkill
{
    public Template? skillPrefab;
    public float castTime = 0.5f;
    public float delay = 0.5f;
    public string animation = "attack";
    public float distance = 6f;
}

/// <summary>Now and then, when its target is near, has the animal's brain cast one of its skills.</summary>
public sealed class MonsterSkillPicker : Component, IRecycled
{
    public List<MonsterSkill> skills = [];
    public float minInterval = 3f;
    public float maxInterval = 6f;

    private AIsetC? _ai;
    private float _nextAt;

    /// <summary>Handed out again with its animal: the brain found and the first cast timed again at start.</summary>
    public void Renew() => (_ai, _nextAt) = (null, 0f);

    protected override void Start()
    {
        _ai = GetComponent<AIsetC>();
        _nextAt = Time.Time + Random.Range(minInterval, maxInterval);
    }

    protected override void Update()
    {
        if (_ai == null || skills.Count == 0 || Time.Time < _nextAt) return;
        _nextAt = Time.Time + Random.Range(minInterval, maxInterval);
        var target = _ai.followTarget;
        if (target == null || target.GameObject.IsDestroyed) return;
        var skill = skills[Random.Range(0, skills.Count)];
        if (Vector3.Distance(Transform.Position, target.Position) >= skill.distance) return;
        _ai.ActivateSkill(skill.skillPrefab, skill.castTime, skill.delay, skill.animation, skill.distance);
    }
}

using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Combat;

/// <summary>
/// A trigger volume that breaks wood: every object tagged "Wood" entering it splinters with a sound,
/// is removed and is reported as "Wood" and counted for the quest's object counter. Only broken wood
/// is written to the log: the horns meet the ground, the goat's own strike volumes and animals at
/// every strike, and a line for each of those would bury the log.
/// </summary>
public sealed class DestroyObjects : Component, ITargetSupply
{
    public const string WoodTag = "Wood";

    public AudioClip? WoodDestroySound;
    public Template? WoodParticles;
    public bool isSuccess = true;

    private IQuestProgress? _quest;
    private AudioSource? _audio;
    private readonly List<GameObject> _wood = new();

    protected override void Start()
    {
        _quest = Scene.FindComponent<IQuestProgress>();
        _audio = GetComponent<AudioSource>();
    }

    protected override void OnTriggerEnter(Collider other) => Enter(other.GameObject);

    /// <summary>A body entered the volume.</summary>
    public void Enter(GameObject other)
    {
        // A piece broken earlier in this frame is gone already, even with a second collider still reporting.
        if (!other.CompareTag(WoodTag) || !other.ActiveInHierarchy) return;
        Log.Write(other.Name);
        if (WoodDestroySound != null) _audio?.PlayOneShot(WoodDestroySound);
        if (WoodParticles != null) World.Instantiate(WoodParticles, other.Transform.Position, other.Transform.Rotation);
        other.SetActive(false);
        World.Destroy(other);
        _quest?.targetKilled(QuestManager.CountedName);
        _quest?.CountObjects();
    }

    /// <summary>The one-time success report, for a control or an animation event.</summary>
    public void Success()
    {
        if (!isSuccess) return;
        isSuccess = false;
        _quest?.targetKilled("Success");
    }

    /// <summary>Every piece of wood standing in the level can be broken once.</summary>
    public void Supply(QuestTarget target, QuestRules rules, List<TargetSource> into)
    {
        if (target.Step != QuestStep.Report || target.Name != QuestManager.CountedName) return;
        _wood.Clear();
        Scene.FindAllWithTag(WoodTag, _wood);
        foreach (var wood in _wood) into.Add(new TargetSource(wood, 1));
        _wood.Clear();
    }
}

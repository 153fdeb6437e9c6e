using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Player;

/// <summary>A spot that makes the mate start following the goat when the goat reaches it; works once.</summary>
public sealed class FollowMaster : Component, ITargetSupply
{
    public IQuestProgress? QuestM;
    public GameObject? Mate;
    public bool AllowSuccess;
    public GameObject? Home;

    private bool _used;

    protected override void Start() => QuestM = Scene.FindComponent<IQuestProgress>();

    protected override void OnTriggerEnter(Collider other) => Touch(other.GameObject);

    /// <summary>An unused spot that says "Success" when the goat reaches it.</summary>
    public void Supply(QuestTarget target, QuestRules rules, List<TargetSource> into)
    {
        if (AllowSuccess && !_used && target.Step == QuestStep.Report && target.Name == "Success") into.Add(new TargetSource(GameObject, 1));
    }

    public void Touch(GameObject other)
    {
        if (_used || !other.CompareTag("Player")) return;
        _used = true;
        var follower = Mate?.GetComponent<FriendlyFollower>();
        if (follower != null) follower.allowFollowing = true;
        if (AllowSuccess) QuestM?.targetKilled("Success");
        Home?.SetActive(true);
        World.Destroy(GameObject);
    }
}

/*
 * Works once, in Start: reads the shooter from the BulletStatusC beside it, puts a pet at its own
 * position, links pet and shooter to each other, then destroys its own object whether or not a pet
 * was made.
 */
using Hornwick.Engine.Core;
using Hornwick.Game.Combat;
using Hornwick.Game.Platform.Rpg;

namespace Hornwick.Game.Player;

/// <summary>A summoning object: replaces the summoner's companion with a new one that follows the summoner.</summary>
public sealed class SpawnPetC : Component
{
    public Template? petPrefab;
    public float additionY = 0.3f;

    protected override void Start()
    {
        var summoner = GetComponent<BulletStatusC>()?.shooter;
        if (summoner != null && !summoner.IsDestroyed && petPrefab != null)
        {
            var trigger = summoner.GetComponent<AttackTrigger>();
            // Must run before trigger.pet is overwritten below, as that field is the way to the
            // old pet.
            if (trigger?.pet is { IsDestroyed: false } old) old.GetComponent<StatusC>()?.Death();
            var position = Transform.Position + new System.Numerics.Vector3(0, additionY, 0);
            var pet = World.Instantiate(petPrefab, position, summoner.Transform.Rotation);
            var follower = pet.GetComponent<FriendlyFollower>();
            if (follower != null) follower.master = summoner;
            if (trigger != null) trigger.pet = pet;
        }
        World.Destroy(GameObject);
    }
}

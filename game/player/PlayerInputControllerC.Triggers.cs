using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Player;

// The named volumes of the level, pushing loose objects, and the home pop-up.
public sealed partial class PlayerInputControllerC
{
    public const float PushForce = 20f;

    protected override void OnTriggerEnter(Collider other) => EnterVolume(other.GameObject);

    protected override void OnTriggerExit(Collider other) => LeaveVolume(other.GameObject);

    protected override void OnControllerColliderHit(ControllerColliderHit hit)
    {
        if (!hit.GameObject.CompareTag("Dragable")) return;
        hit.GameObject.GetComponent<RigidBody>()?.AddForce(Transform.Forward * PushForce, ForceMode.Force);
    }

    /// <summary>The goat began to overlap a volume.</summary>
    public void EnterVolume(GameObject other)
    {
        var rules = Rules;
        if (other.Name == "HomeCollider") showHomePopUp = true;
        if (other.Name is "Meat" or "Meat(Clone)")
        {
            if (rules.CollectsMeat)
            {
                _progress?.consumed("Meat");
                if (_collection != null) _collection.gotOne(other);
                else World.Destroy(other); // no collecting quest in this level: the piece is taken
            }
            else World.Destroy(other);
        }
        if (other.Name == "Destination" && rules.DestinationStep && _progress != null)
        {
            _progress.StepDone();
            if (rules.DestinationFollow)
            {
                var follower = Scene.FindComponent<FriendlyFollower>();
                if (follower != null) follower.allowFollowing = true;
            }
            other.SetActive(false);
        }
        if (other.CompareTag("Food")) _gui?.showEat(other);
    }

    /// <summary>The goat stopped overlapping a volume.</summary>
    public void LeaveVolume(GameObject other)
    {
        if (other.Name == "HomeCollider") showHomePopUp = false;
        if (other.CompareTag("Food")) _gui?.hideEat();
        if (other.Name == "Territory") _gui?.susuBtn?.SetActive(false);
    }

    protected override void OnGUI()
    {
        if (HomePopUp != null && _quest != null && _quest.Rules.HomePopUp) HomePopUp.SetActive(showHomePopUp);
    }

    /// <summary>The running quest's rules; a level without quests plays by the plain ones.</summary>
    private QuestRules Rules => _quest?.Rules ?? QuestRules.Plain;
}

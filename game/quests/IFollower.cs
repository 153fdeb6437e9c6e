using Hornwick.Engine.Core;

namespace Hornwick.Game.Quests;

/// <summary>
/// What the level needs of the family's friendly-follower component (on the mate and the
/// kids): its follow switch and the leader it follows. The follower itself belongs to the
/// goat side; the quest set-up only flips the switch and names the leader.
/// </summary>
public interface IFollower
{
    bool FollowSwitch { get; set; }

    GameObject? FollowLeader { get; set; }
}

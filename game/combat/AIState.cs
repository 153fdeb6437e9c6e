namespace Hornwick.Game.Combat;

/// <summary>State of an animal brain, shared by both animal AIs and read by the wandering.</summary>
public enum AIState
{
    Moving = 0,
    Pausing = 1,
    Idle = 2,
    Patrol = 3,
}

using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;

namespace Hornwick.Game.Combat;

/// <summary>
/// What a wandering component needs of an animal's brain (prey or fighter): whether it is idle, its model and
/// clips, and a way to walk the animal through the brain's own mover, so the stroll keeps to the ground and
/// out of water, trunks and other bodies like every other step it takes.
/// </summary>
public interface IWanderingBrain
{
    AIState FollowState { get; }
    GameObject? MainModel { get; }
    bool UseMecanim { get; }
    Animator? Animator { get; }
    string MovingAnimation { get; }
    string IdleAnimation { get; }

    /// <summary>Walk this far (world units) in the brain's next move, besides what it does itself.</summary>
    void Stroll(Vector3 motion);
}

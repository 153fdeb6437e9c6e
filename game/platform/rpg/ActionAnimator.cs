using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;

namespace Hornwick.Game.Platform.Rpg;

/// <summary>
/// Drives a character's animator: plays one-off action states (rolls, strikes, stuns) by name.
/// The animator is the one on the character's model, found once.
/// </summary>
public sealed class ActionAnimator : Component
{
    /// <summary>The model carrying the animator; the own object when unset.</summary>
    public GameObject? model;

    private Animator? _animator;

    public Animator? Animator => _animator ??= (model ?? GameObject).GetComponentInChildren<Animator>(includeInactive: true);

    /// <summary>Play an action state now.</summary>
    public void PlayAction(string stateName) => Animator?.Play(stateName);
}

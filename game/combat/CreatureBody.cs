using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;

namespace Hornwick.Game.Combat;

/// <summary>
/// The parts of an animal its brain drives — status, controller, voice and clips — and the
/// hurt reaction every animal shares: a cry, the hurt clip and a short shove backwards.
/// </summary>
public sealed partial class CreatureBody
{
    public const double KnockBackSeconds = 0.2;

    public StatusC Status { get; private set; } = null!;
    public CharacterController? Controller { get; private set; }
    public AudioSource? Audio { get; private set; }
    public ClipPlayer? Clips { get; private set; }
    public CreatureMover Mover { get; } = new();

    /// <summary>Which way a hit shoves the animal (backwards from its facing at the time of the hit).</summary>
    public Vector3 Knock { get; private set; }

    public void Bind(GameObject animal, GameObject model, bool useMecanim)
    {
        Status = animal.GetComponent<StatusC>()!;
        Status.useMecanim = useMecanim;
        Status.mainModel = model;
        Controller = animal.GetComponent<CharacterController>();
        Audio = animal.GetComponent<AudioSource>();
        Clips = model.GetComponentInChildren<ClipPlayer>(includeInactive: true);
        Mover.Water = animal.Scene.FindComponent<Ambience.Water.WaterMap>();
    }

    /// <summary>Cries (while still alive), takes the shove direction and plays the hurt clip; the brain then runs its <see cref="Combat.KnockBack"/>.</summary>
    public void Hurt(Transform self, AudioClip? hurtVoice, bool useMecanim, string hurtAnimation, string movingAnimation)
    {
        if (hurtVoice != null && Status.health > 0) Audio?.PlayOneShot(hurtVoice);
        Knock = -self.Forward;
        if (useMecanim) return;
        Clips?.Play(hurtAnimation);
        Clips?.CrossFade(movingAnimation, 0.2f);
    }
}

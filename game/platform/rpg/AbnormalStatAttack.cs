using Hornwick.Engine.Core;
using Hornwick.Game.Combat;

namespace Hornwick.Game.Platform.Rpg;

/// <summary>
/// An abnormal-state attack: the hit volume it rides on, landing on a victim, also puts the victim in a state
/// (0 poison, 1 silence, 2 stun, 3 webbed up), against the victim's resistance, for <see cref="duration"/>
/// (poison ticks, or seconds).
/// </summary>
public sealed class AbnormalStatAttack : Component, IHitFollowUp
{
    public int statId;
    public float duration = 5f;

    public void Landed(GameObject victim)
    {
        if (victim.IsDestroyed) return;
        victim.GetComponent<StatusC>()?.ApplyAbnormalStat(statId, duration);
    }
}

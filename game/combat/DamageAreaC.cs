using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;

namespace Hornwick.Game.Combat;

/// <summary>A hazard that hurts the goat once each time it enters.</summary>
public sealed class DamageAreaC : Component
{
    public int damage = 50;

    protected override void OnTriggerEnter(Collider other) => Enter(other.GameObject);

    public void Enter(GameObject other)
    {
        if (other.CompareTag("Player")) other.GetComponent<StatusC>()?.OnDamage(damage, 0);
    }
}

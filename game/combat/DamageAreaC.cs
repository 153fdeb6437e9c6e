using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;

namespace Hornwick.Game.Combat;

/// <summary>A hazard that hurts the goat once each time it enters; a hurt is heard, an evaded one is not.</summary>
public sealed class DamageAreaC : Component
{
    public int damage = 50;
    public AudioClip? hurtSound;

    protected override void OnTriggerEnter(Collider other) => Enter(other.GameObject);

    public void Enter(GameObject other)
    {
        if (!other.CompareTag("Player")) return;
        var status = other.GetComponent<StatusC>();
        if (status == null) return;
        string dealt = status.OnDamage(damage, 0);
        if (hurtSound != null && dealt != "Evaded") other.GetComponent<AudioSource>()?.PlayOneShot(hurtSound, 0.9f);
    }
}

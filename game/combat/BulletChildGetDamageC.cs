using Hornwick.Engine.Core;

namespace Hornwick.Game.Combat;

/// <summary>A secondary hit volume (a burst from a projectile) deals its parent's rolled damage for the same side.</summary>
public sealed class BulletChildGetDamageC : Component
{
    public GameObject? master;

    protected override void Start()
    {
        var parent = master?.GetComponent<BulletStatusC>();
        var own = GetComponent<BulletStatusC>();
        if (parent == null || own == null) return;
        own.totalDamage = parent.totalDamage;
        own.shooterTag = parent.shooterTag;
    }
}

using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Platform.Rpg;

namespace Hornwick.Game.Player;

/// <summary>
/// Switches a volume carried by the goat (its horns) on only while a strike lands: from the end of
/// the strike's wind-up to the end of the strike, so walking into something never counts as a blow.
/// </summary>
public sealed class StrikeReach : Component
{
    public PlayerAttack? attack;
    public Collider? volume;

    private float _striking;

    protected override void Start()
    {
        attack ??= GameObject.GetComponentInParent<PlayerAttack>();
        volume ??= GetComponent<Collider>();
        if (volume != null) volume.Enabled = false;
    }

    protected override void Update()
    {
        if (attack == null || volume == null) return;
        _striking = attack.Attacking ? _striking + Time.DeltaTime : 0f;
        bool lands = attack.Attacking && _striking >= attack.attackCast;
        if (volume.Enabled != lands) volume.Enabled = lands;
    }
}

using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Platform.Rpg;

namespace Hornwick.Game.Combat;

/// <summary>
/// A hit volume: armed once with the attacker's numbers and side, it rolls the strike's
/// damage and applies it to the first valid victim it touches (every victim, if it penetrates).
/// </summary>
public sealed class BulletStatusC : Component, IRecycled
{
    public int damage = 10;
    public int damageMax = 20;
    private int _playerAttack = 5;
    public int totalDamage;
    public int variance = 15;
    public string shooterTag = "Player";
    public GameObject? shooter;
    public Template? Popup;
    public Template? hitEffect;
    public bool flinch;
    public bool penetrate;
    private string _popDamage = "";
    public AtkType AttackType = AtkType.Physic;
    public Elementala element = Elementala.Normal;
    /// <summary>Width, in degrees, of the arc in front of the attacker that the volume can hit; 360 hits all round.</summary>
    public float arc = 360f;

    // A removed volume may still be touched before the frame ends; it must not hit again.
    private bool _spent;
    private IHitFollowUp? _followUp;

    public int PlayerAttack => _playerAttack;
    public string LastHitText => _popDamage;

    private Built _built;

    protected override void Awake()
    {
        _followUp = GetComponent<IHitFollowUp>();
        _built = new Built(damage, damageMax, variance, shooterTag, Popup, hitEffect, flinch, penetrate, AttackType, element, arc);
    }

    /// <summary>Handed out again: as its template built it, unarmed, not yet spent.</summary>
    public void Renew()
    {
        (damage, damageMax, variance, shooterTag, Popup, hitEffect, flinch, penetrate, AttackType, element, arc) = _built;
        shooter = null;
        totalDamage = 0;
        _playerAttack = 5;
        _popDamage = "";
        _spent = false;
    }

    private readonly record struct Built(int Damage, int DamageMax, int Variance, string ShooterTag, Template? Popup, Template? HitEffect,
        bool Flinch, bool Penetrate, AtkType AttackType, Elementala Element, float Arc);

    /// <summary>Arm the volume with the attacker's attack, magic attack, side and object.</summary>
    public void Setting(int str, int mag, string tag, GameObject owner)
    {
        _playerAttack = AttackType == AtkType.Magic ? mag : str;
        shooterTag = tag;
        shooter = owner;
        int baseDamage = Random.Range(damage, damageMax);
        int spread = Random.Range(100 - variance, 100 + variance);
        totalDamage = spread * (_playerAttack + baseDamage) / 100;
    }

    protected override void OnTriggerEnter(Collider other) => Touch(other.GameObject);

    /// <summary>A body entered the volume.</summary>
    public void Touch(GameObject victim)
    {
        if (_spent || victim.IsDestroyed || !InArc(victim.Transform.Position)) return;
        if (shooterTag == "Player" && victim.CompareTag("Enemy")) HitEnemy(victim);
        else if (shooterTag == "Enemy" && (victim.CompareTag("Player") || victim.CompareTag("Ally"))) HitGoatSide(victim);
    }

    /// <summary>Whether a point lies in the arc in front of the attacker (of the volume itself once the attacker is gone).</summary>
    public bool InArc(Vector3 point)
    {
        if (arc >= 360f) return true;
        var from = shooter is { IsDestroyed: false } ? shooter.Transform : Transform;
        var to = point - from.Position;
        var facing = from.Forward;
        return AttackArc.Contains(new Vector2(facing.X, facing.Z), new Vector2(to.X, to.Z), arc);
    }

    private void HitEnemy(GameObject victim)
    {
        var status = victim.GetComponent<StatusC>();
        if (status == null) return;
        var popup = Popup == null ? null : World.Instantiate(Popup, victim.Transform.Position, Transform.Rotation);
        _popDamage = Apply(status);
        if (shooter != null && !shooter.IsDestroyed)
            shooter.GetComponent<EnemyHealthDisplay>()?.Show(status.maxHealth, victim, victim.Name);
        popup?.GetComponent<DamagePopup>()?.SetText(_popDamage);
        AfterHit(victim);
    }

    private void HitGoatSide(GameObject victim)
    {
        var status = victim.GetComponent<StatusC>();
        if (status == null) return;
        _popDamage = Apply(status);
        if (Popup != null) World.Instantiate(Popup, Transform.Position, Transform.Rotation).GetComponent<DamagePopup>()?.SetText(_popDamage);
        AfterHit(victim);
    }

    private string Apply(StatusC status) => AttackType == AtkType.Magic
        ? status.OnMagicDamage(totalDamage, (int)element)
        : status.OnDamage(totalDamage, (int)element);

    private void AfterHit(GameObject victim)
    {
        // What rides on the strike (a poison) lands with it, unless the victim dodged.
        if (_popDamage != "Evaded") _followUp?.Landed(victim);
        if (hitEffect != null) World.Instantiate(hitEffect, Transform.Position, Transform.Rotation);
        if (flinch && !victim.IsDestroyed)
        {
            var toVictim = victim.Transform.Position - Transform.Position;
            var dir = toVictim.LengthSquared() > 1e-12f ? Vector3.Normalize(toVictim) : Vector3.Zero;
            var components = victim.Components; // by index: the list's enumerator would be boxed
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IFlinchReceiver receiver) receiver.Flinch(dir);
        }
        if (!penetrate)
        {
            _spent = true;
            World.Destroy(GameObject);
        }
    }
}

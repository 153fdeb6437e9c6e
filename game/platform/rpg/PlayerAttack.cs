using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Game.Combat;
using Hornwick.Game.Platform.Input;

namespace Hornwick.Game.Platform.Rpg;

/// <summary>
/// The goat's strikes: the strike input (held, it strikes again as soon as the last strike is
/// over) plays a strike clip, turns the goat during the short wind-up to the nearest enemy in
/// the arc in front of it, and creates a hit volume at the attack point armed with the goat's
/// numbers, hitting only in that arc. Strikes that follow quickly run through the combo; each
/// strike of it says whether its hit makes the victim flinch. A hit on the goat plays its hurt clip.
/// </summary>
public sealed class PlayerAttack : Component, IFlinchReceiver
{
    public Template? attackPrefab;
    public GameObject? attackPoint;
    public GameObject? mainModel;
    public List<ComboStrike> combo = [new("strike", true), new("strike2", true)];
    public string hurtAnimation = "hurt";
    public float attackCast = 0.15f;
    public float attackDelay = 0.3f;
    /// <summary>A strike begun this soon after the last one continues the combo.</summary>
    public float comboWindow = 0.6f;
    public int strikeLayer = 5;
    /// <summary>Width, in degrees, of the arc in front of the goat that a strike hits and aims in.</summary>
    public float arc = 90f;
    /// <summary>How far from the goat's centre a strike looks for an enemy to turn to.</summary>
    public float aimReach = 2.4f;
    /// <summary>Degrees per second the goat turns to its aim during the wind-up.</summary>
    public float aimTurnSpeed = 420f;
    public string enemyTag = "Enemy";

    private StatusC? _status;
    private ClipPlayer? _clips;
    private int _combo;
    private float _lastStrikeEnd = -10f;
    private readonly StrikeAim _aimFinder = new();
    private Transform? _aim;
    private ComboStrike? _strike;
    private readonly StrikeSteps _strikeSteps;

    public PlayerAttack() => _strikeSteps = new StrikeSteps(this);

    public bool Attacking { get; private set; }
    public int ComboStep => _combo;

    /// <summary>The enemy the current strike turns to, if any.</summary>
    public Transform? Aim => _aim;

    /// <summary>Set by the player controller while a roll or a similar hold forbids striking.</summary>
    public Func<bool>? Blocked { get; set; }

    protected override void Start()
    {
        _status = GetComponent<StatusC>();
        _clips = (mainModel ?? GameObject).GetComponentInChildren<ClipPlayer>(includeInactive: true);
        foreach (var strike in combo)
        {
            var state = _clips?[strike.Clip];
            if (state != null) state.Layer = strikeLayer;
        }
        var hurt = _clips?[hurtAnimation];
        if (hurt != null) hurt.Layer = 10;
    }

    protected override void Update()
    {
        if (Time.TimeScale == 0) return;
        if (Attacking)
        {
            TurnToAim();
            return;
        }
        if (!TouchInput.Of(World).GetButton(TouchInput.Fire)) return;
        if (_status != null && (_status.freeze || _status.IsDead) || Blocked?.Invoke() == true) return;
        StartRoutine(_strikeSteps);
    }

    /// <summary>Strike now (also what the on-screen strike button and tests call).</summary>
    public bool TryStrike()
    {
        if (Attacking || _status is { freeze: true }) return false;
        StartRoutine(_strikeSteps);
        return true;
    }

    // One strike: wind up (turning to the aim), the hit volume, then the recovery. Written as steps so a strike
    // allocates nothing; only one runs at a time, so what it carries between steps lives here.
    private sealed class StrikeSteps(PlayerAttack attack) : IRoutineSteps
    {
        public bool Step(int step, out WaitFor wait)
        {
            var a = attack;
            switch (step)
            {
                case 0:
                    a.Attacking = true;
                    if (a.Time.Time - a._lastStrikeEnd > a.comboWindow || a.combo.Count == 0) a._combo = 0;
                    a._strike = a.combo.Count > 0 ? a.combo[a._combo % a.combo.Count] : null;
                    if (a._strike != null) a._clips?.PlayQueued(a._strike.Clip, QueueMode.PlayNow);
                    a._aim = a._aimFinder.Nearest(a.Transform, a.aimReach, a.arc, a.enemyTag);
                    wait = WaitFor.GameSeconds(a.attackCast);
                    return true;
                case 1:
                    a.TurnToAim();
                    a._aim = null;
                    a.SpawnHitVolume(a._strike);
                    wait = WaitFor.GameSeconds(a.attackDelay);
                    return true;
                default:
                    a._combo = a.combo.Count == 0 ? 0 : (a._combo + 1) % a.combo.Count;
                    a._lastStrikeEnd = a.Time.Time;
                    a._strike = null;
                    a.Attacking = false;
                    wait = default;
                    return false;
            }
        }
    }

    // Turns at most at the aim rate, so a strike never snaps the goat round.
    private void TurnToAim()
    {
        if (_aim == null || _aim.GameObject.IsDestroyed) return;
        float angle = AttackArc.SignedAngle(Transform.Forward, _aim.Position - Transform.Position);
        float step = aimTurnSpeed * Time.DeltaTime;
        Transform.Rotate(new Vector3(0, Math.Clamp(angle, -step, step), 0), relativeToSelf: false);
    }

    private void SpawnHitVolume(ComboStrike? strike)
    {
        if (attackPrefab == null) return;
        var point = attackPoint?.Transform ?? Transform;
        var volume = World.Instantiate(attackPrefab, point.Position, point.Rotation);
        var bullet = volume.GetComponent<BulletStatusC>();
        if (bullet == null) return;
        if (strike != null) bullet.flinch = strike.Flinch;
        bullet.arc = arc;
        bullet.Setting(_status?.addAtk ?? 0, _status?.addMatk ?? 0, "Player", GameObject);
    }

    public void Flinch(Vector3 dir)
    {
        if (_status is { health: <= 0 }) return;
        _clips?.PlayQueued(hurtAnimation, QueueMode.PlayNow);
    }
}

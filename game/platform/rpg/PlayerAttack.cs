using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Game.Combat;
using Hornwick.Game.Platform.Input;

namespace Hornwick.Game.Platform.Rpg;

/// <summary>
/// The goat's strikes: the strike input plays a strike clip and, after a short wind-up,
/// creates a hit volume at the attack point armed with the goat's numbers. Strikes that
/// follow quickly run through a short combo of clips. A hit on the goat plays its hurt clip.
/// </summary>
public sealed class PlayerAttack : Component, IFlinchReceiver
{
    public Template? attackPrefab;
    public GameObject? attackPoint;
    public GameObject? mainModel;
    public List<string> comboClips = ["strike", "strike2"];
    public string hurtAnimation = "hurt";
    public float attackCast = 0.15f;
    public float attackDelay = 0.3f;
    /// <summary>A strike begun this soon after the last one continues the combo.</summary>
    public float comboWindow = 0.6f;
    public int strikeLayer = 5;

    private StatusC? _status;
    private ClipPlayer? _clips;
    private int _combo;
    private float _lastStrikeEnd = -10f;

    public bool Attacking { get; private set; }
    public int ComboStep => _combo;

    /// <summary>Set by the player controller while a roll or a similar hold forbids striking.</summary>
    public Func<bool>? Blocked { get; set; }

    protected override void Start()
    {
        _status = GetComponent<StatusC>();
        _clips = (mainModel ?? GameObject).GetComponentInChildren<ClipPlayer>(includeInactive: true);
        foreach (var clip in comboClips)
        {
            var state = _clips?[clip];
            if (state != null) state.Layer = strikeLayer;
        }
        var hurt = _clips?[hurtAnimation];
        if (hurt != null) hurt.Layer = 10;
    }

    protected override void Update()
    {
        if (Time.TimeScale == 0 || Attacking) return;
        if (!TouchInput.Of(World).GetButtonDown(TouchInput.Fire)) return;
        if (_status != null && (_status.freeze || _status.IsDead) || Blocked?.Invoke() == true) return;
        StartRoutine(Strike());
    }

    /// <summary>Strike now (also what the on-screen strike button and tests call).</summary>
    public bool TryStrike()
    {
        if (Attacking || _status is { freeze: true }) return false;
        StartRoutine(Strike());
        return true;
    }

    private IEnumerator<WaitFor> Strike()
    {
        Attacking = true;
        if (Time.Time - _lastStrikeEnd > comboWindow || comboClips.Count == 0) _combo = 0;
        if (comboClips.Count > 0) _clips?.PlayQueued(comboClips[_combo % comboClips.Count], QueueMode.PlayNow);
        yield return WaitFor.GameSeconds(attackCast);
        SpawnHitVolume();
        yield return WaitFor.GameSeconds(attackDelay);
        _combo = comboClips.Count == 0 ? 0 : (_combo + 1) % comboClips.Count;
        _lastStrikeEnd = Time.Time;
        Attacking = false;
    }

    private void SpawnHitVolume()
    {
        if (attackPrefab == null) return;
        var point = attackPoint?.Transform ?? Transform;
        var volume = World.Instantiate(attackPrefab, point.Position, point.Rotation);
        var bullet = volume.GetComponent<BulletStatusC>();
        bullet?.Setting(_status?.addAtk ?? 0, _status?.addMatk ?? 0, "Player", GameObject);
    }

    public void Flinch(Vector3 dir)
    {
        if (_status is { health: <= 0 }) return;
        _clips?.PlayQueued(hurtAnimation, QueueMode.PlayNow);
    }
}

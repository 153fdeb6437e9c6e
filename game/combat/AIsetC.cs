using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Frontend.Progress;
using Hornwick.Game.Platform.Rpg;

namespace Hornwick.Game.Combat;

/// <summary>
/// The brain of a fighting animal: notices the goat, runs at it, strikes in a loop of cast,
/// hit and recovery, gives up and heals when the goat is far, or flees when set to. A hit
/// makes it flinch; a "Bullet" kills it.
/// </summary>
public sealed partial class AIsetC : Component, IFlinchReceiver
{
    public GameObject? mainModel;
    public Transform? followTarget;
    public float approachDistance = 2f;
    public float detectRange = 15f;
    public float lostSight = 100f;
    public float speed = 4f;
    public bool useMecanim;
    public Animator? animator;
    public string movingAnimation = "run";
    public string idleAnimation = "idle";
    public string attackAnimation = "attack";
    public string hurtAnimation = "hurt";
    public bool flinch;
    public bool fleeModeOn;
    public bool stability;
    public bool freeze;
    public Template? bulletPrefab;
    public Transform? attackPoint;
    public float attackCast = 0.3f;
    public float attackDelay = 0.5f;
    public AIState followState = AIState.Idle;
    private float _distance;
    private int _atk;
    private int _matk;
    private Vector3 _knock;
    public bool cancelAttack;
    private bool _attacking;
    private bool _castSkill;
    public AudioClip? attackVoice;
    public AudioClip? hurtVoice;

    private readonly List<Collider> _found = new();
    private readonly CreatureMover _mover = new();
    private StatusC _status = null!;
    private CharacterController? _controller;
    private AudioSource? _audio;
    private ClipPlayer? _clips;

    public float LastDistance => _distance;
    public bool Attacking => _attacking;
    public bool CastingSkill => _castSkill;

    protected override void Start()
    {
        if (Store.GetInt(ProgressKeys.Quest) != 2) GameObject.Tag = "Enemy";
        attackPoint ??= Transform;
        mainModel ??= GameObject;
        _status = GetComponent<StatusC>()!;
        _status.useMecanim = useMecanim;
        _status.mainModel = mainModel;
        _atk = _status.atk;
        _matk = _status.matk;
        followState = AIState.Idle;
        _controller = GetComponent<CharacterController>();
        _audio = GetComponent<AudioSource>();
        _clips = mainModel.GetComponentInChildren<ClipPlayer>(includeInactive: true);
        if (useMecanim) animator ??= mainModel.GetComponentInChildren<Animator>(includeInactive: true);
        else _clips?.Play(idleAnimation);
    }

    protected override void Update()
    {
        SearchTarget();
        _mover.Move(GameObject, _controller, Think(), Time.DeltaTime);
    }

    private bool Hurt => _status.health < _status.maxHealth;

    private void SearchTarget()
    {
        float radius = Hurt ? detectRange + lostSight + 3 : detectRange;
        Physics.OverlapSphere(Transform.Position, radius, LayerMask.All, _found);
        Transform? nearest = null;
        float best = float.MaxValue;
        foreach (var c in _found)
        {
            if (!c.GameObject.CompareTag("Player")) continue;
            float d = Vector3.DistanceSquared(c.Transform.Position, Transform.Position);
            if (d < best)
            {
                best = d;
                nearest = c.Transform;
            }
        }
        if (nearest != null) followTarget = nearest;
    }

    /// <summary>This frame's horizontal motion, by state.</summary>
    private Vector3 Think()
    {
        float dt = Time.DeltaTime;
        if (useMecanim) animator?.SetBool("hurt", flinch);
        if (flinch) return _knock * 6f * dt;
        if (freeze || _status.freeze || followTarget == null || followTarget.GameObject.IsDestroyed) return Vector3.Zero;
        switch (followState)
        {
            case AIState.Idle:
                _distance = Vector3.Distance(Transform.Position, Destination);
                bool sees = _distance < detectRange && MathF.Abs(followTarget.Position.Y - Transform.Position.Y) <= 4f;
                if (sees || _status.maxHealth - _status.health >= 1) StartMoving();
                return Vector3.Zero;
            case AIState.Moving:
                return ThinkMoving(dt);
            case AIState.Pausing:
                FaceTarget();
                _distance = Vector3.Distance(Transform.Position, Destination);
                if (_distance > approachDistance) StartMoving();
                return Vector3.Zero;
            default:
                return Vector3.Zero;
        }
    }

    private Vector3 ThinkMoving(float dt)
    {
        float d = Vector3.Distance(Transform.Position, followTarget!.Position);
        if (d <= approachDistance)
        {
            followState = AIState.Pausing;
            ShowIdle();
            if (!fleeModeOn) StartRoutine(StrikeRoutine());
            return Vector3.Zero;
        }
        if (d >= lostSight)
        {
            _status.health = _status.maxHealth;
            followState = AIState.Idle;
            ShowIdle();
            return Vector3.Zero;
        }
        var direction = fleeModeOn ? -Transform.Forward : Transform.Forward;
        if (fleeModeOn)
        {
            var mirrored = 2f * mainModel!.Transform.Position - followTarget.Position;
            mainModel.Transform.LookAt(mirrored);
        }
        var motion = direction * speed * dt;
        FaceTarget();
        if (useMecanim) animator?.SetBool("run", true);
        return motion;
    }

    /// <summary>The goat's position at the animal's own height.</summary>
    private Vector3 Destination
    {
        get
        {
            var p = followTarget!.Position;
            return new Vector3(p.X, Transform.Position.Y, p.Z);
        }
    }

    private void FaceTarget()
    {
        if (followTarget != null && !followTarget.GameObject.IsDestroyed) Transform.LookAt(Destination);
    }

    private void StartMoving()
    {
        followState = AIState.Moving;
        ShowMoving();
    }

    private void ShowMoving()
    {
        if (useMecanim) animator?.SetBool("run", true);
        else _clips?.CrossFade(movingAnimation, 0.2f);
    }

    private void ShowIdle()
    {
        if (useMecanim) animator?.SetBool("run", false);
        else _clips?.CrossFade(idleAnimation, 0.2f);
    }

    private void PlayAction(string clip)
    {
        if (useMecanim) animator?.Play(clip);
        else _clips?.Play(clip);
    }

    protected override void OnCollisionEnter(Collision collision) => Contact(collision.GameObject);

    protected override void OnControllerColliderHit(ControllerColliderHit hit) => Contact(hit.GameObject);

    /// <summary>A solid body touched the animal: a "Bullet" kills it on the spot.</summary>
    public void Contact(GameObject other)
    {
        if (other.CompareTag("Bullet")) _status.Death();
    }
}

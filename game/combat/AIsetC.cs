using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Combat;

/// <summary>
/// The brain of a fighting animal: notices the goat, runs at it, strikes in a loop of cast,
/// hit and recovery, gives up and heals when the goat is far, or flees when set to. A hit
/// makes it flinch; a "Bullet" kills it.
/// </summary>
public sealed partial class AIsetC : Component, IFlinchReceiver, IStableCreature, IWanderingBrain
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
    public bool cancelAttack;
    private bool _attacking;
    private bool _castSkill;
    public AudioClip? attackVoice;
    public AudioClip? hurtVoice;

    private readonly PlayerSense _sense = new();
    private readonly CreatureBody _body = new();
    private IRunningQuest? _quest;
    private readonly Action<bool> _setFlinch;

    public AIsetC()
    {
        _setFlinch = on => flinch = on;
        _strike = new StrikeSteps(this);
        _knockBack = new KnockBack(_setFlinch);
    }

    public float LastDistance => _distance;
    public bool Stable => stability;

    AIState IWanderingBrain.FollowState => followState;
    GameObject? IWanderingBrain.MainModel => mainModel;
    bool IWanderingBrain.UseMecanim => useMecanim;
    Animator? IWanderingBrain.Animator => animator;
    string IWanderingBrain.MovingAnimation => movingAnimation;
    string IWanderingBrain.IdleAnimation => idleAnimation;
    void IWanderingBrain.Stroll(Vector3 motion) => _body.Mover.Queue(motion);
    public bool Attacking => _attacking;
    public bool CastingSkill => _castSkill;

    protected override void Start()
    {
        _quest = Scene.FindComponent<IRunningQuest>();
        if (_quest?.Rules.EnemiesTagged ?? true) GameObject.Tag = "Enemy";
        attackPoint ??= Transform;
        mainModel ??= GameObject;
        _body.Bind(GameObject, mainModel, useMecanim);
        _atk = _body.Status.atk;
        _matk = _body.Status.matk;
        followState = AIState.Idle;
        if (useMecanim) animator ??= mainModel.GetComponentInChildren<Animator>(includeInactive: true);
        else _body.Clips?.Play(idleAnimation);
    }

    // Switched off with its zone mid-strike or mid-shove, its routines end unfinished: let go of what they held.
    protected override void OnDisable()
    {
        if (GameObject.ActiveInHierarchy) return;
        _attacking = false;
        _castSkill = false;
        freeze = false;
        flinch = false;
        cancelAttack = false;
        followState = AIState.Idle;
    }

    protected override void Update()
    {
        SearchTarget();
        _body.Mover.Move(GameObject, _body.Controller, Think(), Time.DeltaTime);
    }

    private bool Hurt => _body.Status.health < _body.Status.maxHealth;

    // Every frame, as the goat may step into range in any of them; against the goat's own colliders, so it costs
    // the same however crowded the animal's surroundings are.
    private void SearchTarget()
    {
        float radius = Hurt ? detectRange + lostSight + 3 : detectRange;
        if (_sense.Nearest(this, Transform.Position, radius) is { } nearest) followTarget = nearest;
    }

    /// <summary>This frame's horizontal motion, by state.</summary>
    private Vector3 Think()
    {
        float dt = Time.DeltaTime;
        if (useMecanim) animator?.SetBool("hurt", flinch);
        if (flinch) return _body.Knock * 6f * dt;
        if (QuestWon) return StandDown();
        if (freeze || _body.Status.freeze || followTarget == null || followTarget.GameObject.IsDestroyed) return Vector3.Zero;
        switch (followState)
        {
            case AIState.Idle:
                _distance = Vector3.Distance(Transform.Position, Destination);
                bool sees = _distance < detectRange && MathF.Abs(followTarget.Position.Y - Transform.Position.Y) <= 4f;
                if (sees || _body.Status.maxHealth - _body.Status.health >= 1) StartMoving();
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

    /// <summary>The quest was won: the fight is over while the goat celebrates.</summary>
    private bool QuestWon => _quest is { Won: true };

    // A strike winding up never lands, and the animal goes back to idling (and strolling).
    private Vector3 StandDown()
    {
        cancelAttack = true;
        if (followState == AIState.Idle) return Vector3.Zero;
        followState = AIState.Idle;
        ShowIdle();
        return Vector3.Zero;
    }

    private Vector3 ThinkMoving(float dt)
    {
        float d = Vector3.Distance(Transform.Position, followTarget!.Position);
        if (d <= approachDistance)
        {
            followState = AIState.Pausing;
            ShowIdle();
            if (!fleeModeOn) StartRoutine(_strike);
            return Vector3.Zero;
        }
        if (d >= lostSight)
        {
            _body.Status.health = _body.Status.maxHealth;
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
        else _body.Clips?.CrossFade(movingAnimation, 0.2f);
    }

    private void ShowIdle()
    {
        if (useMecanim) animator?.SetBool("run", false);
        else _body.Clips?.CrossFade(idleAnimation, 0.2f);
    }

    private void PlayAction(string clip)
    {
        if (useMecanim) animator?.Play(clip);
        else _body.Clips?.Play(clip);
    }

    protected override void OnCollisionEnter(Collision collision) => Contact(collision.GameObject);

    protected override void OnControllerColliderHit(ControllerColliderHit hit) => Contact(hit.GameObject);

    /// <summary>A solid body touched the animal: a "Bullet" kills it on the spot.</summary>
    public void Contact(GameObject other)
    {
        if (other.CompareTag("Bullet")) _body.Status.Death();
    }
}

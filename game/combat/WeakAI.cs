/*
 * Makes a prey animal run from the goat and be shoved when hit. Each Update hands the displacement
 * from Think to the body's mover: the run if one is on, else the knock while flinch is set, else
 * nothing. When Think senses a target it starts _run, whose steps call RunOff and, after
 * turnDelay, StopRunning; these turn the model by _angle and back. Flinch starts _knockBack, which
 * switches the flinch flag through a callback. Start has to bind _body before the rest can move or
 * animate it.
 */
using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Game.Platform.Rpg;

namespace Hornwick.Game.Combat;

/// <summary>
/// A harmless prey animal: when the goat comes within sensing range it runs off in one of
/// three directions relative to its own facing, for a fixed time, then idles again. A hit
/// makes it flinch.
/// </summary>
public sealed partial class WeakAI : Component, IFlinchReceiver, IStableCreature, IWanderingBrain
{
    public GameObject? mainModel;
    public Transform? followTarget;
    private Vector3 _runDirection;
    /// <summary>
    /// Has to match the straight-back run: with allowTurn off, PickRunDirection sets the direction
    /// but leaves this as it is.
    /// </summary>
    private int _angle = 180;
    public float detectRange = 15f;
    public float lostSight = 100f;
    public float speed = 4f;
    public int turnDelay = 4;
    public bool allowTurn;
    public bool useMecanim;
    public Animator? animator;
    public string movingAnimation = "run";
    public string idleAnimation = "idle";
    public string hurtAnimation = "hurt";
    public bool flinch;
    public bool stability;
    private bool _runningInRange;
    public AIState followState = AIState.Idle;
    public AudioClip? hurtVoice;

    private readonly PlayerSense _sense = new();
    private readonly CreatureBody _body = new();
    private readonly KnockBack _knockBack;
    private readonly RunSteps _run;

    public WeakAI()
    {
        _knockBack = new KnockBack(on => flinch = on);
        _run = new RunSteps(this);
    }

    public bool RunningInRange => _runningInRange;
    public bool Stable => stability;

    AIState IWanderingBrain.FollowState => followState;
    GameObject? IWanderingBrain.MainModel => mainModel;
    bool IWanderingBrain.UseMecanim => useMecanim;
    Animator? IWanderingBrain.Animator => animator;
    string IWanderingBrain.MovingAnimation => movingAnimation;
    string IWanderingBrain.IdleAnimation => idleAnimation;
    void IWanderingBrain.Stroll(Vector3 motion) => _body.Mover.Queue(motion);
    public int Angle => _angle;
    public Vector3 RunDirection => _runDirection;

    protected override void Start()
    {
        // With no separate model, the object itself is what TurnModel rotates.
        mainModel ??= GameObject;
        _body.Bind(GameObject, mainModel, useMecanim);
        followState = AIState.Idle;
        if (!useMecanim)
        {
            _body.Clips?.Play(idleAnimation);
            var hurt = _body.Clips?[hurtAnimation];
            if (hurt != null) hurt.Layer = 10;
        }
        else animator ??= mainModel.GetComponentInChildren<Animator>(includeInactive: true);
    }

    // Switched off with its zone mid-run or mid-shove, its routines end unfinished: close them as they would have.
    protected override void OnDisable()
    {
        // Switching off this component alone, with its object still active, unwinds nothing.
        if (GameObject.ActiveInHierarchy) return;
        if (_runningInRange)
        {
            // Undo RunOff's turn, since StopRunning won't come. Left in place, it would add to the
            // next one: 180 + 180 would face the model forward on a backward run.
            TurnModel(-_angle);
            _runningInRange = false;
        }
        flinch = false;
        followState = AIState.Idle;
    }

    protected override void Update() => _body.Mover.Move(GameObject, _body.Controller, Think(), Time.DeltaTime);

    /// <summary>
    /// Returns this frame's displacement, already multiplied by the frame time.
    /// </summary>
    private Vector3 Think()
    {
        float dt = Time.DeltaTime;
        // Returning here keeps a run from being started again while it lasts, and leaves out the
        // knock. The direction is local, so it is turned to world space first.
        if (_runningInRange) return Transform.TransformDirection(_runDirection) * speed * dt;
        // A wounded animal senses much farther: with the defaults 15 + 100 + 3 = 118, against 15
        // at full health.
        float radius = _body.Status.health < _body.Status.maxHealth ? detectRange + lostSight + 3 : detectRange;
        followTarget = _sense.Nearest(this, Transform.Position, radius);
        if (followTarget != null) StartRoutine(_run);
        if (useMecanim) animator?.SetBool("hurt", flinch);
        return flinch ? _body.Knock * 6f * dt : Vector3.Zero;
    }

    private void PickRunDirection()
    {
        if (!allowTurn)
        {
            _runDirection = -Vector3.UnitZ;
            return;
        }
        switch (Random.Range(0, 3))
        {
            case 0: _runDirection = -Vector3.UnitZ; _angle = 180; break;
            case 1: _runDirection = -Vector3.UnitX; _angle = -90; break;
            default: _runDirection = Vector3.UnitX; _angle = 90; break;
        }
    }

    // Off in the chosen direction for the turn delay, then idle again. Steps, not an iterator: nothing is allocated
    // each time the goat comes near.
    private sealed class RunSteps(WeakAI ai) : IRoutineSteps
    {
        public bool Step(int step, out WaitFor wait)
        {
            // With a turnDelay of 4, step 0 starts the run and step 1 ends it four game seconds
            // later; returning false there finishes the routine.
            wait = WaitFor.GameSeconds(ai.turnDelay);
            if (step == 0) ai.RunOff();
            else ai.StopRunning();
            return step == 0;
        }
    }

    private void RunOff()
    {
        // Must come first: TurnModel below uses the angle picked here.
        PickRunDirection();
        followState = AIState.Moving;
        _runningInRange = true;
        TurnModel(_angle);
        if (!useMecanim) _body.Clips?.CrossFade(movingAnimation, 0.2f);
    }

    private void StopRunning()
    {
        TurnModel(-_angle);
        if (!useMecanim) _body.Clips?.CrossFade(idleAnimation, 0.2f);
        _runningInRange = false;
        followState = AIState.Idle;
    }

    // About the vertical axis only; the model's other two angles stay as they are.
    private void TurnModel(float degrees) => mainModel!.Transform.Rotate(new Vector3(0, degrees, 0), relativeToSelf: false);

    public void Flinch(Vector3 dir)
    {
        _ = dir;
        // A stable animal skips the whole reaction: voice, animation and shove.
        if (stability) return;
        _body.Hurt(Transform, hurtVoice, useMecanim, hurtAnimation, movingAnimation);
        StartRoutine(_knockBack);
        followState = AIState.Moving;
    }
}

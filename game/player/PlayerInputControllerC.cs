/*
 * Drives the goat frame by frame: Start gathers the components and scene services, and Update
 * turns input into requests on the CharacterMotor. A freeze, a stopped clock or a running roll
 * ends the frame early; otherwise water, stamina recovery, dodging, sprinting, walking and jumping
 * follow in that order. Swimming, rolling and sprinting share stamina, recover and recoverStamina:
 * each spends stamina, then raises recover and resets the wait.
 */
using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Ambience;
using Hornwick.Game.Combat;
using Hornwick.Game.Hud;
using Hornwick.Game.Platform.Input;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Player;

/// <summary>
/// Turns input into the goat's motion and carries its small actions: walking and turning,
/// jumping, the dodge roll (double tap or the roll key) and its stamina, running (the sprint)
/// while the run key is held, pushing loose objects, the named trigger volumes of the level,
/// sleeping at home and urinating.
/// </summary>
public sealed partial class PlayerInputControllerC : Component, IHudPlayer
{
    public GameObject? mainModel;
    public bool showHomePopUp;
    public float walkSpeed = 6f;
    public float sprintSpeed = 12f;
    public bool sprint;
    public bool recover;
    /// <summary>
    /// Seconds of rest before the first point of stamina comes back.
    /// </summary>
    public float staminaRecover = 1.4f;
    public bool eats;
    public bool dodging;
    public GameObject? HomePopUp;
    public float maxStamina = 1f;
    public float stamina = 1f;
    /// <summary>
    /// Game time of the last counted tap, shared by all four roll directions and moved on by
    /// DodgeTap.
    /// </summary>
    public float lastTime;
    public float recoverStamina;
    /// <summary>
    /// Roll direction in the goat's own space, set before DodgeRoll starts.
    /// </summary>
    public Vector3 dir = Vector3.UnitZ;
    public bool useMecanim = true;
    public DodgeSetting dodgeRollSetting = new();

    private CharacterMotor? _motor;
    private CharacterController? _controller;
    private StatusC? _status;
    private ClipPlayer? _clips;
    private AudioSource? _audio;
    private GUIFunctions? _gui;
    private DayNight? _dayNight;
    private IQuestProgress? _progress;
    private IRunningQuest? _quest;
    private IMeatCollector? _collection;
    private PlayerAttack? _attack;

    public bool Eats { get => eats; set => eats = value; }

    protected override void Start()
    {
        eats = false;
        _motor = GetComponent<CharacterMotor>();
        _controller = GetComponent<CharacterController>();
        _status = GetComponent<StatusC>();
        _audio = GetComponent<AudioSource>();
        _swimming = GetComponent<Swimming>();
        stamina = maxStamina;
        // Must be settled before the clip lookup below, which searches under the model and falls
        // back to this object.
        if (mainModel == null) mainModel = _status?.mainModel;
        var trigger = GetComponent<AttackTrigger>();
        if (trigger != null) useMecanim = trigger.useMecanim;
        _clips = (mainModel ?? GameObject).GetComponentInChildren<ClipPlayer>(includeInactive: true);
        _gui = Scene.FindComponent<GUIFunctions>();
        _dayNight = Scene.FindComponent<DayNight>();
        _progress = Scene.FindComponent<IQuestProgress>();
        _quest = Scene.FindComponent<IRunningQuest>();
        _collection = Scene.FindComponent<IMeatCollector>();
        HomePopUp?.SetActive(false);
        _attack = GetComponent<PlayerAttack>();
        // A delegate rather than a value, so the attack sees the state of dodging at the moment it
        // asks.
        if (_attack != null) _attack.Blocked = () => dodging;
    }

    protected override void Update()
    {
        if (_status is { freeze: true })
        {
            if (_motor != null)
            {
                // These fields keep their last values, so they are cleared or the old request
                // would stand during the freeze.
                _motor.inputMoveDirection = Vector3.Zero;
                _motor.inputTurn = 0;
            }
            return;
        }
        if (Time.TimeScale == 0) return;
        if (dodging)
        {
            // DodgeRoll has taken control from the motor, so the roll moves the controller
            // directly: 8 units a second for half a second is about 4 units when nothing is in the
            // way.
            _controller?.Move(Transform.TransformDirection(dir) * 8f * Time.DeltaTime);
            return;
        }
        ApplyWater();
        if (recover && !sprint && !IsSwimming)
        {
            if (recoverStamina >= staminaRecover) StaminaRecovery();
            else recoverStamina += Time.DeltaTime;
        }
        if (dodgeRollSetting.canDodgeRoll && !IsSwimming)
        {
            DetectDodge();
            RollKey();
        }
        // Comes before UpdateSprint so that a goat out of breath is marked winded first and cannot
        // start running again in the same frame.
        CheckSprintEnd();
        UpdateSprint();
        RequestMove();
        Jump();
        if (sprint && _motor != null)
        {
            // Set again on each sprinting frame; CheckSprintEnd puts the walking speed back.
            _motor.movement.maxForwardSpeed = sprintSpeed;
            _motor.movement.maxSidewaysSpeed = sprintSpeed;
        }
    }

    public void StaminaRecovery()
    {
        stamina += 1;
        if (stamina >= maxStamina)
        {
            stamina = maxStamina;
            recover = false;
            // The timer restarts just under the limit, at 1.38 for a limit of 1.4, so later points
            // follow after about 0.02 seconds, rounded up to whole frames, instead of the full
            // wait.
            recoverStamina = 0;
        }
        else recoverStamina = staminaRecover - 0.02f;
    }

    // Forward and back walk with a soft response near the centre; the stick's sideways
    // deflection (A/D, ←/→) turns the goat, as the movement stick "Move_Turn_Joystick1" does.
    private void RequestMove()
    {
        if (_motor == null) return;
        var touch = TouchInput.Of(World);
        var move = new Vector3(0, 0, touch.GetAxis(TouchInput.Vertical));
        // A zero vector has no direction and cannot be normalized.
        if (move != Vector3.Zero)
        {
            float m = move.Length();
            // Squares the push but keeps its sign: 0.5 gives 0.25, -0.5 gives -0.25, and anything
            // beyond 1 counts as 1.
            move = Vector3.Normalize(move) * MathF.Pow(MathF.Min(1f, m), 2);
        }
        _motor.inputMoveDirection = QuaternionMath.Rotate(move, Transform.Rotation);
        _motor.inputTurn = touch.GetAxis(TouchInput.Horizontal);
    }

    private void Jump()
    {
        bool held = TouchInput.Of(World).GetButton(TouchInput.Jump) && !IsSwimming;
        if (held)
        {
            var jumpClip = GetComponent<PlayerAnimationSettings>()?.jump;
            if (jumpClip != null) _clips?.CrossFade(jumpClip, 0.3f);
        }
        // Written when false too, so letting go of the key or starting to swim withdraws the
        // request.
        if (_motor != null) _motor.inputJump = held;
    }
}

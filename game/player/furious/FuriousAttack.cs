using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Hud;
using Hornwick.Game.Hud.Toggles;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Player.Furious;

/// <summary>
/// The goat's special kill move, started from the HUD's furious button: every enemy in range
/// gets a marker; the chosen one is charged at, struck in slow motion and dies its normal death
/// (a big animal takes a heavy blow instead, and the rage then recharges), then the bite picture
/// flashes and the button comes back. Any way out of it before that puts
/// the HUD, the cameras and the time scale back as they were.
/// </summary>
public sealed partial class FuriousAttack : Component, IHudFurious
{
    public const float StrikeTimeScale = 0.5f;
    public const float ChargeFactor = 14f;
    public const float MarkerHeight = 1.4f;
    public const float OrbitDegreesPerSecond = 70f;
    public const float ActionFieldOfView = 31f;

    public GameObject? gameManager;
    public GameObject? mainModel;
    public GameObject? particle;
    public List<GameObject> Enemies = [];
    public GameObject? ActionCamera;
    public string attack = "strike";
    public GameObject? MainCam;
    public GameObject? canvas;
    public GameObject? biteImage;
    public Template? icon;
    public bool selectTarget;
    public List<GameObject?> icons = [];
    public GameObject? PreyObject;
    public float speed = 4f;
    public bool enableAttack;
    public bool run = true;
    public bool rotate;
    public bool startFollow = true;
    public Vector3 pos;
    public QuestManager? questM;
    public GUIFunctions? guiFunc;
    /// <summary>Strike distance from the prey's body; the prey's own radius is added.</summary>
    public float minDistance = 1.2f;
    /// <summary>Room left between the goat's nose and the prey's body when the charge stops.</summary>
    public float headGap = 0.2f;

    /// <summary>Enemies this close to the goat are marked.</summary>
    public float markRange = 50f;
    /// <summary>A marked enemy or the prey further than this has fled.</summary>
    public float loseRange = 65f;
    /// <summary>Game seconds the goat may run before it gives up on a prey it cannot reach.</summary>
    public float maxChargeSeconds = 2.5f;
    /// <summary>Where the action camera starts each strike, from the goat (beside and a little behind it).</summary>
    public Vector3 actionCameraOffset = new(4.6f, 2.4f, -2.6f);
    /// <summary>What the action camera may not look through (ground, buildings, trunks); it moves in front of them.</summary>
    public LayerMask lineOfSightMask = LayerMask.None;
    /// <summary>Keeps the action camera clear of solids, as the follow camera is.</summary>
    public Player.Cameras.CameraProbe probe = new();
    /// <summary>Shown for a moment when the button finds nothing to mark.</summary>
    public GameObject? noEnemyNotice;
    public float noticeSeconds = 1.5f;

    private dogsactive? _registry;
    private float _orbitDegrees;
    private Vector3 _orbitArm = Vector3.UnitZ;
    private CharacterController? _controller;
    private ClipPlayer? _clips;
    private Animator? _animator;

    public FuriousPhase Phase { get; private set; }

    /// <summary>How the last attack ended before its bite, if it did.</summary>
    public WayOut? LastWayOut { get; private set; }

    protected override void Start()
    {
        gameManager = GetComponent<Manager>()?.gameManager;
        questM = Scene.FindComponent<QuestManager>();
        guiFunc = Scene.FindComponent<GUIFunctions>();
        _registry = gameManager?.GetComponent<dogsactive>();
        _controller = GetComponent<CharacterController>();
        _clips = mainModel?.GetComponentInChildren<ClipPlayer>(includeInactive: true);
        _animator = mainModel?.GetComponentInChildren<Animator>(includeInactive: true);
        ActionCamera?.SetActive(false);
        probe.Bind(Scene, Physics, lineOfSightMask);
        biteImage?.SetActive(false);
        noEnemyNotice?.SetActive(false);
        SetRage(false);
        FindRechargeParts();
    }

    protected override void Update()
    {
        if (gameManager == null) return;
        StepRecharge();
        if (startFollow)
        {
            MainCam = _registry?.getActiveCamera();
            startFollow = false;
        }
        if (Phase != FuriousPhase.Idle && WayOutNow() is { } way)
        {
            EndAttack(way);
            return;
        }
        if (FuriousKeyPressed()) OnFuriousKey();
        if (enableAttack && Input.FirstTouchDown && !World.Ui.PointerOverUi) TryPickUnderPointer();
        if (rotate)
        {
            OrbitActionCamera();
            ChaseStep();
        }
    }

    // The markers follow their enemies once everything has moved this frame.
    protected override void LateUpdate()
    {
        if (selectTarget) TrackMarkers();
    }

    // Whatever stops the goat's part in the attack (death, the level going) must not leave the HUD behind.
    protected override void OnDisable()
    {
        if (Phase != FuriousPhase.Idle) EndAttack(WayOut.GoatGone);
        noEnemyNotice?.SetActive(false);
    }

    // The orbit is kept as an angle about the goat so a pull-in in front of a wall never shrinks it for good.
    private void OrbitActionCamera()
    {
        if (ActionCamera is not { ActiveSelf: true }) return; // only the strike is seen from it
        _orbitDegrees += OrbitDegreesPerSecond * Time.DeltaTime;
        var centre = ActionFocus();
        var arm = QuaternionMath.Rotate(_orbitArm, Quaternion.CreateFromAxisAngle(Vector3.UnitY, _orbitDegrees * GameMath.Deg2Rad));
        var pivot = centre + new Vector3(0, ActionPivotRise, 0);
        ActionCamera.Transform.Position = probe.Resolve(pivot, centre + arm, centre);
        ActionCamera.Transform.LookAt(centre);
    }

    // Framed afresh at each strike from beside the goat, whichever way the charge turned it, on the side
    // with more room (a wall close on the right frames it from the left).
    private void FrameActionCamera()
    {
        _orbitDegrees = 0;
        var centre = ActionFocus();
        var pivot = centre + new Vector3(0, ActionPivotRise, 0);
        var right = Transform.TransformPoint(actionCameraOffset) - centre;
        var left = Transform.TransformPoint(actionCameraOffset with { X = -actionCameraOffset.X }) - centre;
        _orbitArm = probe.Reach(pivot, centre + left) > probe.Reach(pivot, centre + right) + 0.5f ? left : right;
        OrbitActionCamera();
    }

    // The action camera draws in towards a point above the goat's back, keeping the goat in sight.
    private const float ActionPivotRise = 0.8f;

    // The goat's body rather than its feet, so the prey in front of it stays in the picture.
    private Vector3 ActionFocus() => (mainModel ?? GameObject).Transform.Position + new Vector3(0, 0.7f, 0);
}

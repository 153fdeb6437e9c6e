using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;

namespace Hornwick.Game.Player.Furious;

public sealed partial class FuriousAttack
{
    public const string RunFlag = "run";
    public const float FirstStrikeSeconds = 0.2f;
    public const float SecondStrikeSeconds = 0.4f;
    public const float BiteSeconds = 1f;
    // The charge's run clip plays over the walk and idle the locomotion keeps choosing underneath.
    private const int ChargeLayer = 4;

    private float _chargeTime;
    private Routine? _strike;
    private Routine? _bite;
    private bool _mainCamSwitchedOff;
    private int _runLayerBefore;

    private void BeginCharge()
    {
        SetBlur(true);
        rotate = true;
        questM?.hideGUI();
        ClearMarkers();
        SetRage(true);
        SetRun(true);
        enableAttack = false;
        run = true;
        _chargeTime = 0;
        Phase = FuriousPhase.Charging;
    }

    // Run straight at the prey at the charge speed; within reach, the strike begins (never in the frame of a move).
    private void ChaseStep()
    {
        if (PreyObject == null) return;
        var prey = PreyObject.Transform.Position;
        var here = Transform.Position;
        var d = prey - here;
        pos = new Vector3(prey.X, here.Y, prey.Z);
        if (Phase == FuriousPhase.Charging) _chargeTime += Time.DeltaTime;
        float gap = d.Length() - StopDistance(here);
        if (gap > 0)
        {
            run = true;
            if (new Vector2(d.X, d.Z).LengthSquared() > 1e-4f) Transform.LookAt(pos);
            // At the charge's speed one frame covers most of a metre: the last step ends at the body, not in it.
            _controller?.Move(Vector3.Normalize(d) * MathF.Min(ChargeFactor * speed * Time.DeltaTime, gap));
            return;
        }
        if (!run || Phase != FuriousPhase.Charging) return;
        SetRun(false);
        _strike = StartRoutine(AttackCombo());
        run = false;
    }

    private IEnumerable<WaitFor> AttackCombo()
    {
        Phase = FuriousPhase.Striking;
        ActionCamera?.SetActive(true);
        FrameActionCamera();
        if (MainCam is { ActiveSelf: true })
        {
            MainCam.SetActive(false);
            _mainCamSwitchedOff = true;
        }
        Time.TimeScale = StrikeTimeScale;
        SetRage(false);
        _clips?.PlayQueued(attack, QueueMode.PlayNow);
        yield return WaitFor.GameSeconds(FirstStrikeSeconds);
        _clips?.PlayQueued(attack, QueueMode.PlayNow);
        yield return WaitFor.GameSeconds(SecondStrikeSeconds);
        _strike = null;
        FinishStrike();
    }

    private void FinishStrike()
    {
        rotate = false;
        RestoreCameras();
        SetRun(false);
        RestoreTimeScale();
        var prey = PreyObject;
        bool preyAlive = prey != null && PreyInThisLife;
        PreyObject = null;
        ForgetMarked();
        if (preyAlive) Land(prey!);
        questM?.showGUI();
        World.Host.PointerLocked = _pointerLockBefore;
        Phase = FuriousPhase.Biting;
        _bite = StartRoutine(BiteImageStay());
    }

    private IEnumerable<WaitFor> BiteImageStay()
    {
        guiFunc?.furiousAttackEnd();
        RestoreCameras();
        biteImage?.SetActive(true);
        yield return WaitFor.GameSeconds(BiteSeconds);
        biteImage?.SetActive(false);
        _bite = null;
        Phase = FuriousPhase.Idle;
    }

    private void RestoreCameras()
    {
        if (ActionCamera != null)
        {
            ActionCamera.SetActive(false);
            var cam = ActionCamera.GetComponent<Camera>();
            if (cam != null) cam.FieldOfView = ActionFieldOfView;
        }
        if (_mainCamSwitchedOff && MainCam is { IsDestroyed: false }) MainCam.SetActive(true);
        _mainCamSwitchedOff = false;
        SetBlur(false);
    }

    // Only the strike's own slow motion is undone: a pause or a box that took the time scale over keeps it.
    private void RestoreTimeScale()
    {
        if (Time.TimeScale == StrikeTimeScale) Time.TimeScale = 1;
    }

    private void SetBlur(bool on)
    {
        var blur = MainCam?.GetComponent<MotionBlur>();
        if (blur != null) blur.Enabled = on;
    }

    private void SetRage(bool on)
    {
        if (particle != null && particle.Transform.ChildCount > 0) particle.Transform.GetChild(0).GameObject.SetActive(on);
    }

    private void SetRun(bool on)
    {
        _animator?.SetBool(RunFlag, on);
        var state = _clips?[RunFlag];
        if (_clips == null || state == null) return;
        if (on && state.Layer != ChargeLayer)
        {
            _runLayerBefore = state.Layer;
            state.Layer = ChargeLayer;
            _clips.CrossFade(RunFlag, 0.1f);
        }
        else if (!on && state.Layer == ChargeLayer)
        {
            _clips.Stop(RunFlag);
            state.Layer = _runLayerBefore;
        }
    }

    // The goat's nose stops a hand short of the prey's drawn body (a bear's snout, a wolf's flank), never nearer than the strike distance.
    private float StopDistance(Vector3 here)
    {
        if (PreyObject == null) return minDistance;
        float capsule = PreyObject.GetComponent<CharacterController>()?.Radius ?? 0f;
        float body = PreyBody.NoseOf(GameObject) + PreyBody.RadiusToward(PreyObject, here) + headGap;
        return MathF.Max(minDistance + capsule, body);
    }
}

using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Game.Platform.Input;
using Hornwick.Game.Platform.Rpg;

namespace Hornwick.Game.Player;

// The double-tap dodge roll: detection against the shared lastTime, then half a second of
// rolling at 8 units per second while every hit is evaded.
public sealed partial class PlayerInputControllerC
{
    public const float RollSpeed = 8f;
    public const float RollSeconds = 0.5f;
    public const int RollClipLayer = 18;

    private void DetectDodge()
    {
        var touch = TouchInput.Of(World);
        var input = new DodgeTapInput(
            touch.GetButtonDown(TouchInput.Vertical), touch.GetAxis(TouchInput.Vertical), touch.GetButton(TouchInput.Vertical),
            touch.GetButtonDown(TouchInput.Horizontal), touch.GetAxis(TouchInput.Horizontal),
            _controller?.IsGrounded ?? false, Time.Time);
        var roll = DodgeTap.Detect(input, dodgeRollSetting, ref lastTime);
        if (roll is { } r)
        {
            dir = r.Direction;
            StartRoutine(DodgeRoll(r.Clip));
        }
    }

    public IEnumerator<WaitFor> DodgeRoll(string clip)
    {
        if (stamina < 25 || dodging) yield break;
        if (useMecanim) GetComponent<ActionAnimator>()?.PlayAction(clip);
        else if (_clips != null && _clips.Has(clip))
        {
            _clips[clip]!.Layer = RollClipLayer;
            _clips.PlayQueued(clip, QueueMode.PlayNow);
        }
        dodging = true;
        stamina -= dodgeRollSetting.staminaUse;
        if (_status != null) _status.dodge = true;
        if (_motor != null) _motor.canControl = false;
        yield return WaitFor.GameSeconds(RollSeconds);
        if (_status != null) _status.dodge = false;
        recover = true;
        if (_motor != null) _motor.canControl = true;
        recoverStamina = 0;
        dodging = false;
    }
}

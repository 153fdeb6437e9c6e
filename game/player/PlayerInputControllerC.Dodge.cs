using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Game.Platform.Input;
using Hornwick.Game.Platform.Rpg;

namespace Hornwick.Game.Player;

// The dodge roll: the double tap (detected against the shared lastTime) or the roll key, then
// half a second of rolling at 8 units per second while every hit is evaded. Double taps of keys
// count only when the player's settings ask for them, so short taps of W never roll by accident;
// the on-screen stick and the pad always double-tap.
public sealed partial class PlayerInputControllerC
{
    public const float RollSpeed = 8f;
    public const float RollSeconds = 0.5f;
    public const int RollClipLayer = 18;

    private void DetectDodge()
    {
        var touch = TouchInput.Of(World);
        bool keys = World.Settings.KeyDoubleTapRoll;
        var input = new DodgeTapInput(
            touch.GetButtonDown(TouchInput.Vertical, keys), touch.GetAxis(TouchInput.Vertical, keys), touch.GetButton(TouchInput.Vertical, keys),
            touch.GetButtonDown(TouchInput.Horizontal, keys), touch.GetAxis(TouchInput.Horizontal, keys),
            _controller?.IsGrounded ?? false, Time.Time);
        var roll = DodgeTap.Detect(input, dodgeRollSetting, ref lastTime);
        if (roll is { } r)
        {
            dir = r.Direction;
            StartRoutine(DodgeRoll(r.Clip));
        }
    }

    /// <summary>The roll key rolls at once: back while walking back, sideways while only turning, else forward.</summary>
    private void RollKey()
    {
        var touch = TouchInput.Of(World);
        if (!touch.GetButtonDown(TouchInput.Roll) || !(_controller?.IsGrounded ?? false)) return;
        float v = touch.GetAxis(TouchInput.Vertical), h = touch.GetAxis(TouchInput.Horizontal);
        var s = dodgeRollSetting;
        (dir, string clip) = v < 0 ? (-Vector3.UnitZ, s.dodgeBack)
            : v == 0 && h < 0 ? (-Vector3.UnitX, s.dodgeLeft)
            : v == 0 && h > 0 ? (Vector3.UnitX, s.dodgeRight)
            : (Vector3.UnitZ, s.dodgeForward);
        StartRoutine(DodgeRoll(clip));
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

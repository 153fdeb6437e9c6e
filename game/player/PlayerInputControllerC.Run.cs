using Hornwick.Game.Platform.Input;

namespace Hornwick.Game.Player;

// Running is the sprint: the run key (Shift, the pad's LB) or a stick pushed all the way while
// going forward. It costs stamina as it lasts, pauses recovery, and ends on the sprint's own
// conditions; a strike walks for its length, and a goat that ran itself out of breath walks until
// the key is let go or it is rested.
public sealed partial class PlayerInputControllerC
{
    /// <summary>Stamina a second of running costs.</summary>
    public float sprintStaminaUse = 10f;

    /// <summary>A stick pushed at least this far runs.</summary>
    public const float FullPush = 0.95f;

    private bool _winded;

    /// <summary>The player asks to run this frame.</summary>
    private bool RunWanted
    {
        get
        {
            var touch = TouchInput.Of(World);
            return touch.GetButton(TouchInput.Run) || touch.StickPush >= FullPush;
        }
    }

    private void CheckSprintEnd()
    {
        if (!sprint) return;
        var touch = TouchInput.Of(World);
        if (touch.GetAxis(TouchInput.Vertical) < 0.02f || stamina <= 0 || touch.GetButtonDown(TouchInput.Fire) || !RunWanted)
        {
            if (stamina <= 0) _winded = true;
            sprint = false;
            recover = true;
            if (_motor != null)
            {
                _motor.movement.maxForwardSpeed = walkSpeed;
                _motor.movement.maxSidewaysSpeed = walkSpeed;
            }
            recoverStamina = 0;
        }
    }

    private void UpdateSprint()
    {
        bool wanted = RunWanted;
        if (!wanted || stamina >= maxStamina) _winded = false;
        if (sprint)
        {
            stamina = MathF.Max(0f, stamina - sprintStaminaUse * Time.DeltaTime);
            return;
        }
        if (!wanted || _winded || IsSwimming || stamina <= 0 || _attack is { Attacking: true }) return;
        if (TouchInput.Of(World).GetAxis(TouchInput.Vertical) < 0.02f) return;
        sprint = true;
    }
}

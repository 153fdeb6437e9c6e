using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Game.Platform.Input;

namespace Hornwick.Game.Player.Furious;

public sealed partial class FuriousAttack
{
    private Routine? _notice;

    // What ends an attack early, checked each frame; the bite alone only gives way to a pause or a death.
    private WayOut? WayOutNow()
    {
        if (questM != null)
        {
            if (questM.death) return WayOut.GoatGone;
            if (questM.pause || guiFunc is { PauseWindowOpen: true }) return WayOut.Paused;
            if (Phase != FuriousPhase.Biting && QuestHalted()) return WayOut.QuestOver;
        }
        if (Phase is not (FuriousPhase.Charging or FuriousPhase.Striking)) return null;
        if (PreyObject == null || !CanBeMarked(PreyObject) || !PreyInThisLife) return WayOut.TargetGone;
        if (Vector3.Distance(PreyObject.Transform.Position, Transform.Position) > loseRange) return WayOut.OutOfRange;
        if (Phase == FuriousPhase.Charging && _chargeTime > maxChargeSeconds) return WayOut.ChargeTimedOut;
        return null;
    }

    private bool QuestHalted() => questM != null && (!questM.startQuest || questM.celebrate || questM.death);

    /// <summary>
    /// Back to plain play from any phase: markers gone, cameras, blur, clips and the time scale
    /// undone, the quest interface back unless the quest's own ending has taken it, the button back
    /// and its label gone.
    /// </summary>
    private void EndAttack(WayOut way)
    {
        var was = Phase;
        StopRoutine(_strike);
        StopRoutine(_bite);
        _strike = _bite = null;
        ClearMarkers();
        ForgetMarked();
        PreyObject = null;
        selectTarget = enableAttack = rotate = false;
        run = true;
        biteImage?.SetActive(false);
        if (was is FuriousPhase.Charging or FuriousPhase.Striking)
        {
            RestoreCameras();
            SetRage(false);
            SetRun(false);
            RestoreTimeScale();
            if (InterfaceAlive && !questM!.celebrate) questM.showGUI();
        }
        if (was is FuriousPhase.Marking or FuriousPhase.Charging or FuriousPhase.Striking) World.Host.PointerLocked = _pointerLockBefore;
        if (guiFunc != null && !guiFunc.GameObject.IsDestroyed) guiFunc.furiousAttackEnd();
        Phase = FuriousPhase.Idle;
        LastWayOut = way;
        Log.Write("Furious attack ended early: " + way);
    }

    // A new attack during the bite of the last one: the picture goes, the HUD is already back.
    private void CutBite()
    {
        StopRoutine(_bite);
        _bite = null;
        biteImage?.SetActive(false);
        Phase = FuriousPhase.Idle;
    }

    private bool InterfaceAlive => questM != null && !questM.GameObject.IsDestroyed;

    private bool FuriousKeyPressed() => TouchInput.Of(World).GetButtonDown(TouchInput.Furious);

    // The key does what the button does while the button could be clicked; while marking it charges the lit marker.
    private void OnFuriousKey()
    {
        if (Phase == FuriousPhase.Marking)
        {
            if (KeyChoice is { } enemy) ChooseTarget(enemy);
            return;
        }
        if (Phase is FuriousPhase.Idle or FuriousPhase.Biting && !Recharging && Time.TimeScale == 1 && ButtonReachable()) guiFunc!.startFuriousAttack();
    }

    private bool ButtonReachable() => guiFunc?.furiousBtn is { } button && World.Ui.CanBePressed(button);

    private void ShowNotice()
    {
        if (noEnemyNotice == null) return;
        StopRoutine(_notice);
        _notice = StartRoutine(NoticeFor(noticeSeconds));
    }

    // Real seconds: a pause opened over the notice must not keep it up for the pause's length.
    private IEnumerable<WaitFor> NoticeFor(float seconds)
    {
        noEnemyNotice!.SetActive(true);
        yield return WaitFor.UnscaledSeconds(seconds);
        noEnemyNotice.SetActive(false);
        _notice = null;
    }
}

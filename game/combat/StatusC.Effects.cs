using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Game.Platform.Rpg;

namespace Hornwick.Game.Combat;

// The timed states: four abnormal states rolled against resistance, four buffs. Each runs as steps whose objects
// are handed to later runs (StatusC.Runs.cs), so a bite that poisons or a buff cast allocates nothing once warm.
public sealed partial class StatusC
{
    public void ApplyAbnormalStat(int statId, float dur)
    {
        switch (statId)
        {
            case 0: StartPoison((int)MathF.Floor(dur)); break;
            case 1: StartSilence(dur); break;
            case 2: StartHold(HoldKind.Stun, dur); break;
            case 3: StartHold(HoldKind.Web, dur); break;
        }
    }

    public void ApplyBuff(int statId, float dur, int amount)
    {
        if (statId is < 1 or > 4) return;
        var run = Runs.Buffs.Next();
        (run.Kind, run.Amount, run.Seconds) = ((BuffKind)statId, amount, dur);
        Runs.Buffs.Start(this, run);
    }

    /// <summary>chance = 100 − resistance; holds when chance ≥ 1 and a roll 0..99 is at most chance.</summary>
    private bool ResistanceRollHolds(int resistance)
    {
        int chance = 100 - resistance;
        int r = Random.Range(0, 100);
        return chance >= 1 && r <= chance;
    }

    private void StartPoison(int hurtTime)
    {
        var run = Runs.Poisons.Next();
        run.HurtTime = hurtTime;
        Runs.Poisons.Start(this, run);
    }

    private void StartSilence(float dur)
    {
        var run = Runs.Silences.Next();
        run.Seconds = dur;
        Runs.Silences.Start(this, run);
    }

    private void StartHold(HoldKind kind, float dur)
    {
        var run = Runs.Holds.Next();
        (run.Kind, run.Seconds) = (kind, dur);
        Runs.Holds.Start(this, run);
    }

    private enum HoldKind { Stun, Web }

    private enum BuffKind { Barrier = 1, MagicBarrier = 2, Brave = 3, Faith = 4 }

    private bool IsHeld(HoldKind kind) => kind == HoldKind.Stun ? stun : web;

    private void SetHeld(HoldKind kind, bool on)
    {
        if (kind == HoldKind.Stun) stun = on;
        else web = on;
    }

    private bool IsBuffed(BuffKind kind) => kind switch
    {
        BuffKind.Barrier => barrier,
        BuffKind.MagicBarrier => mbarrier,
        BuffKind.Brave => brave,
        _ => faith,
    };

    // The flag and the bonus it gives: barrier defence, magic barrier magic defence, brave attack, faith magic attack.
    private void SetBuff(BuffKind kind, bool on, int amount)
    {
        switch (kind)
        {
            case BuffKind.Barrier: (barrier, buffDef) = (on, amount); break;
            case BuffKind.MagicBarrier: (mbarrier, buffMdef) = (on, amount); break;
            case BuffKind.Brave: (brave, buffAtk) = (on, amount); break;
            default: (faith, buffMatk) = (on, amount); break;
        }
    }

    // Stun and web: both hold the character through the shared freeze flag, with their clip on a high layer.
    private void PlayHoldClip(string clip)
    {
        if (useMecanim)
        {
            GetComponent<ActionAnimator>()?.PlayAction(clip);
            return;
        }
        var player = ModelClips();
        if (player == null) return;
        var state = player[clip];
        if (state != null) state.Layer = 25;
        player.Play(clip);
    }

    /// <summary>An effect copy attached to the character, so it follows it and goes with it.</summary>
    private GameObject? ShowEffect(Template? template, Quaternion rotation) =>
        template == null ? null : World.Instantiate(template, Transform.Position, rotation, Transform);

    private ClipPlayer? ModelClips() => (mainModel ?? GameObject).GetComponentInChildren<ClipPlayer>(includeInactive: true);
}

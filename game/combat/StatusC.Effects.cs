using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Game.Platform.Rpg;

namespace Hornwick.Game.Combat;

// The timed states: four abnormal states rolled against resistance, four buffs.
public sealed partial class StatusC
{
    public void ApplyAbnormalStat(int statId, float dur)
    {
        switch (statId)
        {
            case 0: StartRoutine(OnPoison((int)MathF.Floor(dur))); break;
            case 1: StartRoutine(OnSilence(dur)); break;
            case 2: StartRoutine(OnStun(dur)); break;
            case 3: StartRoutine(OnWebbedUp(dur)); break;
        }
    }

    public void ApplyBuff(int statId, float dur, int amount)
    {
        switch (statId)
        {
            case 1: StartRoutine(OnBuff(() => barrier, v => barrier = v, v => buffDef = v, amount, dur)); break;
            case 2: StartRoutine(OnBuff(() => mbarrier, v => mbarrier = v, v => buffMdef = v, amount, dur)); break;
            case 3: StartRoutine(OnBuff(() => brave, v => brave = v, v => buffAtk = v, amount, dur)); break;
            case 4: StartRoutine(OnBuff(() => faith, v => faith = v, v => buffMatk = v, amount, dur)); break;
        }
    }

    /// <summary>chance = 100 − resistance; holds when chance ≥ 1 and a roll 0..99 is at most chance.</summary>
    private bool ResistanceRollHolds(int resistance)
    {
        int chance = 100 - resistance;
        int r = Random.Range(0, 100);
        return chance >= 1 && r <= chance;
    }

    private IEnumerator<WaitFor> OnPoison(int hurtTime)
    {
        if (poison || hurtTime < 1) yield break;
        if (!ResistanceRollHolds(statusResist.poisonResist)) yield break;
        poison = true;
        int tick = maxHealth * 2 / 100;
        while (poison && hurtTime > 0)
        {
            var effect = ShowEffect(poisonEffect, Quaternion.Identity);
            yield return WaitFor.GameSeconds(0.7);
            health -= tick;
            if (health <= 1) health = 1; // poison weakens, it never kills
            if (effect != null) World.Destroy(effect);
            hurtTime--;
            if (hurtTime == 0) poison = false;
        }
    }

    private IEnumerator<WaitFor> OnSilence(float dur)
    {
        if (silence || !ResistanceRollHolds(statusResist.silenceResist)) yield break;
        silence = true;
        var effect = ShowEffect(silenceEffect, Transform.Rotation);
        yield return WaitFor.GameSeconds(dur);
        if (effect != null) World.Destroy(effect);
        silence = false;
    }

    private IEnumerator<WaitFor> OnStun(float dur) =>
        Hold(dur, () => stun, v => stun = v, statusResist.stunResist, stunEffect, Quaternion.Identity, stunAnimation);

    private IEnumerator<WaitFor> OnWebbedUp(float dur) =>
        Hold(dur, () => web, v => web = v, statusResist.webResist, webbedUpEffect, Transform.Rotation, webbedUpAnimation);

    // Stun and web: both hold the character through the shared freeze flag.
    private IEnumerator<WaitFor> Hold(float dur, Func<bool> isOn, Action<bool> set, int resistance,
        Template? effectTemplate, Quaternion effectRotation, string? clip)
    {
        if (isOn() || !ResistanceRollHolds(resistance)) yield break;
        set(true);
        freeze = true;
        var effect = ShowEffect(effectTemplate, effectRotation);
        bool hasClip = !string.IsNullOrEmpty(clip);
        if (hasClip)
        {
            if (useMecanim) GetComponent<ActionAnimator>()?.PlayAction(clip!);
            else
            {
                var player = ModelClips();
                if (player != null)
                {
                    var state = player[clip!];
                    if (state != null) state.Layer = 25;
                    player.Play(clip!);
                }
            }
        }
        yield return WaitFor.GameSeconds(dur);
        if (effect != null) World.Destroy(effect);
        if (hasClip && !useMecanim) ModelClips()?.Stop(clip!);
        set(false);
        freeze = false;
    }

    private IEnumerator<WaitFor> OnBuff(Func<bool> isOn, Action<bool> setFlag, Action<int> setAmount, int amount, float dur)
    {
        if (isOn()) yield break;
        setAmount(amount);
        setFlag(true);
        CalculateStatus();
        yield return WaitFor.GameSeconds(dur);
        setFlag(false);
        setAmount(0);
        CalculateStatus();
    }

    /// <summary>An effect copy attached to the character, so it follows it and goes with it.</summary>
    private GameObject? ShowEffect(Template? template, Quaternion rotation) =>
        template == null ? null : World.Instantiate(template, Transform.Position, rotation, Transform);

    private ClipPlayer? ModelClips() => (mainModel ?? GameObject).GetComponentInChildren<ClipPlayer>(includeInactive: true);
}

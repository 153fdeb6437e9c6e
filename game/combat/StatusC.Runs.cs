/*
 * Runs poison, silence, stun, web and the buffs as step objects that change the flags and numbers
 * of the character they were made for. The Start methods and ApplyBuff take a run from its pool,
 * fill in its public fields and start it. Step 0 decides whether the state takes hold and switches
 * it on; a later step, reached after the wait, undoes it or, for poison, deals a tick. Returning
 * true waits again, false ends the run.
 */
using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Game.Combat;

// The timed states as steps. A run's own numbers live in its object; the objects are kept per character and
// handed to later runs, so the same state may overlap itself (cured and poisoned again mid-tick) as before.
public sealed partial class StatusC
{
    /// <summary>
    /// Made on first use, so a character never afflicted or buffed holds no pools; Renew drops them
    /// and the next effect builds new ones.
    /// </summary>
    private EffectRuns? _runs;
    private EffectRuns Runs => _runs ??= new EffectRuns(this);

    private sealed class EffectRuns(StatusC s)
    {
        public readonly StepRuns<PoisonSteps> Poisons = new(() => new PoisonSteps(s));
        public readonly StepRuns<SilenceSteps> Silences = new(() => new SilenceSteps(s));
        public readonly StepRuns<HoldSteps> Holds = new(() => new HoldSteps(s));
        public readonly StepRuns<BuffSteps> Buffs = new(() => new BuffSteps(s));
    }

    // Every 0.7 s while it lasts: an effect shown for the tick, then 2 % of the maximum health lost.
    private sealed class PoisonSteps(StatusC s) : IRoutineSteps
    {
        /// <summary>
        /// Ticks still to come, counted down by the run itself, so it must be set again before each
        /// start. With 3 and a maximum health of 100, 2 health goes at 0.7, 1.4 and 2.1 seconds.
        /// </summary>
        public int HurtTime;
        private int _tick;
        private GameObject? _effect;

        public bool Step(int step, out WaitFor wait)
        {
            wait = WaitFor.GameSeconds(0.7);
            if (step == 0)
            {
                _effect = null;
                if (s.poison || HurtTime < 1 || !s.ResistanceRollHolds(s.statusResist.poisonResist)) return false;
                s.poison = true;
                // Fixed for the whole run, and whole-number division rounds down: a maximum of 140
                // gives 2, one below 50 gives 0.
                _tick = s.maxHealth * 2 / 100;
            }
            else Tick();
            if (!s.poison || HurtTime <= 0) return false;
            _effect = s.ShowEffect(s.poisonEffect, Quaternion.Identity);
            return true;
        }

        private void Tick()
        {
            s.health -= _tick;
            if (s.health <= 1) s.health = 1; // poison weakens, it never kills
            if (_effect != null) s.World.Destroy(_effect);
            _effect = null;
            HurtTime--;
            if (HurtTime == 0) s.poison = false;
        }
    }

    private sealed class SilenceSteps(StatusC s) : IRoutineSteps
    {
        public float Seconds;
        private GameObject? _effect;

        public bool Step(int step, out WaitFor wait)
        {
            wait = WaitFor.GameSeconds(Seconds);
            if (step == 0)
            {
                _effect = null;
                // The flag is tested first, so a character already silenced makes no roll, and the
                // running silence is not lengthened.
                if (s.silence || !s.ResistanceRollHolds(s.statusResist.silenceResist)) return false;
                s.silence = true;
                _effect = s.ShowEffect(s.silenceEffect, s.Transform.Rotation);
                return true;
            }
            if (_effect != null) s.World.Destroy(_effect);
            _effect = null;
            s.silence = false;
            return false;
        }
    }

    private sealed class HoldSteps(StatusC s) : IRoutineSteps
    {
        public HoldKind Kind;
        public float Seconds;
        private GameObject? _effect;
        /// <summary>
        /// The clip this run started, remembered so that the end stops that one even if the
        /// character's clip field has changed since; null when none was played.
        /// </summary>
        private string? _clip;

        public bool Step(int step, out WaitFor wait)
        {
            wait = WaitFor.GameSeconds(Seconds);
            bool stun = Kind == HoldKind.Stun;
            if (step == 0)
            {
                (_effect, _clip) = (null, null);
                if (s.IsHeld(Kind) || !s.ResistanceRollHolds(stun ? s.statusResist.stunResist : s.statusResist.webResist)) return false;
                s.SetHeld(Kind, true);
                s.freeze = true;
                _effect = s.ShowEffect(stun ? s.stunEffect : s.webbedUpEffect, stun ? Quaternion.Identity : s.Transform.Rotation);
                var clip = stun ? s.stunAnimation : s.webbedUpAnimation;
                if (!string.IsNullOrEmpty(clip))
                {
                    _clip = clip;
                    s.PlayHoldClip(clip);
                }
                return true;
            }
            if (_effect != null) s.World.Destroy(_effect);
            if (_clip != null && !s.useMecanim) s.ModelClips()?.Stop(_clip);
            (_effect, _clip) = (null, null);
            s.SetHeld(Kind, false);
            s.freeze = false;
            return false;
        }
    }

    private sealed class BuffSteps(StatusC s) : IRoutineSteps
    {
        public BuffKind Kind;
        public int Amount;
        public float Seconds;

        public bool Step(int step, out WaitFor wait)
        {
            wait = WaitFor.GameSeconds(Seconds);
            if (step == 0)
            {
                // Buffs meet no resistance roll, but a second cast of a running kind is dropped:
                // neither its amount nor its time replaces the first.
                if (s.IsBuffed(Kind)) return false;
                s.SetBuff(Kind, true, Amount);
                // Attack totals are stored sums, so they must be rebuilt after the bonus changes:
                // attack 10, weapon 5 and a brave of 20 make 35, and 15 again at the end.
                s.CalculateStatus();
                return true;
            }
            s.SetBuff(Kind, false, 0);
            s.CalculateStatus();
            return false;
        }
    }
}

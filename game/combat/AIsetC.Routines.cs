using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Game.Combat;

// Strikes, skills and flinching: resumable routines stepped once per frame on game time.
public sealed partial class AIsetC
{
    // Made with the brain, so its first strike or flinch in a fight allocates nothing either.
    private readonly StrikeSteps _strike;
    private readonly KnockBack _knockBack;

    // The strike loop: cast, hit, recovery, then strike again while the goat is still in reach. Written as steps,
    // not an iterator, so a strike allocates nothing; a start while one runs ends at once (it is attacking).
    private sealed class StrikeSteps(AIsetC ai) : IRoutineSteps
    {
        public bool Step(int step, out WaitFor wait)
        {
            wait = default;
            return step switch
            {
                0 => ai.WindUp(out wait),
                1 => ai.Hit(out wait),
                _ => ai.Recover(),
            };
        }
    }

    private bool WindUp(out WaitFor wait)
    {
        wait = WaitFor.GameSeconds(attackCast);
        cancelAttack = false;
        if (flinch || _body.Status.freeze || freeze || _attacking || QuestWon) return false;
        _attacking = true;
        freeze = true;
        PlayAction(attackAnimation);
        return true;
    }

    private bool Hit(out WaitFor wait)
    {
        wait = WaitFor.GameSeconds(attackDelay);
        if (cancelAttack || QuestWon)
        {
            freeze = false;
            _attacking = false;
            return false;
        }
        if (attackVoice != null && !flinch) _body.Audio?.PlayOneShot(attackVoice);
        FireBullet();
        return true;
    }

    private bool Recover()
    {
        _attacking = false;
        freeze = false;
        ShowMoving();
        if (followTarget == null || followTarget.GameObject.IsDestroyed || QuestWon)
        {
            ShowIdle();
            followState = AIState.Idle;
        }
        else if (Vector3.Distance(Transform.Position, followTarget.Position) <= approachDistance)
        {
            FaceTarget();
            StartRoutine(_strike);
        }
        else
        {
            followState = AIState.Moving;
            ShowMoving();
        }
        return false;
    }

    /// <summary>Cast a skill when the target is near; the strike's own volume and timings are used.</summary>
    public void ActivateSkill(Template? skill, float castTime, float delay, string anim, float dist)
    {
        _ = skill;
        _ = castTime;
        _ = delay;
        _skills ??= new StepRuns<SkillSteps>(() => new SkillSteps(this));
        var run = _skills.Next();
        (run.Animation, run.Distance) = (anim, dist);
        _skills.Start(this, run);
    }

    private StepRuns<SkillSteps>? _skills;

    // Cast, fire, recover: steps whose objects serve later casts, so casting allocates nothing once warm.
    private sealed class SkillSteps(AIsetC ai) : IRoutineSteps
    {
        public string Animation = "";
        public float Distance;

        public bool Step(int step, out WaitFor wait)
        {
            wait = WaitFor.GameSeconds(step == 0 ? ai.attackCast : ai.attackDelay);
            return step switch
            {
                0 => ai.CastSkill(Animation, Distance),
                1 => ai.ReleaseSkill(),
                _ => ai.EndSkill(),
            };
        }
    }

    private bool CastSkill(string anim, float dist)
    {
        cancelAttack = false;
        if (flinch || followTarget == null || followTarget.GameObject.IsDestroyed) return false;
        if (Vector3.Distance(Transform.Position, followTarget.Position) >= dist) return false;
        if (_body.Status.silence || _body.Status.freeze || _castSkill || QuestWon) return false;
        _castSkill = true;
        freeze = true;
        PlayAction(anim);
        return true;
    }

    private bool ReleaseSkill()
    {
        if (cancelAttack)
        {
            freeze = false;
            _castSkill = false;
            return false;
        }
        FireBullet();
        return true;
    }

    private bool EndSkill()
    {
        _castSkill = false;
        freeze = false;
        ShowMoving();
        return false;
    }

    private void FireBullet()
    {
        if (bulletPrefab == null) return;
        var point = attackPoint ?? Transform;
        var bullet = World.Instantiate(bulletPrefab, point.Position, point.Rotation);
        bullet.GetComponent<BulletStatusC>()?.Setting(_atk, _matk, "Enemy", GameObject);
    }

    public void Flinch(Vector3 dir)
    {
        _ = dir;
        if (stability) return;
        cancelAttack = true;
        FaceTarget();
        _body.Hurt(Transform, hurtVoice, useMecanim, hurtAnimation, movingAnimation);
        StartRoutine(_knockBack);
        followState = AIState.Moving;
    }
}

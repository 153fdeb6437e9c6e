using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;

namespace Hornwick.Game.Combat;

// A returning fighter handed out again knows nothing of its last life: no target, no strike or shove under way,
// idle, and bound to its parts again when it starts.
public sealed partial class AIsetC : IRecycled, IRecordsBuild
{
    private (GameObject? MainModel, Transform? FollowTarget, Transform? AttackPoint, Animator? Animator, bool Flee, bool Mecanim) _built;

    public void RecordBuild() => _built = (mainModel, followTarget, attackPoint, animator, fleeModeOn, useMecanim);

    public void Renew()
    {
        (mainModel, followTarget, attackPoint, animator, fleeModeOn, useMecanim) = _built;
        (flinch, freeze, cancelAttack, followState) = (false, false, false, AIState.Idle);
        (_distance, _atk, _matk, _attacking, _castSkill) = (0f, 0, 0, false, false);
        _quest = null;
        _skills = null;
        _body.Renew();
        _sense.Renew();
    }
}

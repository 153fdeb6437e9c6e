using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;

namespace Hornwick.Game.Combat;

// A returning prey animal handed out again has run from nothing yet: idle, facing as built, bound again at start.
public sealed partial class WeakAI : IRecycled, IRecordsBuild
{
    private (GameObject? MainModel, Transform? FollowTarget, Animator? Animator, bool Mecanim) _built;

    public void RecordBuild() => _built = (mainModel, followTarget, animator, useMecanim);

    public void Renew()
    {
        (mainModel, followTarget, animator, useMecanim) = _built;
        (_runDirection, _angle, _runningInRange, flinch, followState) = (Vector3.Zero, 180, false, false, AIState.Idle);
        _body.Renew();
        _sense.Renew();
    }
}

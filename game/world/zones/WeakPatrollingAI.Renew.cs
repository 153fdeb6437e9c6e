using Hornwick.Engine.Animation;
using Hornwick.Engine.Core;
using Hornwick.Game.Combat;

namespace Hornwick.Game.Ambience.Zones;

// Handed out again with its animal, the stroll starts over as built: standing, nothing waited, its brain found again.
public sealed partial class WeakPatrollingAI : IRecycled, IRecordsBuild
{
    private (GameObject? MainModel, string? Moving, string? Idle, bool Mecanim, Animator? Animator, IWanderingBrain? Ai) _built;
    private (float Speed, float Idle, float Move, WanderArea? Area, float Spread) _builtRhythm;

    public void RecordBuild()
    {
        _built = (mainModel, movingAnimation, idleAnimation, useMecanim, animator, ai);
        _builtRhythm = (speed, idleDuration, moveDuration, area, homeSpread);
    }

    public void Renew()
    {
        (mainModel, movingAnimation, idleAnimation, useMecanim, animator, ai) = _built;
        (speed, idleDuration, moveDuration, area, homeSpread) = _builtRhythm;
        (state, wait, _clips, _wasIdle) = (0, 0f, null, true);
    }
}

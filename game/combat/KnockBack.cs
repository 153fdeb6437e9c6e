using Hornwick.Engine.Core;

namespace Hornwick.Game.Combat;

/// <summary>
/// Holds a brain's flinch flag on for the shove's length. One per brain, started at every hit it takes; hits
/// close together run side by side, each setting the flag off when its own shove is over.
/// </summary>
public sealed class KnockBack(Action<bool> setFlinch) : IRoutineSteps
{
    public bool Step(int step, out WaitFor wait)
    {
        wait = WaitFor.GameSeconds(CreatureBody.KnockBackSeconds);
        setFlinch(step == 0);
        return step == 0;
    }
}

namespace Hornwick.Engine.Core;

/// <summary>
/// A routine written as numbered steps instead of an iterator: one object serves every start, so starting it
/// allocates nothing (for what starts many times a second in a fight: strikes, flinches). Several runs of the
/// same steps may be under way at once; each keeps its own step number, so anything else a run needs lives in
/// its owner.
/// </summary>
public interface IRoutineSteps
{
    /// <summary>Run step <paramref name="step"/> (0 first): true to go on to the next step once <paramref name="wait"/> is over, false when done.</summary>
    bool Step(int step, out WaitFor wait);
}

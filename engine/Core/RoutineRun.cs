namespace Hornwick.Engine.Core;

/// <summary>
/// One run of a routine: its body (an iterator or numbered steps) and what it waits for. The scheduler keeps
/// finished records and hands them out again, counting up <see cref="Generation"/> each time.
/// </summary>
internal sealed class RoutineRun
{
    public Component Owner = null!;
    public IEnumerator<WaitFor>? Body;
    public IRoutineSteps? Steps;
    public int NextStep;
    public WaitFor Wait;
    public double ResumeAt;
    public long ReadyFrame;
    public bool Finished;
    /// <summary>Inside its own body now: stopped from there, it is put away only once the body returns.</summary>
    public bool Stepping;
    public int Generation;

    /// <summary>Step the body once; false when it ended. <paramref name="wait"/> is what it yielded.</summary>
    public bool MoveNext(out WaitFor wait)
    {
        if (Steps != null) return Steps.Step(NextStep++, out wait);
        var body = Body!; // the body may start a routine that takes this record once it has stopped itself
        bool more = body.MoveNext();
        wait = more ? body.Current : default;
        return more;
    }
}

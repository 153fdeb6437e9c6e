namespace Hornwick.Engine.Core;

/// <summary>
/// A handle on a started routine. The run's record is reused once the routine ends, so the handle carries the
/// number of the run it was given for: a handle kept past its routine's end reads finished and stops nothing,
/// whoever runs on that record now.
/// </summary>
public readonly struct Routine
{
    private readonly RoutineRun? _run;
    private readonly int _generation;

    internal Routine(RoutineRun run)
    {
        _run = run;
        _generation = run.Generation;
    }

    /// <summary>True once the routine ended or was stopped (and for a routine that never ran).</summary>
    public bool Finished => _run == null || _run.Generation != _generation || _run.Finished;

    /// <summary>The run this handle still names, or null once it is over.</summary>
    internal RoutineRun? Live => Finished ? null : _run;
}

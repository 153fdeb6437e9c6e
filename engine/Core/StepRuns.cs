namespace Hornwick.Engine.Core;

/// <summary>
/// Steps that keep their own state for one run (a poison's ticks left, an effect shown), one object per run under
/// way: an object whose run has ended, however it ended (done, stopped, its owner switched off), serves the next
/// start, so a routine that may overlap itself still allocates nothing once enough have been made.
/// </summary>
public sealed class StepRuns<T> where T : class, IRoutineSteps
{
    private readonly Func<T> _make;
    private readonly List<T> _steps = new(2);
    private readonly List<Routine> _runs = new(2);
    // Set while a run's first step runs, before its handle is known.
    private readonly List<bool> _starting = new(2);

    /// <param name="make">Makes one more object, for when every one made so far is still running.</param>
    public StepRuns(Func<T> make) => _make = make;

    /// <summary>How many objects have been made: the most runs that were ever under way at once.</summary>
    public int Made => _steps.Count;

    /// <summary>An object not running now, to set up and then hand to <see cref="Start"/>.</summary>
    public T Next()
    {
        for (int i = 0; i < _steps.Count; i++)
            if (!_starting[i] && _runs[i].Finished) return _steps[i];
        _steps.Add(_make());
        _runs.Add(default);
        _starting.Add(false);
        return _steps[^1];
    }

    /// <summary>Start a run of <paramref name="steps"/> (from <see cref="Next"/>) on its owner.</summary>
    public Routine Start(Component owner, T steps)
    {
        int i = _steps.IndexOf(steps);
        if (i < 0) throw new ArgumentException("Not one of these runs' objects.", nameof(steps));
        // Its first step runs now: a start made inside it must not be given this object.
        _starting[i] = true;
        try
        {
            _runs[i] = owner.StartRoutine(steps);
        }
        finally
        {
            _starting[i] = false;
        }
        return _runs[i];
    }
}

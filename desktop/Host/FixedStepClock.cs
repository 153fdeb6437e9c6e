namespace Hornwick.Desktop.Host;

/// <summary>
/// Turns real frame time into fixed logic steps: time accumulates, each full step is due once,
/// at most <see cref="MaxStepsPerFrame"/> per frame; beyond that the backlog is dropped so a stall
/// never snowballs into a long catch-up.
/// </summary>
internal sealed class FixedStepClock
{
    public const double Step = 1.0 / 60.0;
    public const int MaxStepsPerFrame = 5;

    private double _accumulated;

    public double Backlog => _accumulated;

    /// <summary>Add a frame's real seconds; returns how many steps to run now.</summary>
    public int Advance(double realSeconds)
    {
        if (double.IsNaN(realSeconds) || realSeconds < 0) realSeconds = 0;
        _accumulated += realSeconds;
        // A hair of tolerance so 1/60 s frames measured as 0.016666 still make a step each.
        int due = (int)((_accumulated + 1e-6) / Step);
        if (due > MaxStepsPerFrame)
        {
            _accumulated = 0;
            return MaxStepsPerFrame;
        }
        _accumulated = Math.Max(0, _accumulated - due * Step);
        return due;
    }
}

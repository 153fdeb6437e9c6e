namespace Hornwick.Engine.Core;

public enum WaitKind { NextFrame, Seconds, UnscaledSeconds, Until }

/// <summary>What a routine waits for before it resumes. `yield return WaitFor.NextFrame;`</summary>
public readonly struct WaitFor
{
    public WaitKind Kind { get; }
    public double Seconds { get; }
    public Func<bool>? Condition { get; }

    private WaitFor(WaitKind kind, double seconds, Func<bool>? condition)
    {
        Kind = kind;
        Seconds = seconds;
        Condition = condition;
    }

    public static WaitFor NextFrame => default;

    /// <summary>Seconds of scaled game time: stretches with a low time scale, never ends at 0.</summary>
    public static WaitFor GameSeconds(double seconds) => new(WaitKind.Seconds, seconds, null);

    /// <summary>Seconds of unscaled time, for host-side effects that must run while the world is stopped.</summary>
    public static WaitFor UnscaledSeconds(double seconds) => new(WaitKind.UnscaledSeconds, seconds, null);

    public static WaitFor Until(Func<bool> condition) => new(WaitKind.Until, 0, condition);
}

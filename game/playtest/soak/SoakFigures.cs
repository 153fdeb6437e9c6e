using System.Globalization;

namespace Hornwick.Game.Playtest.Soak;

/// <summary>What one scene's soak did and the highest figures it saw.</summary>
public sealed record SoakFigures(string Scene, ulong Seed)
{
    public long Steps { get; set; }
    public int Sessions { get; set; }
    public List<SoakFault> Faults { get; } = new();
    public int MaxObjects { get; set; }
    public long MaxHeapBytes { get; set; }
    public long BaselineHeapBytes { get; set; }
    public int Clicks { get; set; }
    public int KeyPresses { get; set; }
    public int Quits { get; set; }
    public int Resets { get; set; }
    public int HighestQuest { get; set; }

    /// <summary>Steps spent in each scene the sessions reached.</summary>
    public SortedDictionary<string, long> StepsIn { get; } = new(StringComparer.Ordinal);

    /// <summary>The state hash each session ended on, folded together: one seed gives one value.</summary>
    public ulong LastHashes { get; set; }

    public double SimulatedMinutes => Steps / (double)SoakOptions.StepsPerMinute;

    /// <summary>One line of figures, with the wall time the caller measured.</summary>
    public string Describe(TimeSpan wall) => string.Format(CultureInfo.InvariantCulture,
        "{0,-14} seed {1}: {2:F1} simulated min, {3} steps, {4} sessions, {5} faults, max {6} objects, max heap {7:F1} MB, " +
        "(from {15:F1} MB), {8} clicks, {9} key presses, {10} quits, {11} resets, quest up to {12}, wall {13:F1} s; steps in {14}",
        Scene, Seed, SimulatedMinutes, Steps, Sessions, Faults.Count, MaxObjects, MaxHeapBytes / (1024.0 * 1024.0),
        Clicks, KeyPresses, Quits, Resets, HighestQuest, wall.TotalSeconds, string.Join(", ", StepsIn.Select(p => $"{p.Key} {p.Value}")),
        BaselineHeapBytes / (1024.0 * 1024.0));
}

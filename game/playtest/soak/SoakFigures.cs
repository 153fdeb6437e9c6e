using System.Globalization;

namespace Hornwick.Game.Playtest.Soak;

/// <summary>What one scene's soak did and the highest figures it saw.</summary>
public sealed record SoakFigures(string Scene, ulong Seed)
{
    public long Steps { get; set; }
    public int Sessions { get; set; }
    public List<SoakFault> Faults { get; } = new();
    public int MaxObjects { get; set; }
    public int MaxObjectsOverBuilt { get; set; }
    public long MaxHeapBytes { get; set; }
    public long BaselineHeapBytes { get; set; }
    public int Clicks { get; set; }
    public int KeyPresses { get; set; }
    public int Quits { get; set; }
    public int Resets { get; set; }
    public int HighestQuest { get; set; }

    /// <summary>How much of the game the monkey went through.</summary>
    public SoakCoverage Coverage { get; } = new();

    /// <summary>Steps spent in each scene the sessions reached.</summary>
    public SortedDictionary<string, long> StepsIn { get; } = new(StringComparer.Ordinal);

    /// <summary>The state hash each session ended on, folded together: one seed gives one value.</summary>
    public ulong LastHashes { get; set; }

    public double SimulatedMinutes => Steps / (double)SoakOptions.StepsPerMinute;

    /// <summary>The figures in a few lines, with the wall time the caller measured.</summary>
    public string Describe(TimeSpan wall)
    {
        var c = Coverage;
        return string.Create(CultureInfo.InvariantCulture,
            $"{Scene} (seed {Seed}): {SimulatedMinutes:F1} simulated min, {Steps} steps, {Sessions} sessions, {Faults.Count} faults, " +
            $"max {MaxObjects} objects ({MaxObjectsOverBuilt} over the scene as built), max heap {Mb(MaxHeapBytes):F1} MB (from {Mb(BaselineHeapBytes):F1} MB), wall {wall.TotalSeconds:F1} s\n" +
            $"  monkey: {Clicks} clicks, {KeyPresses} key presses; game: {c.SceneSwitches} scene switches, {c.Pauses} pauses, " +
            $"{c.Boxes} boxes, {c.Cards} advert cards, {c.Deaths} deaths, {c.Wins} wins, {Resets} resets, {Quits} quits, quest up to {HighestQuest}\n" +
            $"  steps in {string.Join(", ", StepsIn.Select(p => $"{p.Key} {p.Value}"))}");
    }

    private static double Mb(long bytes) => bytes / (1024.0 * 1024.0);
}

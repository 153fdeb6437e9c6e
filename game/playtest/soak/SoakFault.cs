using System.Globalization;
using System.Text;

namespace Hornwick.Game.Playtest.Soak;

/// <summary>
/// A failed check, with what it takes to play the run again: the seeds, the step, the last inputs,
/// and the session's recording up to and including the failing step (the game's --replay reads it).
/// </summary>
public sealed record SoakFault(
    string Scene, ulong SoakSeed, int Session, ulong WorldSeed, ulong MonkeySeed, int Step, long SoakStep,
    SoakCheck Check, string Why, string LastInputs, byte[] Recording)
{
    /// <summary>The report, naming <paramref name="recordingPath"/> when the recording was written to a file.</summary>
    public string Describe(string? recordingPath = null)
    {
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.AppendLine(string.Format(c, "soak of {0} failed: {1}: {2}", Scene, Check, Why));
        text.AppendLine(string.Format(c, "  soak seed {0}, session {1} (world seed {2}, monkey seed {3}), step {4} of the session ({5} of the soak, {6:F1} s in)",
            SoakSeed, Session, WorldSeed, MonkeySeed, Step, SoakStep, Step / 60.0));
        text.AppendLine(recordingPath == null
            ? string.Format(c, "  the session's recording: {0} bytes", Recording.Length)
            : $"  replay it: Hornwick --replay {recordingPath} --headless");
        text.AppendLine($"  the last {SoakInputLog.Kept} steps' input:");
        text.Append(LastInputs);
        return text.ToString();
    }
}

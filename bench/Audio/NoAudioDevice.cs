using Hornwick.Bench.Render;

namespace Hornwick.Bench.Audio;

/// <summary>
/// An ALSA configuration pointing at a sound card that does not exist, so a game run started with it opens no
/// audio device (its developer log says "No audio device"). Deleted when disposed.
/// </summary>
internal sealed class NoAudioDevice : IDisposable
{
    public const string LogLine = "No audio device";

    private readonly string _path = Path.Combine(Path.GetTempPath(), $"hornwick-no-audio-{System.Environment.ProcessId}-{Guid.NewGuid():N}.conf");

    public NoAudioDevice()
    {
        File.WriteAllText(_path, "</usr/share/alsa/alsa.conf>\npcm.!default { type hw card 97 }\nctl.!default { type hw card 97 }\n");
        Environment = new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = _path };
    }

    /// <summary>The variables to start a game run with.</summary>
    public IReadOnlyDictionary<string, string?> Environment { get; }

    /// <summary>Whether a run's developer log shows it had a device.</summary>
    public static bool HadDevice(GameFigures run) => !run.DevLog.Contains(LogLine, StringComparison.Ordinal);

    public void Dispose() => File.Delete(_path);
}

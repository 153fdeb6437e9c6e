using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Hornwick.Engine.Storage;

namespace Hornwick.Desktop.Host;

/// <summary>
/// Reads and writes the window-settings file in the config folder, as carefully as saved progress:
/// a damaged or hand-edited file is kept aside with one log line and its good fields are kept; writes
/// replace the file whole (owner-only, never through a planted link), so a crash never leaves half a file.
/// </summary>
internal sealed class WindowSettingsFile
{
    public const string FileName = "window.json";
    public const int MaxFileBytes = 64 * 1024;

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
        // Named, so the reader can ask it for the settings' fields before anything was serialised.
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    private readonly Action<string> _log;
    private readonly Func<DateTime> _utcClock;
    private bool _mayWrite = true;
    private bool _failing;

    /// <param name="utcClock">Wall-clock time, used only to name a file kept aside.</param>
    public WindowSettingsFile(string path, Action<string> log, Func<DateTime>? utcClock = null)
    {
        Path = path;
        _log = log;
        _utcClock = utcClock ?? (() => DateTime.UtcNow);
    }

    public string Path { get; }

    public WindowSettings Load()
    {
        AtomicFile.RemoveLeftoverTemp(Path);
        byte[] bytes;
        try
        {
            if (!File.Exists(Path)) return new WindowSettings();
            bytes = new FileInfo(Path).Length > MaxFileBytes ? [] : File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _mayWrite = false;
            _log($"Window settings: {FileName} could not be read ({e.Message}); using the defaults and leaving the file as it is.");
            return new WindowSettings();
        }
        var bad = new List<string>();
        var settings = bytes.Length == 0 ? null : WindowSettingsReader.Read(bytes, Json, bad);
        if (settings is null)
        {
            _log($"Window settings: {FileName} is not a settings file{KeepAside()}; using the defaults.");
            return new WindowSettings();
        }
        settings.Sanitize(bad);
        if (bad.Count == 0) return settings;
        _log($"Window settings: {FileName} had bad values ({string.Join(", ", bad)}){KeepAside()}; the other settings are kept.");
        Save(settings);
        return settings;
    }

    public bool Save(WindowSettings settings)
    {
        if (!_mayWrite) return false;
        try
        {
            var folder = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            AtomicFile.Replace(Path, JsonSerializer.SerializeToUtf8Bytes(settings, Json));
            if (_failing) _log($"Window settings: {FileName} saved again.");
            _failing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failing) _log($"Window settings could not be saved ({e.Message}).");
            _failing = true;
            return false;
        }
    }

    /// <summary>", kept as NAME" for the log line, or why the file stayed where it is (then it is never overwritten).</summary>
    private string KeepAside()
    {
        try
        {
            return ", kept as " + System.IO.Path.GetFileName(KeptAside.Move(Path, _utcClock()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _mayWrite = false;
            return $" and could not be kept aside ({e.Message})";
        }
    }
}

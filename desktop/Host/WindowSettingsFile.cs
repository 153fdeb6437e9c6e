using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hornwick.Desktop.Host;

/// <summary>
/// Reads and writes the window-settings file in the config folder. A missing or damaged file gives
/// the defaults (with one log line); writes go to a temporary file first so a crash never leaves half a file.
/// </summary>
internal sealed class WindowSettingsFile
{
    public const string FileName = "window.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly Action<string> _log;

    public WindowSettingsFile(string path, Action<string> log)
    {
        Path = path;
        _log = log;
    }

    public string Path { get; }

    public WindowSettings Load()
    {
        try
        {
            if (!File.Exists(Path)) return new WindowSettings();
            var info = new FileInfo(Path);
            if (info.Length > 64 * 1024) throw new InvalidDataException("the file is too large");
            var settings = JsonSerializer.Deserialize<WindowSettings>(File.ReadAllText(Path), Json) ?? new WindowSettings();
            settings.Sanitize();
            return settings;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException or NotSupportedException)
        {
            _log($"Window settings could not be read ({e.Message}); using the defaults.");
            return new WindowSettings();
        }
    }

    public bool Save(WindowSettings settings)
    {
        try
        {
            var folder = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var temp = Path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(settings, Json));
            File.Move(temp, Path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"Window settings could not be saved ({e.Message}).");
            return false;
        }
    }
}

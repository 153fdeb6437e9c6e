namespace Hornwick.Engine.Storage;

/// <summary>
/// Everything folder resolution reads from the machine, gathered once so the resolution
/// itself is a pure function that tests can feed without touching the real home.
/// </summary>
public sealed class FolderEnvironment
{
    public const string DataDirVariable = "HORNWICK_DATA_DIR";
    public const string ConfigDirVariable = "HORNWICK_CONFIG_DIR";
    public const string XdgDataHome = "XDG_DATA_HOME";
    public const string XdgConfigHome = "XDG_CONFIG_HOME";

    public required HostPlatform Platform { get; init; }
    /// <summary>The user's home; "" when the machine knows none (no HOME and no account entry).</summary>
    public required string Home { get; init; }

    /// <summary>Relative folders given by the user are taken from here.</summary>
    public required string CurrentDirectory { get; init; }

    /// <summary>The platform's per-user local application data (Windows and macOS).</summary>
    public string LocalAppData { get; init; } = "";

    /// <summary>The platform's per-user settings folder (Windows roaming data, macOS preferences).</summary>
    public string ConfigRoot { get; init; } = "";

    public IReadOnlyDictionary<string, string> Variables { get; init; } = new Dictionary<string, string>();

    /// <summary>A variable's value, or null when it is unset or empty (an empty value means "not set").</summary>
    public string? Variable(string name) =>
        Variables.TryGetValue(name, out var value) && !string.IsNullOrWhiteSpace(value) ? value : null;

    public static FolderEnvironment FromProcess()
    {
        var variables = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var name in new[] { DataDirVariable, ConfigDirVariable, XdgDataHome, XdgConfigHome })
        {
            var value = Environment.GetEnvironmentVariable(name);
            if (value is not null) variables[name] = value;
        }
        var platform = OperatingSystem.IsWindows() ? HostPlatform.Windows
            : OperatingSystem.IsMacOS() ? HostPlatform.MacOS
            : HostPlatform.Unix;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return new FolderEnvironment
        {
            Platform = platform,
            Home = home,
            CurrentDirectory = Environment.CurrentDirectory,
            LocalAppData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
            ConfigRoot = platform == HostPlatform.MacOS
                ? Path.Combine(home, "Library", "Preferences")
                : Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
            Variables = variables,
        };
    }

    /// <summary>A folder the user named: relative names count from the current folder.</summary>
    internal string Absolute(string path) => Path.GetFullPath(path, CurrentDirectory);
}

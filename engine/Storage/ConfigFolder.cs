namespace Hornwick.Engine.Storage;

/// <summary>
/// The per-user settings folder. In order: --config-dir, HORNWICK_CONFIG_DIR, then
/// "config" inside an explicitly chosen data folder (so a test's data folder keeps the
/// real home untouched), then the platform's convention (XDG config home on Unix).
/// </summary>
public sealed class ConfigFolder
{
    public const string DataSubfolderName = "config";

    private ConfigFolder(string path) => Path = path;

    public string Path { get; }

    /// <summary>False when nothing names the folder: no home is known and no variable or argument gives one.</summary>
    public bool IsKnown => Path.Length > 0;

    public static ConfigFolder Resolve(string? configDirArgument, DataFolder data, FolderEnvironment env)
    {
        if (!string.IsNullOrWhiteSpace(configDirArgument)) return new ConfigFolder(env.Absolute(configDirArgument));
        if (env.Variable(FolderEnvironment.ConfigDirVariable) is { } fromVariable) return new ConfigFolder(env.Absolute(fromVariable));
        if (data.IsExplicit) return new ConfigFolder(System.IO.Path.Combine(data.Path, DataSubfolderName));
        return new ConfigFolder(PlatformDefault(env));
    }

    /// <summary>Create the folder owner-only (0700) if it is missing.</summary>
    public bool TryCreate(out string problem) => OwnerOnly.TryCreateFolder(Path, out problem);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    private static string PlatformDefault(FolderEnvironment env)
    {
        if (env.Platform != HostPlatform.Unix && !string.IsNullOrEmpty(env.ConfigRoot))
            return System.IO.Path.Combine(env.ConfigRoot, DataFolder.PlatformAppFolderName);
        if (env.Platform == HostPlatform.Unix
            && env.Variable(FolderEnvironment.XdgConfigHome) is { } xdg && System.IO.Path.IsPathFullyQualified(xdg))
            return System.IO.Path.Combine(xdg, DataFolder.AppFolderName);
        return env.Home.Length == 0 ? "" : System.IO.Path.Combine(env.Home, ".config", DataFolder.AppFolderName);
    }
}

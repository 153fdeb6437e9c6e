namespace Hornwick.Engine.Storage;

/// <summary>
/// The per-user folder for saved progress and the log. In order: the host's --data-dir,
/// HORNWICK_DATA_DIR, then the platform's convention (XDG data home on Unix).
/// </summary>
public sealed class DataFolder
{
    public const string AppFolderName = "hornwick";
    public const string PlatformAppFolderName = "Hornwick";

    private DataFolder(string path, bool isExplicit)
    {
        Path = path;
        IsExplicit = isExplicit;
    }

    public string Path { get; }

    /// <summary>False when nothing names the folder: no home is known and no variable or argument gives one.</summary>
    public bool IsKnown => Path.Length > 0;

    /// <summary>True when the player or a test chose the folder (argument or variable).</summary>
    public bool IsExplicit { get; }

    public static DataFolder Resolve(string? dataDirArgument, FolderEnvironment env)
    {
        if (!string.IsNullOrWhiteSpace(dataDirArgument)) return new DataFolder(env.Absolute(dataDirArgument), true);
        if (env.Variable(FolderEnvironment.DataDirVariable) is { } fromVariable) return new DataFolder(env.Absolute(fromVariable), true);
        return new DataFolder(PlatformDefault(env), false);
    }

    /// <summary>Create the folder owner-only (0700) if it is missing.</summary>
    public bool TryCreate(out string problem) => OwnerOnly.TryCreateFolder(Path, out problem);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    private static string PlatformDefault(FolderEnvironment env)
    {
        if (env.Platform != HostPlatform.Unix && !string.IsNullOrEmpty(env.LocalAppData))
            return System.IO.Path.Combine(env.LocalAppData, PlatformAppFolderName);
        // The XDG rules ignore a relative base: it would depend on where the game was started.
        if (env.Platform == HostPlatform.Unix
            && env.Variable(FolderEnvironment.XdgDataHome) is { } xdg && System.IO.Path.IsPathFullyQualified(xdg))
            return System.IO.Path.Combine(xdg, AppFolderName);
        // Never the current folder: saves would land wherever the game happened to be started.
        return env.Home.Length == 0 ? "" : System.IO.Path.Combine(env.Home, ".local", "share", AppFolderName);
    }
}

namespace Hornwick.Engine.Storage;

/// <summary>Creating folders and files that only the player's own account can read.</summary>
internal static class OwnerOnly
{
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Create the folder (and missing parents) as 0700; a folder that exists is left as it is.</summary>
    public static bool TryCreateFolder(string path, out string problem)
    {
        problem = "";
        try
        {
            if (OperatingSystem.IsWindows()) Directory.CreateDirectory(path);
            else Directory.CreateDirectory(path, FolderMode);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>Options for a new file created 0600; fails if the name is taken (no following planted links).</summary>
    public static FileStreamOptions NewFile(FileShare share = FileShare.None) => Apply(new FileStreamOptions
    {
        Mode = System.IO.FileMode.CreateNew,
        Access = FileAccess.Write,
        Share = share,
    });

    public static FileStreamOptions AppendFile() => Apply(new FileStreamOptions
    {
        Mode = System.IO.FileMode.Append,
        Access = FileAccess.Write,
        Share = FileShare.ReadWrite | FileShare.Delete,
    });

    private static FileStreamOptions Apply(FileStreamOptions options)
    {
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = FileMode;
        return options;
    }
}

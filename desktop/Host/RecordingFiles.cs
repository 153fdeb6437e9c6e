using Hornwick.Desktop.Cli;

namespace Hornwick.Desktop.Host;

/// <summary>Opening recording files, and saying plainly why one could not be.</summary>
internal static class RecordingFiles
{
    /// <summary>A recording holds the saved progress it started from, so it is the player's alone (0600).</summary>
    public static FileStream Create(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.Read };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(path, options);
    }

    public static FileStream OpenForReplay(string path) =>
        new(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 64 * 1024);

    /// <summary>A replay in a window opens at the size the run was recorded at, so its interface lays out the same.</summary>
    public static (int Width, int Height)? StartSize(HostOptions options)
    {
        if (options.Replay is not { } path) return null;
        try
        {
            using var reader = new Engine.Replay.RecordingReader(OpenForReplay(path));
            return reader.Header.ScreenWidth > 0 ? (reader.Header.ScreenWidth, reader.Header.ScreenHeight) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null; // reported when the replay itself opens the file
        }
    }

    public static string Problem(HostOptions options, Exception e) => options.Replay is { } replay
        ? $"Hornwick cannot replay \"{replay}\": {e.Message}"
        : $"Hornwick cannot record to \"{options.Record}\": {e.Message}";
}

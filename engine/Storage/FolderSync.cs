using System.Runtime.InteropServices;

namespace Hornwick.Engine.Storage;

/// <summary>
/// Forces a folder's entries to disk, so a rename just made survives a power cut. .NET opens no
/// folder as a file, so this asks the C library directly; Windows makes renames durable by itself.
/// </summary>
internal static partial class FolderSync
{
    /// <summary>Best effort: the rename is already done, so a folder that refuses is left as it is.</summary>
    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            int fd = Open(folder, 0); // read-only is enough to sync a folder
            if (fd < 0) return;
            _ = FileSync(fd);
            _ = Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to ask: the system's own write-back still reaches the disk.
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int FileSync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}

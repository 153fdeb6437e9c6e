using System.Runtime.InteropServices;
using System.Text;

namespace Hornwick.Engine.Storage;

/// <summary>
/// The steps of a safe replace asked of the C library directly, with paths encoded once: a new file created
/// owner-only and exclusively without following a link at its name, written whole and forced to disk, a rename, a
/// folder sync. The managed file calls make garbage at every save (a stream, its buffer, a handle, full paths);
/// these make none. Only where the flag values are known (Linux); elsewhere the managed calls are used.
/// </summary>
internal static unsafe partial class DirectFile
{
    private const int NotPermitted = 1, NoSuchFile = 2, Interrupted = 4, NoAccess = 13, NoSpace = 28;

    private static readonly int? CreateFlags = Flags();

    public static bool Available => CreateFlags is not null;

    /// <summary>A path as the C library takes it: UTF-8, ending in a zero byte.</summary>
    public static byte[] Encoded(string path)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(path) + 1];
        Encoding.UTF8.GetBytes(path, bytes);
        return bytes;
    }

    /// <summary>A new file holding exactly these bytes, on disk when this returns; whatever stood at the name is removed first.</summary>
    public static void WriteNew(byte[] path, ReadOnlySpan<byte> bytes)
    {
        fixed (byte* name = path)
        fixed (byte* data = bytes)
        {
            // A temp file left by a killed run would make the exclusive create fail; a link there is removed, not followed.
            if (Unlink(name) != 0 && Marshal.GetLastPInvokeError() is var gone and not NoSuchFile) throw Failure("be removed", path, gone);
            int fd = Open(name, CreateFlags!.Value, (int)OwnerOnly.FileMode);
            if (fd < 0) throw Failure("be created", path, Marshal.GetLastPInvokeError());
            try
            {
                WriteAll(fd, data, bytes.Length, path);
                if (FileSync(fd) != 0) throw Failure("be forced to disk", path, Marshal.GetLastPInvokeError());
            }
            catch
            {
                _ = Close(fd);
                throw;
            }
            if (Close(fd) != 0) throw Failure("be closed", path, Marshal.GetLastPInvokeError());
        }
    }

    /// <summary>Renames over whatever is at <paramref name="to"/>, in one step.</summary>
    public static void Replace(byte[] from, byte[] to)
    {
        fixed (byte* f = from)
        fixed (byte* t = to)
            if (Rename(f, t) != 0) throw Failure("be renamed", from, Marshal.GetLastPInvokeError());
    }

    /// <summary>Best effort, as <see cref="FolderSync"/>: the rename is already done.</summary>
    public static void SyncFolder(byte[] folder)
    {
        fixed (byte* name = folder)
        {
            int fd = Open(name, 0, 0); // read-only is enough to sync a folder
            if (fd < 0) return;
            _ = FileSync(fd);
            _ = Close(fd);
        }
    }

    private static void WriteAll(int fd, byte* data, int length, byte[] path)
    {
        for (int done = 0; done < length;)
        {
            nint n = Write(fd, data + done, (nuint)(length - done));
            if (n > 0)
            {
                done += (int)n;
                continue;
            }
            // Nothing written and no error: a device that takes no more (a full disk says so, but never loop on it).
            int error = n == 0 ? NoSpace : Marshal.GetLastPInvokeError();
            if (error != Interrupted) throw Failure("be written", path, error);
        }
    }

    // Made only when something fails: a save that works builds no message.
    private static Exception Failure(string what, byte[] path, int error)
    {
        string name = Path.GetFileName(Encoding.UTF8.GetString(path, 0, path.Length - 1));
        string message = $"{name} could not {what} (error {error}: {Marshal.GetPInvokeErrorMessage(error)})";
        return error is NoAccess or NotPermitted ? new UnauthorizedAccessException(message) : new IOException(message);
    }

    /// <summary>Write-only, create, exclusive, no-follow, close-on-exec.</summary>
    private static int? Flags()
    {
        if (!OperatingSystem.IsLinux()) return null;
        return RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 or Architecture.X86 => 0x1 | 0x40 | 0x80 | 0x20000 | 0x80000,
            Architecture.Arm64 or Architecture.Arm => 0x1 | 0x40 | 0x80 | 0x8000 | 0x80000,
            _ => null,
        };
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true)]
    private static partial int Open(byte* path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "unlink", SetLastError = true)]
    private static partial int Unlink(byte* path);

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    private static partial nint Write(int fd, byte* data, nuint count);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FileSync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "rename", SetLastError = true)]
    private static partial int Rename(byte* from, byte* to);
}

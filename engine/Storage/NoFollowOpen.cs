using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Hornwick.Engine.Storage;

/// <summary>
/// Opens a file for appending without following a symbolic link at its name, so a link planted
/// in the data folder cannot make the game write into its target. .NET has no such option, so on
/// Linux and macOS the C library's open is asked with O_NOFOLLOW; elsewhere a link is refused by
/// looking before opening.
/// </summary>
internal static partial class NoFollowOpen
{
    /// <summary>Throws IOException naming the link when <paramref name="path"/> is one.</summary>
    public static FileStream Append(string path)
    {
        if (Flags() is not { } flags)
        {
            if (new FileInfo(path).LinkTarget is not null) throw Link(path);
            return new FileStream(path, OwnerOnly.AppendFile());
        }
        int fd = Open(path, flags, (int)OwnerOnly.FileMode);
        if (fd < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (new FileInfo(path).LinkTarget is not null) throw Link(path);
            throw new IOException($"{Path.GetFileName(path)} could not be opened (error {error})");
        }
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Write);
    }

    private static IOException Link(string path) => new($"{Path.GetFileName(path)} is a symbolic link, which is not followed");

    /// <summary>Write-only, create, append, no-follow, close-on-exec, where their values are known.</summary>
    private static int? Flags()
    {
        var arch = RuntimeInformation.ProcessArchitecture;
        if (OperatingSystem.IsLinux() && arch is Architecture.X64 or Architecture.X86)
            return 0x1 | 0x40 | 0x400 | 0x20000 | 0x80000;
        if (OperatingSystem.IsLinux() && arch is Architecture.Arm64 or Architecture.Arm)
            return 0x1 | 0x40 | 0x400 | 0x8000 | 0x80000;
        if (OperatingSystem.IsMacOS()) return 0x1 | 0x200 | 0x8 | 0x100 | 0x1000000;
        return null;
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags, int mode);
}

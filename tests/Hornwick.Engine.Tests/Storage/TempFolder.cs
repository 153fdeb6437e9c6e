/*
 * Gives each test its own directory, which Dispose deletes with all its contents, after first
 * undoing any permissions a test took away.
 */
using System.Runtime.Versioning;

namespace Hornwick.Engine.Tests.Storage;

/// <summary>A fresh folder under the system temp folder, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder() => Path = Directory.CreateTempSubdirectory("hornwick-test-").FullName;

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// The file system promises no order, so names are sorted ordinally to let tests compare whole
    /// lists.
    /// </summary>
    public string[] Names() =>
        Directory.GetFileSystemEntries(Path).Select(p => System.IO.Path.GetFileName(p)!).Order(StringComparer.Ordinal).ToArray();

    public void Dispose()
    {
        // Deleting entries needs write and execute rights on their folder, so this must come
        // before the delete.
        if (!OperatingSystem.IsWindows()) RestoreWritable(Path);
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { /* left for the system's temp cleaner */ }
    }

    [UnsupportedOSPlatform("windows")]
    private static void RestoreWritable(string path)
    {
        // GetDirectories returns what lies below path, so path itself is added.
        foreach (var dir in Directory.GetDirectories(path, "*", SearchOption.AllDirectories).Prepend(path))
            System.IO.File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}

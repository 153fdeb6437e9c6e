/*
 * Checks the Unix modes of the folders and files that the storage code creates, and how TryCreate
 * reports its result. Folders are resolved through a FolderEnvironment that points at a temp
 * folder, created, and then filled by a progress store and a log sink before the modes are read.
 */
using System.Runtime.Versioning;
using Hornwick.Engine.Storage;

namespace Hornwick.Engine.Tests.Storage;

/// <summary>Saved progress and the log are private to the player's account.</summary>
public sealed class StoragePermissionTests : IDisposable
{
    /// <summary>
    /// Read and write for the owner is mode 600. Folders also need the execute bit, without which
    /// they cannot be entered, hence 700 below.
    /// </summary>
    private const UnixFileMode OwnerReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerAll = OwnerReadWrite | UnixFileMode.UserExecute;
    private readonly TempFolder _folder = new();

    [SkippableFact]
    [UnsupportedOSPlatform("windows")]
    public void Created_folders_and_files_are_owner_only()
    {
        Skip.If(OperatingSystem.IsWindows(), "Unix permissions");
        var env = new FolderEnvironment { Platform = HostPlatform.Unix, Home = _folder.Path, CurrentDirectory = _folder.Path };
        var data = DataFolder.Resolve(null, env);
        var config = ConfigFolder.Resolve(null, data, env);

        Assert.True(data.TryCreate(out _));
        Assert.True(config.TryCreate(out _));
        using (var store = new FileProgressStore(data.Path, _ => { }, () => DateTime.UnixEpoch))
        {
            // Two saves are needed for a backup to check: the flush writes 1, and Dispose writes 2
            // at the end of the block.
            store.SetInt("Quest", 1);
            store.FlushIfChanged();
            store.SetInt("Quest", 2);
        }
        using (var sink = new FileLogSink(data.Path)) sink.Write("hello");

        // The modes are compared for equality, so a single extra bit for group or others fails the
        // test.
        Assert.Equal(OwnerAll, File.GetUnixFileMode(data.Path));
        Assert.Equal(OwnerAll, File.GetUnixFileMode(config.Path));
        Assert.Equal(OwnerReadWrite, File.GetUnixFileMode(data.File("progress.json")));
        Assert.Equal(OwnerReadWrite, File.GetUnixFileMode(data.File("progress.json.bak")));
        Assert.Equal(OwnerReadWrite, File.GetUnixFileMode(data.File("hornwick.log")));
    }

    [Fact]
    public void Creating_a_folder_that_exists_succeeds_and_a_blocked_one_reports_why()
    {
        var env = new FolderEnvironment { Platform = HostPlatform.Unix, Home = _folder.Path, CurrentDirectory = _folder.Path };
        var data = DataFolder.Resolve(_folder.Path, env);
        Assert.True(data.TryCreate(out var none));
        // On success the out text is empty, not null.
        Assert.Equal("", none);

        File.WriteAllText(_folder.File("file"), "");
        // The parent is a regular file, so the folder cannot be created whatever the account's
        // rights.
        var blocked = DataFolder.Resolve(Path.Combine(_folder.File("file"), "sub"), env);
        Assert.False(blocked.TryCreate(out var problem));
        Assert.NotEqual("", problem);
    }

    public void Dispose() => _folder.Dispose();
}

/*
 * Drives a FileProgressStore through failing writes and reads and checks three things: values stay
 * readable in memory, the bytes of progress.json don't change, and a failure repeated over many
 * frames adds one log line. Each test brings about its own failure: a substituted temp stream,
 * folder or file permissions, a path that cannot exist, or an oversized value. Open builds stores
 * over one shared temp folder and one shared log, so a second Open within a test acts as a
 * restart. Where the platform or account cannot produce the failure, the test is skipped.
 */
using System.Runtime.Versioning;
using Hornwick.Engine.Storage;

namespace Hornwick.Engine.Tests.Storage;

/// <summary>A disk that refuses writes never stops play, never damages the saved file, and is reported once.</summary>
public sealed class ProgressWriteFailureTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = new();

    private string MainFile => _folder.File("progress.json");

    [SkippableFact]
    public void A_full_disk_keeps_play_going_logs_once_and_leaves_the_file_untouched()
    {
        Skip.IfNot(File.Exists("/dev/full"), "needs a device that fails writes like a full disk");
        using var store = Open();
        store.SetInt("Quest", 1);
        store.FlushIfChanged();
        var before = File.ReadAllBytes(MainFile);

        var normal = store.Writer.OpenTemp;
        // The replacement ignores the path it is given, so the store's bytes go to the device and
        // no progress.json.tmp is created while it is in place.
        store.Writer.OpenTemp = _ => new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
        for (int frame = 0; frame < 120; frame++)
        {
            // The value cycles through 2, 3 and 4, so it differs from the previous frame and from
            // the saved 1, and each flush has a change to write. The last frame, 119, gives 2 +
            // 119 % 3 = 4.
            store.SetInt("Quest", 2 + frame % 3);
            store.FlushIfChanged();
        }

        Assert.Equal(before, File.ReadAllBytes(MainFile));
        // Assert.Single both checks the count and returns the entry, so 120 failed flushes must
        // have produced exactly one line.
        Assert.Contains("could not write progress.json", Assert.Single(_log));
        Assert.Equal(2 + 119 % 3, store.GetInt("Quest"));
        Assert.False(File.Exists(_folder.File("progress.json.tmp")));

        // Space comes back: the next flush saves what play has reached, and says so once.
        store.Writer.OpenTemp = normal;
        // 9 lies outside the 2 to 4 used while writes failed, so reading it back proves that this
        // flush reached the disk.
        store.SetInt("Quest", 9);
        store.FlushIfChanged();
        Assert.Equal(9, Open().GetInt("Quest"));
        Assert.Equal(2, _log.Count);
        Assert.Contains("written again", _log[1]);
    }

    [SkippableFact]
    [UnsupportedOSPlatform("windows")]
    public void A_read_only_folder_keeps_play_going_logs_once_and_leaves_the_file_untouched()
    {
        Skip.If(OperatingSystem.IsWindows(), "Unix permissions");
        // The store is disposed at the end of this statement, which writes the value. The file
        // must exist before the folder loses its write permission.
        using (var first = Open()) first.SetInt("Quest", 1);
        var before = File.ReadAllBytes(MainFile);
        // Without the write bit no entry can be created, renamed or deleted in the folder, while
        // read and execute still let the next store find and load progress.json.
        File.SetUnixFileMode(_folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        Skip.If(CanCreateFileIn(_folder.Path), "this account writes through folder permissions (root)");

        using var store = Open();
        for (int frame = 0; frame < 60; frame++)
        {
            store.SetInt("Quest", frame);
            store.FlushIfChanged();
        }

        Assert.Equal(59, store.GetInt("Quest"));
        Assert.Equal(before, File.ReadAllBytes(MainFile));
        Assert.Contains("could not write progress.json", Assert.Single(_log));
    }

    [Fact]
    public void A_data_folder_that_cannot_exist_still_gives_a_working_store_in_memory()
    {
        // A regular file where the folder should be: creating anything inside fails for every account.
        File.WriteAllText(_folder.File("blocker"), "");
        var folder = Path.Combine(_folder.File("blocker"), "data");

        using var store = new FileProgressStore(folder, _log.Add, () => DateTime.UnixEpoch);
        for (int frame = 0; frame < 60; frame++)
        {
            // Alternating values make each frame a change. Frame 59 is odd, so the last value is
            // "unlocked".
            store.SetString("FreeModeLock", frame % 2 == 0 ? "locked" : "unlocked");
            store.FlushIfChanged();
        }

        Assert.Equal("unlocked", store.GetString("FreeModeLock"));
        Assert.Contains("could not write progress.json", Assert.Single(_log));
    }

    [Fact]
    public void Values_too_big_to_load_again_are_not_written_over_a_good_file()
    {
        using var store = Open();
        store.SetInt("Quest", 3);
        store.FlushIfChanged();
        var before = File.ReadAllBytes(MainFile);

        // The value alone uses up the whole size limit, so together with its key and the other
        // entry the file would exceed it.
        store.SetString("pad", new string('x', FileProgressStore.MaxFileBytes));
        store.FlushIfChanged();

        Assert.Equal(before, File.ReadAllBytes(MainFile));
        Assert.Contains("could not write progress.json", Assert.Single(_log));
    }

    [SkippableFact]
    [UnsupportedOSPlatform("windows")]
    public void A_file_that_exists_but_cannot_be_read_is_never_overwritten()
    {
        Skip.If(OperatingSystem.IsWindows(), "Unix permissions");
        using (var first = Open()) first.SetInt("Quest", 8);
        var before = File.ReadAllBytes(MainFile);
        // With no permission bits even the owner cannot read the file, but the owner may still
        // change its mode, which the end of the test relies on.
        File.SetUnixFileMode(MainFile, UnixFileMode.None);
        Skip.If(CanRead(MainFile), "this account reads through file permissions (root)");

        // The block ends before the bytes are compared, so whatever Dispose does with the pending
        // change is covered too.
        using (var store = Open())
        {
            store.SetInt("Quest", 0);
            store.FlushIfChanged();
        }

        // Reading must be allowed again first, or the comparison below would itself be refused.
        File.SetUnixFileMode(MainFile, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(before, File.ReadAllBytes(MainFile));
        Assert.Contains("could not be read", Assert.Single(_log));
    }

    private FileProgressStore Open() => new(_folder.Path, _log.Add, () => DateTime.UnixEpoch);

    /// <summary>
    /// Tries the operation instead of looking at the account, because permission bits do not bind
    /// root. Other exceptions are let through, so an unrelated fault fails the test and does not
    /// pass for a refusal.
    /// </summary>
    private static bool CanCreateFileIn(string folder)
    {
        try
        {
            var probe = Path.Combine(folder, "probe");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (UnauthorizedAccessException) { return false; }
    }

    private static bool CanRead(string file)
    {
        try { File.ReadAllBytes(file); return true; }
        catch (UnauthorizedAccessException) { return false; }
    }

    public void Dispose() => _folder.Dispose();
}

/*
 * Checks when FileProgressStore touches the disk and which files stand in its folder during and
 * after a save. Tests change values, call FlushIfChanged or Dispose, and then read the result
 * through a second store on the same folder, so the answer comes from disk and not from the first
 * store's memory. The last test hooks into the steps of a save and loads a copy of the folder
 * after each one.
 */
using Hornwick.Engine.Storage;

namespace Hornwick.Engine.Tests.Storage;

/// <summary>When the store writes and what it leaves behind.</summary>
public sealed class ProgressWriteTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = new();

    private string MainFile => _folder.File("progress.json");

    [Fact]
    public void Only_a_real_change_writes_the_file()
    {
        using var store = Open();
        store.SetInt("Quest", 1);
        store.FlushIfChanged();
        // With the file gone, any later write shows up as the file coming back.
        File.Delete(MainFile);

        // Nothing changed, the same value again, deleting what is not there: no write.
        store.FlushIfChanged();
        store.SetInt("Quest", 1);
        store.DeleteKey("absent");
        store.FlushIfChanged();
        Assert.False(File.Exists(MainFile));

        // A real change must still write, which shows that the missing file above was not due to a
        // store that had stopped saving.
        store.SetInt("Quest", 2);
        store.FlushIfChanged();
        Assert.Equal(2, Open().GetInt("Quest"));
    }

    [Fact]
    public void Each_write_keeps_the_previous_file_as_the_backup_and_leaves_no_temp_file()
    {
        using var store = Open();
        store.SetInt("Quest", 1);
        store.FlushIfChanged();
        store.SetInt("Quest", 2);
        store.FlushIfChanged();
        store.SetInt("Quest", 3);
        store.FlushIfChanged();

        string[] expected = ["progress.json", "progress.json.bak"];
        Assert.Equal(expected, _folder.Names());
        Assert.Equal(3, Open().GetInt("Quest"));
        // The backup is loaded on its own, under the main name in an empty folder, so the 2 can
        // come from nowhere else. After saving 1, 2 and 3 the main file holds 3 and the backup the
        // step before it.
        File.Copy(_folder.File("progress.json.bak"), _folder.File("only-backup.json"));
        using var backupOnly = new TempFolder();
        File.Move(_folder.File("only-backup.json"), backupOnly.File("progress.json"));
        Assert.Equal(2, new FileProgressStore(backupOnly.Path, _log.Add, () => DateTime.UnixEpoch).GetInt("Quest"));
    }

    [Fact]
    public void Dispose_writes_what_was_not_flushed_yet()
    {
        // There is no using here because Dispose is the call under test, and it must run before
        // the second store opens.
        var store = Open();
        store.SetString("FreeModeLock", "unlocked");
        store.Dispose();

        Assert.Equal("unlocked", Open().GetString("FreeModeLock"));
    }

    [Fact]
    public void A_temp_file_left_by_a_killed_run_is_removed_and_does_not_block_writes()
    {
        File.WriteAllText(_folder.File("progress.json.tmp"), "half written");
        using var store = Open();
        Assert.False(File.Exists(_folder.File("progress.json.tmp")));

        store.SetInt("Quest", 4);
        store.FlushIfChanged();
        Assert.Equal(4, Open().GetInt("Quest"));
    }

    [Fact]
    public void At_every_step_of_every_save_the_folder_holds_a_whole_file_and_a_backup()
    {
        using var store = Open();
        var seen = new List<string>();
        int saving = 0;
        // The lambda captures the variable saving itself, so at each call it sees the loop's
        // current number. Asserting inside the hook ties a failure to the exact step.
        store.Writer.StepDone = step =>
        {
            // What a kill right now would leave: the folder as it stands, loaded by a fresh run.
            using var copy = new TempFolder();
            foreach (var name in _folder.Names()) File.Copy(_folder.File(name), copy.File(name));
            var log = new List<string>();
            int loaded = new FileProgressStore(copy.Path, log.Add, () => DateTime.UnixEpoch).GetInt("Quest");
            // Either the new step or the one before it is acceptable. During the first save the
            // earlier state is an empty store, whose missing key reads as 0 and so equals saving -
            // 1.
            Assert.True(loaded == saving || loaded == saving - 1, $"saving {saving}, after \"{step}\" a restart reads {loaded}");
            Assert.True(log.Count == 0, $"saving {saving}, after \"{step}\" a restart says: {string.Join(" | ", log)}");
            // The first save has no earlier file to keep, so a backup is required there once the
            // "backup" step is done. From the second save on it must exist after each step.
            if (saving > 1 || step == "backup")
                Assert.True(File.Exists(copy.File("progress.json.bak")), $"saving {saving}, after \"{step}\" there is no backup");
            seen.Add($"{saving}:{step}");
        };
        for (saving = 1; saving <= 3; saving++)
        {
            store.SetInt("Quest", saving);
            store.FlushIfChanged();
        }
        // The first save makes its backup after the main file, the second has no backup step, and
        // the third makes the backup before replacing the main file. With the check above, the
        // backup from the first save must therefore last through the second.
        Assert.Equal(["1:temp", "1:main", "1:backup", "2:temp", "2:main", "3:temp", "3:backup", "3:main"], seen);
        Assert.Equal(["progress.json", "progress.json.bak"], _folder.Names());
    }

    private FileProgressStore Open() => new(_folder.Path, _log.Add, () => DateTime.UnixEpoch);

    public void Dispose() => _folder.Dispose();
}

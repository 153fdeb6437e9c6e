/*
 * Measures what saving allocates, then checks that the files are still written correctly and
 * carefully. AllocationMeter runs a piece of code and returns its bytes, or null, which the tests
 * accept as no reading. The file tests share one pattern: open a store, set values, flush, then
 * compare the file or open a second store on the same folder. A save goes by way of
 * progress.json.tmp, which is why two tests put an obstacle at that name.
 */
using Hornwick.Engine.Storage;
using Hornwick.Testing;

namespace Hornwick.Engine.Tests.Storage;

/// <summary>
/// Saving in play (the time played every half minute, every kill's experience) leaves no garbage, and saves no
/// less safely for it: the bytes are those an earlier game wrote, a link at the temp name is not followed, a temp
/// name that cannot be taken fails the save without touching the file.
/// </summary>
public sealed class ProgressSaveGarbageTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = new();

    private string MainFile => _folder.File("progress.json");

    [SkippableFact]
    public void Saves_to_the_file_in_play_allocate_nothing_a_first_key_included_and_read_back()
    {
        Skip.IfNot(DirectFile.Available, "the C library's file calls are used on Linux");
        using var store = Open();
        // Two saves come before the measuring, so the main file and its backup exist and
        // first-time costs are not counted.
        store.SetInt("Quest", 1);
        store.FlushIfChanged();
        store.SetInt("Quest", 2);
        store.FlushIfChanged();
        string[] firstKeys = ["PlayTime", "GoatLevel1", "GoatExp1"];

        var measured = new List<long?>();
        for (int save = 0; save < 12; save++)
        {
            // Copied and captured before the meter runs, so creating the lambda is not part of the
            // reading.
            int value = 100 + save;
            measured.Add(AllocationMeter.Bytes(() =>
            {
                // Saves 0 to 2 each add a new key, with the values 100 to 102; saves 3 to 11
                // change PlayTime, from 103 up to 111.
                if (save < firstKeys.Length) store.SetInt(firstKeys[save], value);
                else store.SetInt("PlayTime", value);
                store.FlushIfChanged();
            }));
        }

        Assert.All(measured, b => Assert.True(b is null or 0, "saves allocated: " + string.Join(", ", measured)));
        // Null passes the check above, so at least half of the twelve readings must be real zeros.
        Assert.True(measured.Count(b => b == 0) >= 6, "most saves measured undisturbed: " + string.Join(", ", measured));
        using var again = Open();
        Assert.Equal([111, 101, 102, 2], [again.GetInt("PlayTime"), again.GetInt("GoatLevel1"), again.GetInt("GoatExp1"), again.GetInt("Quest")]);
        Assert.Empty(_log);
    }

    [Fact]
    public void The_first_saves_of_many_keys_in_memory_allocate_nothing()
    {
        // The key strings are made before the measuring, so only the store's own work is counted.
        var keys = Enumerable.Range(0, 40).Select(i => $"Key{i}").ToArray();
        var store = new MemoryProgressStore();

        long? bytes = AllocationMeter.Bytes(() =>
        {
            foreach (var key in keys) store.SetInt(key, 1);
        });

        Assert.True(bytes is null or 0, $"{bytes} B");
        // Shows that the values were really stored, not only that nothing was allocated.
        Assert.All(keys, k => Assert.Equal(1, store.GetInt(k)));
    }

    [Fact]
    public void A_file_an_earlier_game_saved_loads_and_the_same_values_are_saved_as_the_same_bytes()
    {
        var saved = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Storage", "Fixtures", "progress-saved.json"));
        File.WriteAllBytes(MainFile, saved);
        File.WriteAllBytes(MainFile + ".bak", saved);

        using (var store = Open())
        {
            Assert.Equal(1234, store.GetInt("PlayTime"));
            Assert.Equal("Zoë \"the\" goat <3> & ü", store.GetString("Name"));
            // Going to 8 and back to 7 forces real saves, and the last one writes the loaded
            // values again. Any change in key order, spacing or escaping would then show in the
            // byte comparison.
            store.SetInt("Quest", 8);
            store.FlushIfChanged();
            store.SetInt("Quest", 7);
            store.FlushIfChanged();
        }

        Assert.Empty(_log);
        Assert.Equal(saved, File.ReadAllBytes(MainFile));
    }

    [SkippableFact]
    public void A_link_planted_at_the_temp_name_is_removed_not_written_through()
    {
        Skip.If(OperatingSystem.IsWindows(), "links need rights there");
        // Opened before the link is made, so it is the save that meets the link.
        using var store = Open();
        var victim = _folder.File("victim");
        File.WriteAllText(victim, "keep me");
        File.CreateSymbolicLink(_folder.File("progress.json.tmp"), victim);

        store.SetInt("Quest", 5);
        store.FlushIfChanged();

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal(5, Open().GetInt("Quest"));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_temp_name_that_cannot_be_taken_fails_the_save_leaves_the_file_and_the_next_save_after_writes()
    {
        using var store = Open();
        store.SetInt("Quest", 1);
        store.FlushIfChanged();
        var before = File.ReadAllBytes(MainFile);
        // A folder with a file inside can neither be opened as a file nor removed by a plain
        // delete, so the temp name stays taken.
        var blocker = Directory.CreateDirectory(_folder.File("progress.json.tmp"));
        File.WriteAllText(Path.Combine(blocker.FullName, "inside"), "");

        store.SetInt("Quest", 2);
        // The failed save is logged, not thrown, and play can go on.
        store.FlushIfChanged();
        Assert.Equal(before, File.ReadAllBytes(MainFile));
        Assert.Contains("could not write progress.json", Assert.Single(_log));

        blocker.Delete(recursive: true);
        // After the failure a later change is saved again, and the last log line reports the
        // recovery.
        store.SetInt("Quest", 3);
        store.FlushIfChanged();
        Assert.Equal(3, Open().GetInt("Quest"));
        Assert.Contains("written again", _log[^1]);
    }

    private FileProgressStore Open() => new(_folder.Path, _log.Add, () => DateTime.UnixEpoch);

    public void Dispose() => _folder.Dispose();
}

/*
 * Puts damaged bytes in place of progress.json or its backup, opens a FileProgressStore on the
 * folder, and checks the loaded values, the files left behind and the log. The store gets a fixed
 * clock, so the name of a file kept aside is known beforehand. Stores opened in one test share the
 * folder and the log list, so a count of log lines covers reopened stores as well.
 */
using System.Text;
using Hornwick.Engine.Storage;

namespace Hornwick.Engine.Tests.Storage;

/// <summary>A damaged progress file is kept aside, reported once, and never stops the game.</summary>
public sealed class CorruptProgressFileTests : IDisposable
{
    private static readonly DateTime _now = new(2031, 4, 5, 6, 7, 8, DateTimeKind.Utc);
    /// <summary>
    /// The instant of _now as it appears in file names; the two must be changed together.
    /// </summary>
    private const string Stamp = "20310405T060708Z";
    /// <summary>
    /// xUnit makes a new instance for each case, so folder and log start empty.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = new();

    /// <summary>
    /// Lists each kind of damage twice, without and with a good backup. Only the name is passed,
    /// and the test looks up the bytes.
    /// </summary>
    public static TheoryData<string, bool> Cases()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in _damaged.Keys)
        {
            data.Add(name, false);
            data.Add(name, true);
        }
        return data;
    }

    private static readonly Dictionary<string, Func<byte[]>> _damaged = new()
    {
        ["empty"] = () => [],
        ["zero-filled"] = () => new byte[4096],
        ["truncated"] = () => Valid(("Quest", 4))[..^9],
        ["garbage"] = () => Garbage(3000),
        ["huge"] = () => HugeButWellFormed(),
        ["not an object"] = () => "[1, 2, 3]"u8.ToArray(),
        ["integer too big"] = () => """{"format":1,"ints":{"Quest":99999999999}}"""u8.ToArray(),
        ["integer with a fraction"] = () => """{"format":1,"ints":{"Quest":1.5}}"""u8.ToArray(),
        ["string value not a string"] = () => """{"format":1,"strings":{"FreeModeLock":7}}"""u8.ToArray(),
        ["unknown format"] = () => """{"format":99,"ints":{"Quest":1}}"""u8.ToArray(),
        ["half a surrogate"] = () => """{"format":1,"strings":{"k":"a\ud800b"}}"""u8.ToArray(),
        ["invalid UTF-8"] = () => [.. "{\"format\":1,\"strings\":{\"k\":\""u8, 0xC3, 0x28, .. "\"}}"u8],
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_file_is_kept_aside_and_the_backup_or_nothing_is_loaded(string damage, bool goodBackup)
    {
        var bytes = _damaged[damage]();
        File.WriteAllBytes(_folder.File("progress.json"), bytes);
        // Seen exists only in the backup, so HasKey below tells whether the backup was loaded.
        if (goodBackup) File.WriteAllBytes(_folder.File("progress.json.bak"), Valid(("Quest", 2), ("Seen", 1)));

        using var store = Open();

        var aside = _folder.File($"progress.json.corrupt-{Stamp}");
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        // Opening moves the damaged file away and writes no new one until a value changes.
        Assert.False(File.Exists(_folder.File("progress.json")));
        var line = Assert.Single(_log);
        Assert.Contains($"progress.json.corrupt-{Stamp}", line);
        Assert.Equal(goodBackup ? 2 : 0, store.GetInt("Quest"));
        Assert.Equal(goodBackup, store.HasKey("Seen"));

        // Still a working store: the next change is saved and survives a restart.
        store.SetInt("Quest", 5);
        store.FlushIfChanged();
        Assert.Equal(5, Open().GetInt("Quest"));
        // Still the one line from the first opening: the newly saved file loads without a report.
        Assert.Single(_log);
    }

    [Fact]
    public void When_both_files_are_damaged_both_are_kept_aside_and_play_starts_empty()
    {
        File.WriteAllBytes(_folder.File("progress.json"), Garbage(100));
        File.WriteAllBytes(_folder.File("progress.json.bak"), new byte[50]);

        using var store = Open();

        Assert.False(store.HasKey("Quest"));
        // Compared in order, bak before corrupt, and as the full content of the folder.
        string[] expected = [$"progress.json.bak.corrupt-{Stamp}", $"progress.json.corrupt-{Stamp}"];
        Assert.Equal(expected, _folder.Names());
        // Two damaged files still give a single line.
        var line = Assert.Single(_log);
        Assert.Contains("starting with no saved progress", line);
    }

    [Fact]
    public void A_missing_file_with_a_good_backup_loads_the_backup()
    {
        File.WriteAllBytes(_folder.File("progress.json.bak"), Valid(("Quest", 6)));

        using var store = Open();

        Assert.Equal(6, store.GetInt("Quest"));
        Assert.Contains("loaded progress.json.bak", Assert.Single(_log));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_does_not_overwrite_the_first()
    {
        File.WriteAllBytes(_folder.File("progress.json"), "first"u8.ToArray());
        // Opening is enough to move the file aside. The clock stands still, so the second file
        // meets a taken name and gets -2.
        Open().Dispose();
        File.WriteAllBytes(_folder.File("progress.json"), "second"u8.ToArray());
        Open().Dispose();

        Assert.Equal("first", File.ReadAllText(_folder.File($"progress.json.corrupt-{Stamp}")));
        Assert.Equal("second", File.ReadAllText(_folder.File($"progress.json.corrupt-{Stamp}-2")));
    }

    [Fact]
    public void No_files_at_all_is_a_first_run_and_says_nothing()
    {
        using var store = Open();
        // With nothing changed this writes no file, as the empty folder shows.
        store.FlushIfChanged();

        Assert.Empty(_log);
        Assert.Empty(_folder.Names());
    }

    private FileProgressStore Open() => new(_folder.Path, _log.Add, () => _now);

    /// <summary>
    /// Writes the JSON by hand and without a check value. Keys are not escaped, so use plain names:
    /// Quest with 4 gives {"format":1,"ints":{"Quest":4},"strings":{}}.
    /// </summary>
    private static byte[] Valid(params (string Key, int Value)[] ints) =>
        Encoding.UTF8.GetBytes("{\"format\":1,\"ints\":{" + string.Join(",", ints.Select(i => $"\"{i.Key}\":{i.Value}")) + "},\"strings\":{}}");

    /// <summary>
    /// The fixed seed gives the same bytes in each run.
    /// </summary>
    private static byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// The filler alone has MaxFileBytes characters of one byte each, so the text around it takes
    /// the file over the limit while the JSON stays well formed.
    /// </summary>
    private static byte[] HugeButWellFormed()
    {
        var filler = new string('x', FileProgressStore.MaxFileBytes);
        return Encoding.UTF8.GetBytes("{\"format\":1,\"ints\":{\"Quest\":1},\"strings\":{\"pad\":\"" + filler + "\"}}");
    }

    public void Dispose() => _folder.Dispose();
}

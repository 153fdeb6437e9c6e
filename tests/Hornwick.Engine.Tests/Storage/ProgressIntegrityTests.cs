/*
 * Saves progress, changes the bytes behind the store's back, and checks that the check value
 * inside the file makes loading refuse them. One test works on ProgressFileFormat in memory, while
 * the others go through FileProgressStore and its main and backup files. The fixtures hold the
 * earlier format without a check, which must still load and gains a check at the next save. A
 * store is closed before its file is edited, and a new one is opened to read the result.
 */
using System.Buffers;
using Hornwick.Engine.Storage;

namespace Hornwick.Engine.Tests.Storage;

/// <summary>A saved file that was changed by anything but the game fails its check; files of earlier versions still load.</summary>
public sealed class ProgressIntegrityTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = new();

    private string MainFile => _folder.File("progress.json");

    [Fact]
    public void Every_single_flipped_bit_of_a_saved_file_fails_to_load()
    {
        // Numbers and text are both present, so flips reach each kind of value.
        var values = new ProgressSnapshot();
        values.Ints["Quest"] = 7;
        values.Ints["TotalScore"] = 1700;
        values.Strings["FreeModeLock"] = "unlocked";
        var buffer = new ArrayBufferWriter<byte>();
        ProgressFileFormat.Write(values, buffer);
        var bytes = buffer.WrittenSpan.ToArray();
        // The untouched bytes must load, or the refusals below would prove nothing.
        Assert.True(ProgressFileFormat.TryParse(bytes, new ProgressSnapshot(), out _));

        // Collects the flips that got through, so a failure names them all and not just the first.
        var passed = new List<string>();
        for (int i = 0; i < bytes.Length; i++)
            for (int bit = 0; bit < 8; bit++)
            {
                // A fresh copy each time, so exactly one bit differs from the saved file.
                var damaged = (byte[])bytes.Clone();
                damaged[i] ^= (byte)(1 << bit);
                if (ProgressFileFormat.TryParse(damaged, new ProgressSnapshot(), out _)) passed.Add($"byte {i} bit {bit}");
            }
        Assert.Empty(passed);
    }

    [Fact]
    public void A_flipped_bit_in_a_key_name_loads_the_backup_and_says_so_once()
    {
        // The second save turns the first into the backup: 1200 ends up in progress.json.bak and
        // 1700 in progress.json.
        using (var store = Open())
        {
            store.SetInt("TotalScore", 1200);
            store.FlushIfChanged();
            store.SetInt("TotalScore", 1700);
            store.FlushIfChanged();
        }
        var bytes = File.ReadAllBytes(MainFile);
        // Two past the start is the first small t, 0x74; flipping its lowest bit gives 0x75, which
        // is u. The JSON stays well formed, so only the check can notice.
        int at = IndexOf(bytes, "TotalScore"u8) + 2;
        bytes[at] ^= 0x01; // "ToualScore"
        File.WriteAllBytes(MainFile, bytes);

        using var reopened = Open();

        Assert.Equal(1200, reopened.GetInt("TotalScore"));
        var line = Assert.Single(_log);
        Assert.Contains("progress.json was unreadable", line);
        Assert.Contains("loaded progress.json.bak", line);
    }

    // an edit a player might make by hand, which the check refuses
    [Theory]
    [InlineData("\"Quest\": 7", "\"Quest\": 17")]
    [InlineData("\"Quest\": 7", "\"Quest\": 7, \"Extra\": 1")]
    [InlineData("\"Quest\": 7,", "")]
    public void A_stray_edit_of_a_saved_file_fails_its_check(string from, string to)
    {
        // No flush is called, so disposing the store is what saves the two values.
        using (var store = Open())
        {
            store.SetInt("Quest", 7);
            store.SetInt("TotalScore", 1700);
        }
        var text = File.ReadAllText(MainFile);
        // Without this, a change in spacing would make Replace do nothing and the test would
        // reopen an unedited file.
        Assert.Contains(from, text);
        File.WriteAllText(MainFile, text.Replace(from, to, StringComparison.Ordinal));

        using var reopened = Open();

        Assert.Contains("progress.json was unreadable", Assert.Single(_log));
    }

    [Fact]
    public void A_folder_written_by_the_earlier_unchecked_format_loads_and_is_saved_with_a_check()
    {
        File.Copy(Fixture("progress-unchecked.json"), MainFile);
        File.Copy(Fixture("progress-unchecked.json.bak"), MainFile + ".bak");

        using (var store = Open())
        {
            Assert.Equal((7, 1700, 1), (store.GetInt("Quest"), store.GetInt("TotalScore"), store.GetInt("car1")));
            Assert.Equal("unlocked", store.GetString("FreeModeLock"));
            Assert.Equal("ünïcode & more", store.GetString("Goat's \"name\" <é>"));
            // No value was set, yet the file gains a check: having loaded the earlier format is
            // reason enough to save.
            store.FlushIfChanged();
        }
        Assert.Contains("\"check\"", File.ReadAllText(MainFile));
        using var again = Open();
        Assert.Equal(7, again.GetInt("Quest"));
        Assert.Equal("ünïcode & more", again.GetString("Goat's \"name\" <é>"));
        // The second opening finds the new format and adds no further line about it.
        Assert.Single(_log, l => l.Contains("earlier format", StringComparison.Ordinal));
    }

    [Fact]
    public void The_backup_of_the_earlier_unchecked_format_still_loads_when_the_main_file_is_gone()
    {
        File.Copy(Fixture("progress-unchecked.json.bak"), MainFile + ".bak");

        using var store = Open();

        // These values differ from the 7 and 1700 in the main fixture, so they can only come from
        // the backup.
        Assert.Equal((6, 1200), (store.GetInt("Quest"), store.GetInt("TotalScore")));
        Assert.Equal("locked", store.GetString("FreeModeLock"));
    }

    /// <summary>
    /// The fixtures are read from the test's output folder, so they must be copied there by the
    /// build.
    /// </summary>
    private static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Storage", "Fixtures", name);

    /// <summary>
    /// Gives the index of the first match, or -1 when the part is absent.
    /// </summary>
    private static int IndexOf(byte[] bytes, ReadOnlySpan<byte> part) => bytes.AsSpan().IndexOf(part);

    private FileProgressStore Open() => new(_folder.Path, _log.Add, () => DateTime.UnixEpoch);

    public void Dispose() => _folder.Dispose();
}

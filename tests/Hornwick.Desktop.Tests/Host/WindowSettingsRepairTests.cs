/*
 * Runs WindowSettingsFile against a real folder to check repair at load, failed or interrupted
 * saves, Unix permissions and links, and the fitting of a saved size to a monitor. xUnit creates a
 * new instance for each test case, so each starts with its own folder and an empty log, and
 * Dispose removes the folder afterwards. The file tests plant something at SettingsPath or at the
 * same path with .tmp added, load or save through File(), then inspect the result, the log and the
 * copies found by Aside.
 */
using Hornwick.Desktop.Host;
using Hornwick.Engine.Core;

namespace Hornwick.Desktop.Tests.Host;

/// <summary>A damaged or hand-edited settings file is kept aside, its good fields kept, and every fix said once.</summary>
public sealed class WindowSettingsRepairTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hornwick-ws-").FullName;
    private readonly List<string> _log = new();

    private string SettingsPath => Path.Combine(_folder, WindowSettingsFile.FileName);

    /// <summary>
    /// Makes a new object on each call, so a load after a save has to read the disk, while the
    /// messages still gather in one _log. Inside this class the name hides the File class of
    /// System.IO, which is why calls to that class are written out in full.
    /// </summary>
    private WindowSettingsFile File() => new(SettingsPath, _log.Add);

    private string[] Aside() => Directory.GetFiles(_folder, "window.json.corrupt-*");

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void A_file_that_is_not_settings_at_all_is_kept_aside_with_one_line(string content)
    {
        System.IO.File.WriteAllText(SettingsPath, content);
        var loaded = File().Load();
        Assert.Equal(WindowSettings.DefaultWidth, loaded.Width);
        var aside = Assert.Single(Aside());
        Assert.Equal(content, System.IO.File.ReadAllText(aside));
        // The single log line must name the copy, so the log alone is enough to find it.
        Assert.Contains(Path.GetFileName(aside), Assert.Single(_log));
    }

    [Fact]
    public void One_bad_field_keeps_every_good_one_and_names_the_bad_one()
    {
        System.IO.File.WriteAllText(SettingsPath,
            "{\"Width\": 1600, \"Height\": 900, \"Mode\": \"Sideways\", \"MasterVolume\": 0.3, \"VSync\": true, \"AdsEnabled\": \"maybe\"}");
        var loaded = File().Load();
        Assert.Equal((1600, 900, 0.3f, true), (loaded.Width, loaded.Height, loaded.MasterVolume, loaded.VSync));
        // The two unreadable fields fall back to Windowed and true without disturbing their
        // neighbours.
        Assert.Equal((WindowMode.Windowed, true), (loaded.Mode, loaded.AdsEnabled));
        var line = Assert.Single(_log);
        Assert.Contains("Mode", line);
        Assert.Contains("AdsEnabled", line);
        // A field that was read correctly must not be blamed in the message.
        Assert.DoesNotContain("Width", line);
        Assert.Single(Aside());
    }

    [Fact]
    public void Values_brought_back_into_range_are_said_in_one_line()
    {
        // Height 900 is in range and stays; the other two are changed, and both changes must share
        // one log line.
        System.IO.File.WriteAllText(SettingsPath, "{\"Width\": 200, \"Height\": 900, \"MasterVolume\": 7}");
        var loaded = File().Load();
        Assert.Equal((1280, 900, 1f), (loaded.Width, loaded.Height, loaded.MasterVolume));
        var line = Assert.Single(_log);
        Assert.Contains("Width", line);
        Assert.Contains("MasterVolume", line);
    }

    [Fact]
    public void A_file_written_by_the_earlier_version_loads_every_field_quietly()
    {
        // Works on a copy, so the fixture in the test output folder stays as it is whatever Load
        // does to its file.
        System.IO.File.Copy(Path.Combine(AppContext.BaseDirectory, "Host", "Fixtures", "window-today.json"), SettingsPath);
        var loaded = File().Load();
        Assert.Equal((1600, 900, 40, 60), (loaded.Width, loaded.Height, loaded.X, loaded.Y));
        Assert.Equal((WindowMode.Fullscreen, 0.35f, true, false), (loaded.Mode, loaded.MasterVolume, loaded.VSync, loaded.AdsEnabled));
        Assert.Empty(_log);
        Assert.Empty(Aside());
    }

    [Fact]
    public void A_save_that_fails_leaves_no_temp_file_and_says_so()
    {
        Directory.CreateDirectory(SettingsPath); // a folder where the file should go: the final rename fails
        Assert.False(File().Save(new WindowSettings()));
        // The temp file has a free name and can be written; it is the later rename that fails, so
        // Save must clean up after that step too.
        Assert.False(System.IO.File.Exists(SettingsPath + ".tmp"));
        Assert.Contains("could not be saved", Assert.Single(_log));
    }

    [Fact]
    public void A_temp_file_left_by_a_killed_run_is_removed_at_load()
    {
        // Half a JSON object imitates a save cut short. No settings file lies beside it, so the
        // clean-up must happen even when Load has nothing to read.
        System.IO.File.WriteAllText(SettingsPath + ".tmp", "{\"Width\":");
        File().Load();
        Assert.False(System.IO.File.Exists(SettingsPath + ".tmp"));
    }

    /// <summary>
    /// The platform attribute only informs the compiler's platform check about the Unix call below.
    /// Skipping at run time is done by Skip.If, which needs SkippableFact to be reported as a skip.
    /// </summary>
    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_file_is_written_for_its_owner_only()
    {
        Skip.If(OperatingSystem.IsWindows(), "Unix permissions");
        Assert.True(File().Save(new WindowSettings()));
        // Compares the whole mode, so a single extra bit for group or others fails the test.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, System.IO.File.GetUnixFileMode(SettingsPath));
    }

    [SkippableFact]
    public void A_link_planted_at_the_temp_name_is_not_followed()
    {
        Skip.If(OperatingSystem.IsWindows(), "symbolic links need rights there");
        var victim = Path.Combine(_folder, "victim.txt");
        System.IO.File.WriteAllText(victim, "keep me");
        // Writing straight to the temp name would pass through this link and overwrite victim.txt.
        // The unchanged text and the width of 1500 loaded afterwards show that the data reached
        // the settings file instead.
        System.IO.File.CreateSymbolicLink(SettingsPath + ".tmp", victim);
        Assert.True(File().Save(new WindowSettings { Width = 1500 }));
        Assert.Equal("keep me", System.IO.File.ReadAllText(victim));
        Assert.Equal(1500, File().Load().Width);
    }

    // saved size, monitor size, size the window opens at
    [Theory]
    [InlineData(16384, 16384, 1920, 1080, 1920, 1080)]
    [InlineData(1600, 900, 1920, 1080, 1600, 900)]
    [InlineData(2000, 900, 1280, 720, 1280, 720)]
    [InlineData(1000, 600, 800, 600, 800, 600)]
    public void The_window_is_never_bigger_than_its_monitor(int w, int h, int monitorW, int monitorH, int fitW, int fitH)
    {
        var settings = new WindowSettings { Width = w, Height = h };
        var fix = settings.FitMonitor(monitorW, monitorH);
        Assert.Equal((fitW, fitH), (settings.Width, settings.Height));
        // FitMonitor returns null when the size already fits, as with 1600 x 900 on 1920 x 1080,
        // and something else when it had to change either side, as with 1000 x 600 on 800 x 600.
        Assert.Equal(w != fitW || h != fitH, fix != null);
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { /* left for the temp cleaner */ }
    }
}

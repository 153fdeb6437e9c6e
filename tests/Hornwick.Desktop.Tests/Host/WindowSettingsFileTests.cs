/*
 * Follows window and user settings through the JSON file and back. The round-trip tests copy user
 * options into a WindowSettings, save it, load it through a second WindowSettingsFile and copy the
 * options out again, so the values must have come from disk. The other tests mostly write the JSON
 * by hand and check what Load makes of old, damaged or out-of-range content. Each test works on a
 * path of its own, and those that care about messages collect them in a list.
 */
using Hornwick.Desktop.Host;
using Hornwick.Engine.Core;

namespace Hornwick.Desktop.Tests.Host;

public sealed class WindowSettingsFileTests
{
    /// <summary>
    /// Gives a path in a folder that does not exist yet, kept apart from other tests by eight hex
    /// digits of a new GUID. A test that writes the file by hand has to create the folder first;
    /// the tests that call Save leave that to Save.
    /// </summary>
    private static string TempFile() =>
        Path.Combine(Path.GetTempPath(), "hornwick-ws-" + Guid.NewGuid().ToString("N")[..8], WindowSettingsFile.FileName);

    [Fact]
    public void Settings_survive_a_save_and_load()
    {
        var path = TempFile();
        var log = new List<string>();
        var file = new WindowSettingsFile(path, log.Add);
        var user = new UserSettings { MasterVolume = 0.35f, WindowMode = WindowMode.Fullscreen, VSync = true, AdsEnabled = false };
        var saved = new WindowSettings { Width = 1600, Height = 900, X = 40, Y = 60 };
        saved.CopyFrom(user);
        Assert.True(file.Save(saved));

        var loaded = new WindowSettingsFile(path, log.Add).Load();
        var back = new UserSettings();
        loaded.CopyTo(back);
        Assert.Equal((1600, 900, 40, 60), (loaded.Width, loaded.Height, loaded.X, loaded.Y));
        Assert.Equal((0.35f, WindowMode.Fullscreen, true, false), (back.MasterVolume, back.WindowMode, back.VSync, back.AdsEnabled));
        Assert.Empty(log);
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void Graphics_options_survive_a_save_and_load()
    {
        var path = TempFile();
        var user = new UserSettings();
        // g refers to the Graphics object that user holds, so the assignment below changes what
        // CopyFrom reads.
        var g = user.Graphics;
        (g.ResolutionScale, g.DrawDistance, g.Fog, g.Particles, g.BlobShadows, g.Minimap, g.FpsCounter) =
            (0.75f, DrawDistance.Far, false, false, false, false, true);
        var saved = new WindowSettings();
        saved.CopyFrom(user);
        Assert.True(new WindowSettingsFile(path, _ => { }).Save(saved));

        var back = new UserSettings();
        new WindowSettingsFile(path, _ => { }).Load().CopyTo(back);
        var b = back.Graphics;
        Assert.Equal((0.75f, DrawDistance.Far, false, false, false, false, true),
            (b.ResolutionScale, b.DrawDistance, b.Fog, b.Particles, b.BlobShadows, b.Minimap, b.FpsCounter));
    }

    /// <summary>
    /// A missing or null Graphics gives a scale of 1, 0.1 is raised to 0.5 and 7 is lowered to 1.
    /// </summary>
    [Theory]
    [InlineData("{\"Width\": 1280}", 1f)]                                             // a file from before the options
    [InlineData("{\"Graphics\": null}", 1f)]
    [InlineData("{\"Graphics\": {\"ResolutionScale\": 0.1, \"Fog\": false}}", 0.5f)]  // clamped, the rest kept
    [InlineData("{\"Graphics\": {\"ResolutionScale\": 7}}", 1f)]
    public void Graphics_options_read_from_an_old_or_edited_file_are_brought_into_range(string content, float scale)
    {
        var path = TempFile();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);
        var back = new UserSettings();
        new WindowSettingsFile(path, _ => { }).Load().CopyTo(back);
        Assert.Equal(scale, back.Graphics.ResolutionScale);
        // The expected Fog comes from the input text. Just the third row turns it off, and there
        // it must stay off although the scale beside it was corrected.
        Assert.Equal(!content.Contains("\"Fog\": false"), back.Graphics.Fog);
        Assert.True(back.Graphics.BlobShadows);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"Mode\": \"Sideways\"}")]
    public void A_damaged_file_gives_the_defaults_and_one_log_line(string content)
    {
        var path = TempFile();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);
        var log = new List<string>();
        var loaded = new WindowSettingsFile(path, log.Add).Load();
        // In the Sideways row Mode is the bad value; the sizes are the defaults because that file
        // gives none.
        Assert.Equal((WindowSettings.DefaultWidth, WindowSettings.DefaultHeight, WindowMode.Windowed), (loaded.Width, loaded.Height, loaded.Mode));
        Assert.Single(log);
    }

    [Fact]
    public void Values_out_of_range_are_brought_back()
    {
        var path = TempFile();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Sizes and volume are repaired differently: width 200 and height 100000 become 1280 and
        // 720 instead of the nearest limit, while volume 7 is clamped to 1. An X far off any
        // screen is dropped to null.
        File.WriteAllText(path, "{\"Width\": 200, \"Height\": 100000, \"X\": 99999999, \"Y\": 5, \"MasterVolume\": 7}");
        var loaded = new WindowSettingsFile(path, _ => { }).Load();
        Assert.Equal((1280, 720), (loaded.Width, loaded.Height));
        Assert.Null(loaded.X);
        Assert.Equal(1f, loaded.MasterVolume);
    }

    [Fact]
    public void No_file_yet_means_the_defaults_quietly()
    {
        var log = new List<string>();
        var loaded = new WindowSettingsFile(TempFile(), log.Add).Load();
        Assert.Equal(1280, loaded.Width);
        // A missing file is a normal first start, not damage, so it must not be logged.
        Assert.Empty(log);
    }
}

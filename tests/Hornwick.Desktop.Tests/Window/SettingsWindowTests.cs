using Hornwick.Game.Levels.Sandbox;

namespace Hornwick.Desktop.Tests.Window;

/// <summary>What the real window makes of the saved settings.</summary>
[Collection(WindowCollection.Name)]
public sealed class SettingsWindowTests
{
    [SkippableFact]
    public void A_saved_size_bigger_than_the_monitor_opens_a_window_that_fits_and_says_so()
    {
        Display.Require();
        var dir = Display.TempFolder();
        Directory.CreateDirectory(Path.Combine(dir, "config"));
        File.WriteAllText(Path.Combine(dir, "config", "window.json"), "{\"Width\": 16384, \"Height\": 16384, \"Mode\": \"Windowed\"}");
        var shot = Path.Combine(dir, "frame.png");

        var (code, _, stderr) = GameProcess.Run(["--scene", SandboxScene.Name, "--frames", "5", "--screenshot", shot], dir);

        Assert.True(code == 0, stderr);
        var png = Png.Load(shot);
        // The virtual screen of the tests is 1280x720; any real monitor is far below 16384.
        Assert.True(png.Width <= 4096 && png.Height <= 4096, $"the frame was {png.Width}x{png.Height}");
        Assert.Contains("does not fit the", Display.Log(dir));
        Assert.Contains("does not fit the", stderr);
    }
}

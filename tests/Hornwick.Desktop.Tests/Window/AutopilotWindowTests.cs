using Hornwick.Engine.Storage;

namespace Hornwick.Desktop.Tests.Window;

/// <summary>The autopilot playing in the real window, fed to the game instead of the devices.</summary>
public sealed class AutopilotWindowTests
{
    [SkippableFact]
    public void With_autopilot_the_window_plays_the_saved_quest_through_its_success_box_into_the_next()
    {
        Display.Require();
        var dir = Display.TempFolder();
        using (var store = new FileProgressStore(dir, _ => { }, () => DateTime.UnixEpoch))
        {
            store.SetInt("Quest", 14); // the lost bell: a short walk from the start
            store.FlushIfChanged();
        }
        var shot = Path.Combine(dir, "autopilot.png");

        // Uncapped (one logic step per drawn frame) so the run lasts as long as the window takes to draw it.
        var (code, _, stderr) = GameProcess.Run(["--autopilot", "--bench", "--mute", "--frames", "1900", "--screenshot", shot], dir, timeoutSeconds: 180);

        Assert.True(code == 0, $"exit {code}: {stderr}");
        Assert.True(File.Exists(shot));
        var log = Display.Log(dir);
        Assert.Contains("Autopilot clicks InfoBoxOk", log);
        Assert.Contains("Autopilot: Visit LostBell for \"Success\"", log);
        Assert.Contains("Autopilot clicks NextQuestButton", log);
        using var saved = new FileProgressStore(dir, _ => { }, () => DateTime.UnixEpoch);
        Assert.Equal(15, saved.GetInt("Quest"));
    }
}

/*
 * Runs the game as a separate process, ends it from outside, and checks what it left in its
 * temporary folder. Each test starts the game, waits until its window is mapped, then sends a
 * signal or kills the X server under it. Only after the process has ended are the saved JSON and
 * the log read, so the files are final by then. Exit code 0 is required throughout, with the
 * game's stderr as the failure message.
 */
using System.Text.Json;
using Hornwick.Game.Levels.Sandbox;

namespace Hornwick.Desktop.Tests.Window;

/// <summary>Stopping the game from outside saves what closing the window saves, and counts as a clean end.</summary>
[Collection(WindowCollection.Name)]
public sealed class StopTests
{
    /// <summary>
    /// The width of 1000 is the value the tests look for in the saved settings. The frame count
    /// only has to outlast the test: at 60 frames a second, 100000 frames take about 28 minutes.
    /// </summary>
    private static readonly string[] Args = ["--scene", SandboxScene.Name, "--frames", "100000", "--windowed", "--size", "1000x600"];

    /// <summary>
    /// Throws when the file or its Width is missing, so settings that were not saved at all fail
    /// the test too.
    /// </summary>
    private static int SavedWidth(string dir) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "config", "window.json"))).RootElement.GetProperty("Width").GetInt32();

    [SkippableTheory]
    [InlineData("TERM", "SIGTERM")]
    [InlineData("INT", "SIGINT")]
    [InlineData("HUP", "SIGHUP")]
    public void A_stop_signal_saves_the_settings_and_exits_cleanly(string signal, string name)
    {
        Display.Require();
        Skip.If(OperatingSystem.IsWindows(), "POSIX signals");
        Skip.IfNot(Tools.Run("xdotool", "version"), "xdotool is not installed");
        var dir = Display.TempFolder();
        using var game = GameProcess.Start(Args, dir);
        Assert.True(Tools.WaitForWindow(game) != null, game.Describe());

        // kill takes the signal name without its SIG prefix, while the log line checked below
        // carries the full name; hence the two parameters.
        Assert.True(Tools.Run("kill", "-s", signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var (code, _, stderr) = game.WaitForExit(TimeSpan.FromSeconds(30));

        Assert.True(code == 0, $"exit {code}: {stderr}");
        Assert.Equal(1000, SavedWidth(dir));
        Assert.Contains($"Stopping on {name}", Display.Log(dir));
    }

    [SkippableFact]
    public void A_stop_signal_in_the_middle_of_play_keeps_the_time_played_since_the_last_save()
    {
        Display.Require();
        Skip.If(OperatingSystem.IsWindows(), "POSIX signals");
        Skip.IfNot(Tools.Run("xdotool", "version"), "xdotool is not installed");
        var dir = Display.TempFolder();
        // The autopilot plays from the first quest: no tutorial page or box holds the clock. The level is up once its first log lines are.
        using var game = GameProcess.Start(["--autopilot", "--frames", "100000", "--windowed", "--size", "1000x600", "--mute"], dir);
        Assert.True(Tools.WaitForWindow(game) != null, game.Describe());
        // Running out of these 60 seconds does not fail here; the check on PlayTime below then
        // decides.
        var until = DateTime.UtcNow.AddSeconds(60);
        while (!Display.Log(dir).Contains("Minimap marks: ", StringComparison.Ordinal) && DateTime.UtcNow < until) Thread.Sleep(200);
        Thread.Sleep(8000); // well under the half minute at which the counter saves by itself

        Assert.True(Tools.Run("kill", "-s", "TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var (code, _, stderr) = game.WaitForExit(TimeSpan.FromSeconds(30));

        Assert.True(code == 0, $"exit {code}: {stderr}");
        var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "progress.json"))).RootElement.GetProperty("ints");
        Assert.True(saved.TryGetProperty("PlayTime", out var played), "no time played was saved");
        // About 8 seconds of play are expected; the wide range leaves room for a slow machine.
        Assert.InRange(played.GetInt32(), 4, 30);
    }

    [SkippableFact]
    public void The_display_going_away_saves_the_settings_and_exits_cleanly()
    {
        // This test brings its own X server, so it does not ask for the shared display as the
        // others do.
        Skip.IfNot(OperatingSystem.IsLinux(), "an X server of the test's own");
        Skip.IfNot(Tools.Run("xdotool", "version"), "xdotool is not installed");
        using var screen = VirtualScreen.Start();
        Skip.If(screen is null, "Xvfb is not installed");
        var dir = Display.TempFolder();
        var env = new Dictionary<string, string?> { ["DISPLAY"] = screen!.Display, ["WAYLAND_DISPLAY"] = null };
        using var game = GameProcess.Start(Args, dir, env);
        Assert.True(Tools.WaitForWindow(game, screen.Display) != null, game.Describe());

        // The server is killed while the game still draws on it. Disposing the screen at the end
        // calls Stop again, which skips the kill once the process has exited.
        screen.Stop();
        var (code, _, stderr) = game.WaitForExit(TimeSpan.FromSeconds(30));

        Assert.True(code == 0, $"exit {code}: {stderr}");
        Assert.Equal(1000, SavedWidth(dir));
        Assert.Contains("The display went away", Display.Log(dir));
    }
}

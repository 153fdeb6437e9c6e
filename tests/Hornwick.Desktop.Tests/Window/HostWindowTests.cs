using Hornwick.Game.Levels.Sandbox;

namespace Hornwick.Desktop.Tests.Window;

/// <summary>The host's edges: no display, no sound card, and pointer input reaching the interface.</summary>
[Collection(WindowCollection.Name)]
public sealed class HostWindowTests
{
    [Fact]
    public void Without_a_display_the_game_says_so_and_exits_with_an_error_code()
    {
        var dir = Display.TempFolder();
        var env = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
        var (code, stdout, stderr) = GameProcess.Run(["--scene", SandboxScene.Name, "--frames", "5"], dir, env);
        Assert.Equal(2, code);
        var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("needs a graphical display", lines[0]);
        Assert.Equal("", stdout);
    }

    [Fact]
    public void A_display_that_does_not_answer_is_reported_instead_of_crashing()
    {
        var dir = Display.TempFolder();
        var env = new Dictionary<string, string?> { ["DISPLAY"] = ":4711", ["WAYLAND_DISPLAY"] = null };
        var (code, _, stderr) = GameProcess.Run(["--scene", SandboxScene.Name, "--frames", "5"], dir, env);
        Assert.Equal(2, code);
        Assert.Contains("cannot open the display \":4711\"", stderr);
    }

    // DISPLAY, WAYLAND_DISPLAY, what the one line says: the window library draws through X11 only,
    // so a Wayland session without a reachable X server must be reported, not crash natively.
    [Theory]
    [InlineData(":4711", "wayland-0", "cannot open the display \":4711\"")]
    [InlineData(null, "wayland-0", "needs an X display")]
    public void A_wayland_session_without_a_reachable_x_server_is_reported_instead_of_crashing(string? display, string wayland, string message)
    {
        var dir = Display.TempFolder();
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        var (code, _, stderr) = GameProcess.Run(["--scene", SandboxScene.Name, "--frames", "5"], dir, env);
        Assert.Equal(2, code);
        Assert.Contains(message, Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [SkippableFact]
    public void The_window_size_is_remembered_for_the_next_start()
    {
        Display.Require();
        var dir = Display.TempFolder();
        var first = GameProcess.Run(["--scene", SandboxScene.Name, "--frames", "5", "--size", "1000x600", "--windowed"], dir);
        Assert.True(first.ExitCode == 0, first.Stderr);
        Assert.True(File.Exists(Path.Combine(dir, "config", "window.json")), "the settings live in the config folder");
        var shot = Path.Combine(dir, "second.png");
        var second = GameProcess.Run(["--scene", SandboxScene.Name, "--frames", "5", "--screenshot", shot], dir);
        Assert.True(second.ExitCode == 0, second.Stderr);
        var png = Png.Load(shot);
        Assert.Equal((1000, 600), (png.Width, png.Height));
    }

    [SkippableFact]
    public void F11_goes_borderless_fullscreen_and_the_mode_is_remembered()
    {
        Display.Require();
        Skip.IfNot(Tools.Run("xdotool", "version"), "xdotool is not installed");
        var dir = Display.TempFolder();
        var shot = Path.Combine(dir, "full.png");
        using (var game = GameProcess.Start(["--scene", SandboxAxesScene.Name, "--frames", "480", "--size", "1000x600", "--windowed", "--screenshot", shot], dir))
        {
            // The key goes to the window once it is mapped; a busy machine may take a while to map it.
            Assert.True(Tools.WaitForWindow(game) != null, game.Describe());
            Thread.Sleep(500);
            Tools.Run("xdotool", "keydown", "F11");
            Thread.Sleep(200);
            Tools.Run("xdotool", "keyup", "F11");
            var (code, _, stderr) = game.WaitForExit(TimeSpan.FromSeconds(60));
            Assert.True(code == 0, stderr);
        }
        var full = Png.Load(shot);
        Assert.True(full.Width > 1000 && full.Height > 600, $"fullscreen frame was {full.Width}x{full.Height}");
        Assert.Contains("\"Fullscreen\"", File.ReadAllText(Path.Combine(dir, "config", "window.json")));

        // Back in a window, the windowed size from before is still known.
        var windowed = Path.Combine(dir, "windowed.png");
        var again = GameProcess.Run(["--scene", SandboxAxesScene.Name, "--frames", "5", "--windowed", "--screenshot", windowed], dir);
        Assert.True(again.ExitCode == 0, again.Stderr);
        var png = Png.Load(windowed);
        Assert.Equal((1000, 600), (png.Width, png.Height));
    }

    public static TheoryData<string, bool> SoundSetups => new()
    {
        { "null", true },      // a device that accepts sound
        { "missing", false },  // no device at all
    };

    [SkippableTheory]
    [MemberData(nameof(SoundSetups))]
    public void With_or_without_a_sound_device_the_game_runs_and_says_when_it_is_silent(string setup, bool hasDevice)
    {
        Display.Require();
        var dir = Display.TempFolder();
        var shot = Path.Combine(dir, "frame.png");
        var env = new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = setup == "null" ? AlsaConfigs.Null : AlsaConfigs.Missing };
        var (code, _, stderr) = GameProcess.Run(["--scene", SandboxScene.Name, "--frames", "30", "--screenshot", shot], dir, env);
        Assert.True(code == 0, $"exit {code}: {stderr}");
        Assert.True(File.Exists(shot));
        Assert.Equal(!hasDevice, Display.Log(dir).Contains("No audio device: the game plays silently."));
    }

    // how the button is pressed: held across frames, or a click whose press and release land between two frames
    [SkippableTheory]
    [InlineData("held")]
    [InlineData("click")]
    public void A_pointer_press_on_a_button_reaches_its_action(string press)
    {
        Display.Require();
        Skip.IfNot(Tools.Run("xdotool", "version"), "xdotool is not installed");
        var dir = Display.TempFolder();
        using var game = GameProcess.Start(["--scene", SandboxScene.Name, "--frames", "6000", "--windowed"], dir);
        var window = Tools.WaitForWindow(game);
        Assert.True(window != null, game.Describe());
        // The button's middle, inside the window (1280×720: 200×64 at 30 from the bottom-right corner).
        Tools.Run("xdotool", "mousemove", "--window", window!, "1150", "658");
        // The scene may still be building on a busy machine: press until the action shows in the log.
        bool acted = false;
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!acted && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(500);
            if (press == "click") Tools.Run("xdotool", "click", "1");
            else
            {
                Tools.Run("xdotool", "mousedown", "1");
                Thread.Sleep(250);
                Tools.Run("xdotool", "mouseup", "1");
            }
            Thread.Sleep(300);
            acted = Display.Log(dir).Contains(SandboxHud.ButtonLogLine);
        }
        Assert.True(acted, $"the button's action never ran (pointer {Tools.Capture("xdotool", "getmouselocation").Trim()})");
    }
}

/*
 * Runs the real game as a child process and checks what it leaves behind after trouble in native
 * code. The first test crashes it on purpose, then starts it again on the same data folder and
 * reads the log only after that second start. The other two give it a display whose OpenGL is
 * absent or too old, and expect an exit code and one message.
 */
using Hornwick.Desktop.Host;
using Hornwick.Game.Levels.Sandbox;

namespace Hornwick.Desktop.Tests.Window;

/// <summary>Native faults: the one found at window creation is avoided, and any other leaves its stack in the log.</summary>
[Collection(WindowCollection.Name)]
public sealed class CrashReportTests
{
    [SkippableFact]
    public void A_forced_native_fault_leaves_its_managed_stack_and_last_lines_in_the_log()
    {
        Display.Require();
        Skip.IfNot(OperatingSystem.IsLinux(), "the runtime's crash reporter is switched on by restarting in place on Linux");
        var dir = Display.TempFolder();

        var crashed = GameProcess.Run(["--scene", SandboxScene.Name, "--crash-test"], dir);
        Assert.NotEqual(0, crashed.ExitCode);
        // This report is what the next start finds, so both runs must share the data folder.
        // Single fails on a missing report as well as on two.
        Assert.Single(Directory.GetFiles(Path.Combine(dir, "crash"), "*.crashreport.json"));

        var next = GameProcess.Run(["--scene", SandboxScene.Name, "--frames", "2"], dir);
        Assert.True(next.ExitCode == 0, next.Stderr);
        var log = Display.Log(dir);
        // Both method names are looked for in this one line, so the log must hold the whole stack
        // without line breaks.
        var stack = log.Split('\n').Single(l => l.Contains("Crash report: managed stack", StringComparison.Ordinal));
        Assert.Contains(nameof(NativeFault) + "." + nameof(NativeFault.Now), stack);
        Assert.Contains("GameHost.Loop", stack);
        var last = log.Split('\n').Single(l => l.Contains("Crash report: the last lines", StringComparison.Ordinal));
        Assert.Contains(NativeFault.LogLine, last);
        // The second start must have removed the report, which leaves a third start nothing to log
        // again.
        Assert.Empty(Directory.GetFiles(Path.Combine(dir, "crash"), "*.crashreport.json"));

        // Logged once: a third start says nothing more about it.
        GameProcess.Run(["--scene", SandboxScene.Name, "--frames", "2"], dir);
        Assert.Single(Display.Log(dir).Split('\n'), l => l.Contains("Crash report: managed stack", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void A_display_without_opengl_is_reported_instead_of_crashing_in_the_window_library()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "an X server without GL");
        using var server = VirtualScreen.Start("-extension", "GLX");
        Skip.If(server is null, "Xvfb is not installed");
        var dir = Display.TempFolder();
        // A null value removes the variable from the child's environment, so the game cannot reach
        // the Wayland session of the machine running the test.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = server!.Display, ["WAYLAND_DISPLAY"] = null };

        var (code, _, stderr) = GameProcess.Run(["--scene", SandboxScene.Name, "--frames", "5"], dir, env);

        Assert.Equal(GameHost.ExitNoWindow, code);
        // Equality, not Contains: extra output on stderr from a native library would fail the
        // test.
        Assert.Equal(WindowController.NotReady, stderr.Trim());
    }

    [SkippableFact]
    public void A_display_whose_opengl_is_too_old_is_reported_instead_of_crashing_in_the_window_library()
    {
        Display.Require();
        Skip.IfNot(OperatingSystem.IsLinux(), "Mesa's version override");
        var dir = Display.TempFolder();
        var env = new Dictionary<string, string?> { ["MESA_GL_VERSION_OVERRIDE"] = "2.1" };

        var (code, _, stderr) = GameProcess.Run(["--scene", SandboxScene.Name, "--frames", "5"], dir, env);

        Assert.Equal(GameHost.ExitNoWindow, code);
        Assert.Equal(WindowController.NotReady, stderr.Trim());
    }
}

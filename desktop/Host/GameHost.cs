/*
 * Starts the game in a window, drives it frame by frame and returns the process exit code. Run
 * first settles what can fail without a window (display, scene name, data folder), each with its
 * own code, and then hands over to Loop. Loop opens the window, builds the world and repeats one
 * cycle: logic steps, audio, drawing, screenshots, notices, then input for the next frame's steps.
 * At the end the order is strict: window state and settings are stored, the world is shut down,
 * and only then are the drawing and audio resources and the window released.
 */
using Hornwick.Desktop.Cli;
using Hornwick.Desktop.Input;
using Hornwick.Desktop.Render;
using Hornwick.Engine.Core;
using Hornwick.Game.Autopilot;
using Hornwick.Game.Levels;
using Hornwick.Game.Levels.MainScene;
using Raylib_cs;
using System.Diagnostics;

namespace Hornwick.Desktop.Host;

/// <summary>One run of the game in a window: fixed logic steps, one render per frame, until the window closes.</summary>
internal sealed class GameHost
{
    public const int ExitNoDisplay = 2, ExitBadScene = 3, ExitBadDataFolder = 4, ExitNoWindow = 5, ExitReplayDiffers = 6, ExitBadRecording = 7;
    public const string SandboxScene = "Sandbox";

    public static int Run(HostOptions options, TextWriter stdout, TextWriter stderr)
    {
        // Comes before the display checks, so a headless replay also runs on a machine without a
        // display.
        if (options.Headless) return HeadlessReplay.Run(options, stdout, stderr);
        if (DisplayCheck.Missing(Environment.GetEnvironmentVariable) is { } missing)
        {
            stderr.WriteLine(missing);
            return ExitNoDisplay;
        }
        // The pattern matches every result but Ready and keeps it in probe. DISPLAY cannot be null
        // in the message below, because MustProbeX11 is true only when it holds text.
        if (DisplayCheck.MustProbeX11(Environment.GetEnvironmentVariable) && X11Probe.Check() is not X11Probe.Result.Ready and var probe)
        {
            bool noServer = probe == X11Probe.Result.NoServer;
            stderr.WriteLine(noServer ? DisplayCheck.Unreachable(Environment.GetEnvironmentVariable("DISPLAY")!) : WindowController.NotReady);
            return noServer ? ExitNoDisplay : ExitNoWindow;
        }
        var scenes = GameScenes.CreateRegistry();
        // An explicit scene wins, then the autopilot's campaign scene, then the main menu if it is
        // registered, and last the sandbox.
        var sceneName = options.Scene ?? (options.Autopilot ? MainSceneBuilder.SceneName : scenes.Contains("MainMenu") ? "MainMenu" : SandboxScene);
        if (!scenes.Contains(sceneName))
        {
            stderr.WriteLine($"Unknown scene \"{sceneName}\". Scenes: {string.Join(", ", scenes.Names.Order())}.");
            return ExitBadScene;
        }
        // On success this does not return: the process image is replaced and Run starts over with
        // the same arguments, passing this line the second time because the variable is then set.
        // It must stay ahead of opening the session, whose log and state would otherwise be cut
        // off without being disposed.
        CrashRestart.RestartWithReports(options.DataDir, stderr.WriteLine);
        using var session = HostSession.Open(options.DataDir, stderr);
        if (session is null) return ExitBadDataFolder;
        return new GameHost().Loop(options, session, scenes, sceneName, stdout);
    }

    private int Loop(HostOptions options, HostSession session, SceneRegistry scenes, string sceneName, TextWriter stdout)
    {
        // The size option goes before the size a recording asks for. With neither, the session's
        // own size stands, and only then is the window fitted to the monitor.
        var asked = options.Size ?? RecordingFiles.StartSize(options);
        if (asked is { } size) (session.Window.Width, session.Window.Height) = size;
        if (options.Fullscreen is bool full) session.User.WindowMode = full ? WindowMode.Fullscreen : WindowMode.Windowed;
        session.Window.Mode = session.User.WindowMode;

        using var stop = new StopSignals(session.Log.Write);
        DisplayLossGuard.Install(session);
        var window = new WindowController(session.Window, session.Log.Write);
        if (!window.Open(session.User.VSync, fitMonitor: asked is null))
        {
            session.Log.Write(WindowController.NotReady);
            return ExitNoWindow;
        }
        // One stopwatch serves the frame times, the logic clock and the notices, so their times
        // can be compared.
        var clockWatch = Stopwatch.StartNew();
        var host = new DesktopHost(new UrlOpener(), text => Raylib.SetClipboardText(text), () => clockWatch.Elapsed.TotalSeconds)
        {
            ScreenWidth = Raylib.GetScreenWidth(),
            ScreenHeight = Raylib.GetScreenHeight(),
        };
        bool piloted = options.Autopilot || Bench.PlayedBench.Plays(options.Bench, sceneName);
        using var play = PlayDriver.Create(options, sceneName, piloted, session, host, stdout);
        if (play is null) return ExitBadRecording;
        var world = new World(new WorldOptions { Seed = play.Seed, Store = play.Store, Host = play.Host, Scenes = scenes, Settings = play.Settings });
        session.Attach(world);
        var audio = HostSession.OpenAudio(world, options.Mute);
        session.User.Changed += () =>
        {
            window.SetFullscreen(session.User.WindowMode == WindowMode.Fullscreen);
            WindowController.ApplyVSync(session.User.VSync);
            session.SaveSettings();
        };
        // A target of 0 lifts raylib's frame cap, so that the bench measures work and not waiting.
        Raylib.SetTargetFPS(options.Bench ? 0 : 60);

        var presenter = new FramePresenter { Timer = options.BenchPasses ? new PassTimer(options.Frames ?? 0) : null, TimeScreen = options.Bench };
        var input = new InputCollector();
        input.Reserved.Add(Engine.Input.Key.F12);
        input.Reserved.Add(Engine.Input.Key.F11); // the fullscreen switch, like Alt+Enter (which the menus ignore)
        var clock = new FixedStepClock();
        var stats = new FrameStats(options.Frames ?? 0);
        // On a replay the pilot is switched on as in the recorded run, so the world holds the same objects;
        // the input still comes from the recording (the driver ignores the pilot's frame then).
        var pilot = play.Piloted ? Pilot.SwitchOn(world) : null;
        // The world is attached to the session and has its audio, settings handler and pilot
        // before the scene loads, so objects created by the scene find them in place.
        world.LoadScene(play.Scene);

        // Taken after the scene has loaded, so the loading time is not counted as a frame and
        // turned into catch-up steps.
        double last = clockWatch.Elapsed.TotalSeconds;
        bool first = true, screenshotDue = false, replayEnded = false;
        int frames = 0;
        while (!Raylib.WindowShouldClose() && !host.QuitRequested && !stop.Requested)
        {
            double start = clockWatch.Elapsed.TotalSeconds;
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            double threadCpu = options.Bench ? CpuClock.ThreadMs() : 0, processCpu = options.Bench ? CpuClock.ProcessMs() : 0;
            host.ScreenWidth = Raylib.GetScreenWidth();
            host.ScreenHeight = Raylib.GetScreenHeight();
            // The bench runs one step per frame, uncapped: its figures are the cost of a whole 60 Hz frame.
            int steps = first || options.Bench ? 1 : clock.Advance(start - last);
            last = start;
            first = false;
            // The clock asks for 0 to 5 steps: a frame of 1/30 s runs two, while a very short one
            // may run none and draw the same state again. Step returns false once a replay is
            // over, which drops the remaining steps and makes this frame the last.
            for (int i = 0; i < steps && !replayEnded; i++) replayEnded = !play.Step(world, input, pilot?.Frame);
            audio.Update();
            double stepped = clockWatch.Elapsed.TotalSeconds;
            long allocatedStepping = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

            Raylib.BeginDrawing();
            presenter.Timer?.BeginFrame();
            presenter.DrawFrame(world, world.Host.ScreenWidth, world.Host.ScreenHeight);
            frames++;
            // The frame is already counted here, so a limit of 1 draws exactly one frame. The loop
            // ends only at the bottom, after the last frame has been captured, shown and measured.
            bool lastFrame = options.Frames is int n && frames >= n || replayEnded;
            // The key press was noticed at the end of the previous frame, so the picture is of
            // this one. Both captures sit between DrawFrame and DrawNotices to keep notices out of
            // the image.
            if (screenshotDue) SaveScreenshot(session, host, world);
            screenshotDue = false;
            if (lastFrame && options.ScreenshotPath is { } shot && !Screenshots.Capture(shot))
                world.Log.Write($"The screenshot could not be saved to {shot}.");
            presenter.DrawNotices(host.Notices, clockWatch.Elapsed.TotalSeconds, host.ScreenWidth, host.ScreenHeight);
            // The two guard calls must stay on either side of EndDrawing, where raylib swaps the
            // buffers and polls the keys.
            ScreenshotKeyGuard.BeforeFrameEnd();
            Raylib.EndDrawing();
            screenshotDue = ScreenshotKeyGuard.AfterFrameEnd();
            presenter.Timer?.MarkPresented(PassTimer.Present);
            presenter.Timer?.EndFrame();
            // Has to follow EndDrawing, which refreshes raylib's key state; what is gathered here
            // feeds the next frame's steps.
            input.Poll();
            HandleWindowKeys(window, session);

            // Without the bench this time includes the wait for the 60 frames per second cap,
            // since EndDrawing does that waiting.
            stats.Add((clockWatch.Elapsed.TotalSeconds - start) * 1000.0);
            stats.AddDetail((stepped - start) * 1000.0, presenter.Stats.DrawCalls, presenter.Stats.Triangles);
            stats.AddAllocation(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, allocatedStepping);
            if (options.Bench) stats.AddCpu(CpuClock.ThreadMs() - threadCpu, CpuClock.ProcessMs() - processCpu, presenter.ScreenCpuMs, presenter.MapCpuMs);
            // Samples at frames 1, 31, 61 and so on; the extra one after the loop covers the end
            // of the run.
            if (frames % 30 == 1) stats.SampleMemory(Environment.WorkingSet);
            if (options.CrashTest) NativeFault.Now(session.Log.Write);
            if (lastFrame) break;
        }

        stats.SampleMemory(Environment.WorkingSet);
        // Must run while the window still exists and before the settings are saved.
        window.Remember();
        if (!play.IsReplay) session.SaveSettings(); // a replay opened at the recorded size, not the player's
        // Closing the window or a stop signal ends the level as leaving it does: the time played is kept.
        world.Shutdown();
        // GPU and audio resources go before their context does.
        presenter.Dispose();
        audio.Dispose();
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
        // These lines read the world after Shutdown and the presenter after Dispose, so both must
        // leave their counters and state readable.
        if (options.Bench)
        {
            stdout.WriteLine(stats.Summary());
            stdout.WriteLine(stats.Detail());
            if (presenter.Timer is { } timer) stdout.WriteLine(timer.Summary());
            stdout.WriteLine(presenter.PanelSummary(stats.Frames));
            stdout.WriteLine($"bench state: steps={world.Time.FrameCount} hash={Game.Diagnostics.GameStateHash.Of(world):x16}");
        }
        return play.Finish();
    }

    private static void SaveScreenshot(HostSession session, DesktopHost host, World world)
    {
        var path = Screenshots.NextPath(session.ScreenshotsFolder, DateTime.Now);
        if (Screenshots.Capture(path)) host.ShowNotice("Screenshot saved: " + Path.GetFileName(path));
        else world.Log.Write($"The screenshot could not be saved to {path}.");
    }

    private static void HandleWindowKeys(WindowController window, HostSession session)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        // Raylib reports a key as pressed for one frame only, so this must run once after each
        // EndDrawing or a toggle is missed or repeated.
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || alt && Raylib.IsKeyPressed(KeyboardKey.Enter))
        {
            window.Toggle();
            session.User.WindowMode = window.IsFullscreen ? WindowMode.Fullscreen : WindowMode.Windowed;
            session.SaveSettings();
        }
        else if (Raylib.IsWindowResized())
        {
            // Reached only on frames without a toggle.
            window.Remember();
        }
    }
}

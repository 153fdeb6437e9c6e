using Hornwick.Desktop.Cli;
using Hornwick.Desktop.Input;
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
    public const int ExitNoDisplay = 2, ExitBadScene = 3;
    public const string SandboxScene = "Sandbox";

    public static int Run(HostOptions options, TextWriter stdout, TextWriter stderr)
    {
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            stderr.WriteLine(DisplayCheck.Message);
            return ExitNoDisplay;
        }
        if (DisplayCheck.MustProbeX11(Environment.GetEnvironmentVariable) && !X11Probe.CanOpen())
        {
            stderr.WriteLine(DisplayCheck.Unreachable(Environment.GetEnvironmentVariable("DISPLAY")!));
            return ExitNoDisplay;
        }
        var scenes = GameScenes.CreateRegistry();
        var sceneName = options.Scene ?? (options.Autopilot ? MainSceneBuilder.SceneName : scenes.Contains("MainMenu") ? "MainMenu" : SandboxScene);
        if (!scenes.Contains(sceneName))
        {
            stderr.WriteLine($"Unknown scene \"{sceneName}\". Scenes: {string.Join(", ", scenes.Names.Order())}.");
            return ExitBadScene;
        }
        using var session = new HostSession(options.DataDir);
        return new GameHost().Loop(options, session, scenes, sceneName, stdout);
    }

    private int Loop(HostOptions options, HostSession session, SceneRegistry scenes, string sceneName, TextWriter stdout)
    {
        if (options.Size is { } size) (session.Window.Width, session.Window.Height) = size;
        if (options.Fullscreen is bool full) session.User.WindowMode = full ? WindowMode.Fullscreen : WindowMode.Windowed;
        session.Window.Mode = session.User.WindowMode;

        var window = new WindowController(session.Window);
        window.Open(session.User.VSync);
        var clockWatch = Stopwatch.StartNew();
        var host = new DesktopHost(new UrlOpener(), text => Raylib.SetClipboardText(text), () => clockWatch.Elapsed.TotalSeconds)
        {
            ScreenWidth = Raylib.GetScreenWidth(),
            ScreenHeight = Raylib.GetScreenHeight(),
        };
        var world = new World(new WorldOptions
        {
            Seed = options.Seed ?? (ulong)Environment.TickCount64,
            Store = session.Store,
            Host = host,
            Scenes = scenes,
            Settings = session.User,
        });
        session.Attach(world);
        var audio = HostSession.OpenAudio(world, options.Mute);
        session.User.Changed += () =>
        {
            window.SetFullscreen(session.User.WindowMode == WindowMode.Fullscreen);
            WindowController.ApplyVSync(session.User.VSync);
            session.SaveSettings();
        };
        Raylib.SetTargetFPS(options.Bench ? 0 : 60);

        var presenter = new FramePresenter();
        var input = new InputCollector();
        input.Reserved.Add(Engine.Input.Key.F12);
        input.Reserved.Add(Engine.Input.Key.F11); // the fullscreen switch, like Alt+Enter (which the menus ignore)
        var clock = new FixedStepClock();
        var stats = new FrameStats();
        var pilot = options.Autopilot ? Pilot.SwitchOn(world) : null;
        var played = Bench.ScriptedPlay.For(options.Bench, sceneName);
        world.LoadScene(sceneName);

        double last = clockWatch.Elapsed.TotalSeconds;
        bool first = true, screenshotDue = false;
        int frames = 0;
        while (!Raylib.WindowShouldClose() && !host.QuitRequested)
        {
            double start = clockWatch.Elapsed.TotalSeconds;
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            host.ScreenWidth = Raylib.GetScreenWidth();
            host.ScreenHeight = Raylib.GetScreenHeight();
            // The bench runs one step per frame, uncapped: its figures are the cost of a whole 60 Hz frame.
            int steps = first || options.Bench ? 1 : clock.Advance(start - last);
            last = start;
            first = false;
            for (int i = 0; i < steps; i++)
            {
                world.Step((float)FixedStepClock.Step, pilot?.Frame ?? played?.Next(world) ?? input.ForStep());
                input.StepTaken();
            }
            audio.Update();
            double stepped = clockWatch.Elapsed.TotalSeconds;
            long allocatedStepping = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

            Raylib.BeginDrawing();
            presenter.DrawFrame(world, host.ScreenWidth, host.ScreenHeight);
            frames++;
            bool lastFrame = options.Frames is int n && frames >= n;
            if (screenshotDue) SaveScreenshot(session, host, world);
            screenshotDue = false;
            if (lastFrame && options.ScreenshotPath is { } shot && !Screenshots.Capture(shot))
                world.Log.Write($"The screenshot could not be saved to {shot}.");
            presenter.DrawNotices(host.Notices, clockWatch.Elapsed.TotalSeconds, host.ScreenWidth, host.ScreenHeight);
            ScreenshotKeyGuard.BeforeFrameEnd();
            Raylib.EndDrawing();
            screenshotDue = ScreenshotKeyGuard.AfterFrameEnd();
            input.Poll();
            HandleWindowKeys(window, session);

            stats.Add((clockWatch.Elapsed.TotalSeconds - start) * 1000.0);
            stats.AddDetail((stepped - start) * 1000.0, presenter.Stats.DrawCalls, presenter.Stats.Triangles);
            stats.AddAllocation(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, allocatedStepping);
            if (frames % 30 == 1) stats.SampleMemory(Environment.WorkingSet);
            if (lastFrame) break;
        }

        stats.SampleMemory(Environment.WorkingSet);
        window.Remember();
        session.SaveSettings();
        world.Store.FlushIfChanged();
        // GPU and audio resources go before their context does.
        presenter.Dispose();
        audio.Dispose();
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
        if (options.Bench)
        {
            stdout.WriteLine(stats.Summary());
            stdout.WriteLine(stats.Detail());
        }
        return 0;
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
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || alt && Raylib.IsKeyPressed(KeyboardKey.Enter))
        {
            window.Toggle();
            session.User.WindowMode = window.IsFullscreen ? WindowMode.Fullscreen : WindowMode.Windowed;
            session.SaveSettings();
        }
        else if (Raylib.IsWindowResized())
        {
            window.Remember();
        }
    }
}

using Hornwick.Engine.Core;
using Raylib_cs;

namespace Hornwick.Desktop.Host;

/// <summary>Opens the window as the settings say and keeps size, place and mode in step with them.</summary>
internal sealed class WindowController
{
    public const string Title = "Hornwick";
    public const string NotReady = "Hornwick could not open its window: the display gives no OpenGL 3.3 core context (check the graphics driver, or run under xvfb-run).";

    private readonly WindowSettings _settings;
    private readonly Action<string> _log;
    private bool _borderless;
    private (int W, int H, int X, int Y) _windowedBounds;

    public WindowController(WindowSettings settings, Action<string> log)
    {
        _settings = settings;
        _log = log;
    }

    public bool IsFullscreen => _borderless;

    /// <summary>
    /// False when the window library could not start: nothing else may call into it then. A size from the
    /// settings file is fitted to the monitor; one the player asked for on the command line is kept.
    /// </summary>
    public bool Open(bool vsync, bool fitMonitor)
    {
        // Opened hidden at the default size: the monitor is only known once the window library runs,
        // and a saved size bigger than the monitor must never be allocated, not even for a moment.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(WindowSettings.DefaultWidth, WindowSettings.DefaultHeight, Title);
        if (!Raylib.IsWindowReady()) return false;
        int monitor = Raylib.GetCurrentMonitor();
        if (fitMonitor && _settings.FitMonitor(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)) is { } fitted) _log(fitted);
        if (_settings.Width != WindowSettings.DefaultWidth || _settings.Height != WindowSettings.DefaultHeight)
            Raylib.SetWindowSize(_settings.Width, _settings.Height);
        Raylib.SetWindowMinSize(Math.Min(Cli.SizeArgument.MinWidth, _settings.Width), Math.Min(Cli.SizeArgument.MinHeight, _settings.Height));
        Raylib.SetExitKey(KeyboardKey.Null); // Esc belongs to the game
        if (_settings.X is int x && _settings.Y is int y && OnSomeMonitor(x, y)) Raylib.SetWindowPosition(x, y);
        _windowedBounds = (_settings.Width, _settings.Height, _settings.X ?? 0, _settings.Y ?? 0);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (_settings.Mode == WindowMode.Fullscreen) SetFullscreen(true);
        return true;
    }

    public void Toggle() => SetFullscreen(!_borderless);

    public void SetFullscreen(bool on)
    {
        if (on == _borderless) return;
        if (on) Remember();
        Raylib.ToggleBorderlessWindowed();
        _borderless = on;
        if (!on)
        {
            Raylib.SetWindowSize(_windowedBounds.W, _windowedBounds.H);
            Raylib.SetWindowPosition(_windowedBounds.X, _windowedBounds.Y);
        }
        _settings.Mode = on ? WindowMode.Fullscreen : WindowMode.Windowed;
    }

    /// <summary>Copy the current windowed size and place into the settings (not while fullscreen).</summary>
    public void Remember()
    {
        if (_borderless) return;
        var pos = Raylib.GetWindowPosition();
        _windowedBounds = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)pos.X, (int)pos.Y);
        _settings.Width = _windowedBounds.W;
        _settings.Height = _windowedBounds.H;
        _settings.X = _windowedBounds.X;
        _settings.Y = _windowedBounds.Y;
    }

    public static void ApplyVSync(bool on)
    {
        if (on) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    private static bool OnSomeMonitor(int x, int y)
    {
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var p = Raylib.GetMonitorPosition(m);
            if (x >= p.X - 50 && y >= p.Y - 50 && x < p.X + Raylib.GetMonitorWidth(m) - 100 && y < p.Y + Raylib.GetMonitorHeight(m) - 100) return true;
        }
        return false;
    }
}

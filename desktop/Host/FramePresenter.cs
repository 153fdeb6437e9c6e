using Hornwick.Desktop.Render;
using Hornwick.Desktop.Ui;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;

namespace Hornwick.Desktop.Host;

/// <summary>Everything drawn in one frame, in order: the world (blurred when asked), the corner map, the interface, the notices.</summary>
internal sealed class FramePresenter : IDisposable
{
    private readonly SceneRenderer _renderer = new();
    private readonly MotionBlurPass _blur = new();
    private readonly ScaledWorldPass _scaled = new();
    private readonly MinimapDrawer _minimap = new();
    private readonly InterfacePainter _painter = new();

    public RenderStats Stats => _renderer.Stats;

    /// <summary>When set, the world's passes, the corner map and the interface are timed one by one.</summary>
    public PassTimer? Timer
    {
        get => _renderer.Timer;
        set => _renderer.Timer = value;
    }

    /// <summary>When set (the bench), the main thread's CPU time of the corner map and interface is taken each frame.</summary>
    public bool TimeScreen { get; set; }

    /// <summary>Main-thread CPU milliseconds the last frame's corner map and interface took, their submission included.</summary>
    public double ScreenCpuMs { get; private set; }

    /// <summary>The corner map's share of <see cref="ScreenCpuMs"/>.</summary>
    public double MapCpuMs { get; private set; }

    /// <summary>How often interface panels were painted into textures and shown from them, for the bench.</summary>
    public string PanelSummary(int frames) => _painter.Panels.Summary(frames) + _painter.Runs.Summary(frames);

    /// <summary>World, map and interface: what a screenshot shows.</summary>
    public void DrawFrame(World world, int width, int height)
    {
        DrawWorld(world, width, height);
        _painter.ShapesWithText(true);
        double before = TimeScreen ? CpuClock.ThreadMs() : 0;
        _minimap.Draw(world, width, height);
        Timer?.Mark(PassTimer.Minimap);
        if (TimeScreen)
        {
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            MapCpuMs = CpuClock.ThreadMs() - before;
        }
        _painter.Draw(world, width, height);
        Timer?.Mark(PassTimer.Interface);
        if (TimeScreen)
        {
            // What is still queued is submitted here rather than at the frame's end, so its cost is counted.
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            ScreenCpuMs = CpuClock.ThreadMs() - before;
        }
        if (world.Settings.Graphics.FpsCounter) _painter.DrawFrameRate(Raylib_cs.Raylib.GetFPS(), width, height);
        _painter.ShapesWithText(false);
    }

    /// <summary>Host notices go over everything, after a screenshot was taken.</summary>
    public void DrawNotices(NoticeBoard notices, double now, int width, int height)
    {
        _painter.ShapesWithText(true);
        _painter.DrawNotices(notices, now, width, height);
        _painter.ShapesWithText(false);
    }

    private void DrawWorld(World world, int width, int height)
    {
        var camera = Camera.Current(world);
        var cameraBlur = camera?.GetComponent<MotionBlur>();
        bool cameraWantsBlur = cameraBlur is { IsActiveAndEnabled: true };
        // The resolution-scale option: the world at a share of the window's pixels, stretched back.
        float share = world.Settings.Graphics.ResolutionScale;
        int w = Math.Max(1, (int)(width * share)), h = Math.Max(1, (int)(height * share));
        if (camera == null || !world.Render.MotionBlur && !cameraWantsBlur)
        {
            _blur.Reset();
            if (camera == null || w == width && h == height)
            {
                _renderer.Draw(world, width, height);
                return;
            }
            _scaled.Begin(w, h);
            _renderer.Draw(world, w, h);
            _scaled.End(width, height);
            return;
        }
        _blur.Begin(w, h);
        _renderer.Draw(world, w, h);
        _blur.End(cameraWantsBlur ? cameraBlur!.Amount : 0.6f, width, height);
    }

    public void Dispose()
    {
        _painter.Dispose();
        _minimap.Dispose();
        _blur.Dispose();
        _scaled.Dispose();
        _renderer.Dispose();
    }
}

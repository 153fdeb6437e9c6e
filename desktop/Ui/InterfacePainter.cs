using Hornwick.Desktop.Host;
using Hornwick.Desktop.Render;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Raylib_cs;
using Rect = Hornwick.Engine.Core.Rect;

namespace Hornwick.Desktop.Ui;

/// <summary>
/// Draws the interface model over the world: every shown canvas (lowest first, each in hierarchy order),
/// then the frame's immediate-mode drawing; the host's notices come last. Layout comes from the engine
/// against the 1280×720 reference; here it is only scaled to pixels.
/// </summary>
internal sealed class InterfacePainter : IDisposable
{
    private readonly FontSet _fonts = new();
    private readonly TextPainter _text;
    private readonly ElementPainter _elements;
    private readonly PanelCaches _panels = new();
    private readonly CommandRuns _runs = new();
    private World? _world;
    // While a panel is painted into its texture no panel within it looks for its own.
    private bool _painting;

    private readonly OverlayPainter _overlay;

    public InterfacePainter()
    {
        _text = new TextPainter(_fonts);
        _elements = new ElementPainter(_text);
        _overlay = new OverlayPainter(_text, (name, rect, color) => _elements.DrawPicture(name, rect, color));
    }

    /// <summary>The host's notices: fading toasts stacked above the bottom edge.</summary>
    public void DrawNotices(NoticeBoard board, double now, int width, int height) => _overlay.DrawNotices(board, now, width, height);

    public bool HasSystemFont => _fonts.IsSystemFont;

    /// <summary>Shapes drawn from the fonts' texture (on) or raylib's own (off): on for the screen's 2D layer only.</summary>
    public void ShapesWithText(bool on) => _fonts.ShapesWithText(on);

    /// <summary>Panels that hold still are shown from textures painted once (on unless a test or bench compares).</summary>
    public PanelCaches Panels => _panels;

    /// <summary>The still runs of the immediate-mode drawing, shown from textures while <see cref="Panels"/> is on.</summary>
    public CommandRuns Runs => _runs;

    public void DrawFrameRate(int fps, int width, int height) => _overlay.DrawFrameRate(fps, width, height);

    public void Draw(World world, int width, int height)
    {
        _world = world;
        var ui = world.Ui;
        float scale = ui.Scale;
        var screenRef = ui.CanvasReferenceRect;
        var shown = ui.ShownCanvases;
        _panels.BeginFrame();
        _elements.BeginFrame(world);
        for (int i = 0; i < shown.Count; i++) DrawTree(shown[i].GameObject, screenRef, scale, ui, isRoot: true);
        _runs.Draw(world.Gui.Commands, _overlay, _text, _panels.Enabled, width, height);
    }

    private void DrawTree(GameObject go, Rect parent, float scale, UiSystem ui, bool isRoot)
    {
        if (!go.ActiveInHierarchy) return;
        if (!isRoot && go.GetComponent<Canvas>() != null) return; // a nested canvas draws in its own turn
        var rect = isRoot ? parent : go.GetComponent<UiRect>() is { } r ? r.LayoutIn(parent) : parent;
        if (!isRoot)
        {
            var px = new Rect(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale);
            if (!_painting && FromTexture(go, parent, px, scale, ui)) return;
            _elements.DrawElement(go, px, scale, ui);
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) DrawTree(children[i].GameObject, rect, scale, ui, isRoot: false);
    }

    // A panel that holds still is shown from its texture, painted first when its look has changed.
    private bool FromTexture(GameObject go, Rect parent, Rect px, float scale, UiSystem ui)
    {
        var texture = _panels.Lookup(go, PanelLook.Of(go, px, scale, ui), out bool paint);
        if (texture == null) return false;
        if (paint)
        {
            var area = PanelExtent.Of(go, parent, scale, ui, _text);
            int x0 = Math.Max(0, (int)MathF.Floor(area.X)), y0 = Math.Max(0, (int)MathF.Floor(area.Y));
            int x1 = Math.Min(_world!.Host.ScreenWidth, (int)MathF.Ceiling(area.XMax)), y1 = Math.Min(_world.Host.ScreenHeight, (int)MathF.Ceiling(area.YMax));
            if (x1 <= x0 || y1 <= y0) texture.PaintNothing();
            else PaintInto(texture, go, parent, scale, ui, x0, y0, x1 - x0, y1 - y0);
        }
        texture.Show();
        return true;
    }

    private void PaintInto(PanelTexture texture, GameObject go, Rect parent, float scale, UiSystem ui, int x, int y, int width, int height)
    {
        texture.BeginPaint(x, y, width, height);
        (_elements.ShiftX, _elements.ShiftY, _painting) = (x, y, true);
        try
        {
            DrawTree(go, parent, scale, ui, isRoot: false);
        }
        finally
        {
            (_elements.ShiftX, _elements.ShiftY, _painting) = (0, 0, false);
            texture.EndPaint();
        }
    }

    internal static void DrawPanel(Rect rect, Hornwick.Engine.Core.Color color, float radiusPx)
    {
        var c = GlSpace.ToRaylib(color);
        if (c.A == 0) return;
        float shortSide = MathF.Min(rect.Width, rect.Height);
        if (radiusPx <= 0.5f || shortSide <= 0) { Raylib.DrawRectangleRec(ToRl(rect), c); return; }
        float roundness = Math.Clamp(2f * radiusPx / shortSide, 0f, 1f);
        Raylib.DrawRectangleRounded(ToRl(rect), roundness, 8, c);
    }

    internal static Rectangle ToRl(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    public void Dispose()
    {
        _panels.Dispose();
        _runs.Dispose();
        _elements.Dispose();
        _fonts.Dispose();
    }
}

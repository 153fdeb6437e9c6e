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
    private readonly PanelLookTable _looks = new();
    private readonly OffScreenPanels _offScreen = new();
    private World? _world;
    // Panels shown from textures blend as premultiplied colour; kept on across neighbouring panels, so each
    // switch of blending (which submits the queued drawing) happens only where direct drawing comes between.
    private bool _premultiplied;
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
        _looks.Clear();
        for (int i = 0; i < shown.Count; i++)
        {
            var canvas = shown[i].GameObject;
            if (!canvas.ActiveInHierarchy) continue;
            int row = _looks.AddChildren(canvas, ui);
            var children = canvas.Transform.Children;
            for (int c = 0; c < children.Count; c++) DrawTree(children[c].GameObject, screenRef, scale, ui, ref row);
        }
        PlainBlend();
        _runs.Draw(world.Gui.Commands, _overlay, _text, _panels.Enabled, width, height);
    }

    /// <summary>Objects seen off the screen measured for their full extent since the start (a still one is measured once).</summary>
    internal int OffScreenMeasures => _offScreen.Measures;

    // Draws the element at table row <paramref name="row"/> and its subtree; leaves the row after its subtree.
    private void DrawTree(GameObject go, Rect parent, float scale, UiSystem ui, ref int row)
    {
        ref readonly var entry = ref _looks[row];
        int next = row + entry.Size;
        if (!entry.Look.Drawn || !go.ActiveInHierarchy)
        {
            row = next;
            return;
        }
        var rect = go.GetComponent<UiRect>() is { } r ? r.LayoutIn(parent) : parent;
        var px = new Rect(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale);
        var look = PanelLook.At(entry.Look, px, scale);
        if (_offScreen.Hidden(go, look, px, parent, scale, ui, _text, _world!.Host.ScreenWidth, _world.Host.ScreenHeight)
            || !_painting && FromTexture(go, look, parent, scale, ui, row))
        {
            row = next;
            return;
        }
        PlainBlend();
        _elements.DrawElement(go, px, scale, ui);
        row++;
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) DrawTree(children[i].GameObject, rect, scale, ui, ref row);
    }

    // A panel that holds still is shown from its texture, painted first when its look has changed.
    private bool FromTexture(GameObject go, in PanelLook.Summary look, Rect parent, float scale, UiSystem ui, int row)
    {
        var texture = _panels.Lookup(go, look, out bool paint);
        if (texture == null) return false;
        if (paint)
        {
            PlainBlend();
            var area = PanelExtent.Of(go, parent, scale, ui, _text);
            int x0 = Math.Max(0, (int)MathF.Floor(area.X)), y0 = Math.Max(0, (int)MathF.Floor(area.Y));
            int x1 = Math.Min(_world!.Host.ScreenWidth, (int)MathF.Ceiling(area.XMax)), y1 = Math.Min(_world.Host.ScreenHeight, (int)MathF.Ceiling(area.YMax));
            if (x1 <= x0 || y1 <= y0) texture.PaintNothing();
            else PaintInto(texture, go, parent, scale, ui, row, x0, y0, x1 - x0, y1 - y0);
        }
        if (texture.HasPixels)
        {
            if (!_premultiplied) Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            _premultiplied = true;
            texture.ShowInPlace();
        }
        return true;
    }

    private void PlainBlend()
    {
        if (!_premultiplied) return;
        Raylib.EndBlendMode();
        _premultiplied = false;
    }

    private void PaintInto(PanelTexture texture, GameObject go, Rect parent, float scale, UiSystem ui, int row, int x, int y, int width, int height)
    {
        texture.BeginPaint(x, y, width, height);
        (_elements.ShiftX, _elements.ShiftY, _painting) = (x, y, true);
        try
        {
            DrawTree(go, parent, scale, ui, ref row);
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

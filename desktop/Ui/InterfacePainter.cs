using Hornwick.Desktop.Host;
using Hornwick.Desktop.Render;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Raylib_cs;
using System.Numerics;
using Rect = Hornwick.Engine.Core.Rect;
using RlColor = Raylib_cs.Color;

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
    private readonly HashSet<string> _unknownPictures = new();
    private readonly ValleyMapDrawer _valleyMap = new();
    private World? _world;

    private readonly OverlayPainter _overlay;

    public InterfacePainter()
    {
        _text = new TextPainter(_fonts);
        _overlay = new OverlayPainter(_text, (name, rect, color) => DrawPicture(name, rect, color));
    }

    /// <summary>The host's notices: fading toasts stacked above the bottom edge.</summary>
    public void DrawNotices(NoticeBoard board, double now, int width, int height) => _overlay.DrawNotices(board, now, width, height);

    public bool HasSystemFont => _fonts.IsSystemFont;

    /// <summary>Shapes drawn from the fonts' texture (on) or raylib's own (off): on for the screen's 2D layer only.</summary>
    public void ShapesWithText(bool on) => _fonts.ShapesWithText(on);

    public void DrawFrameRate(int fps, int width, int height) => _overlay.DrawFrameRate(fps, width, height);

    public void Draw(World world, int width, int height)
    {
        _world = world;
        var ui = world.Ui;
        float scale = ui.Scale;
        var screenRef = ui.CanvasReferenceRect;
        var shown = ui.ShownCanvases;
        for (int i = 0; i < shown.Count; i++) DrawTree(shown[i].GameObject, screenRef, scale, ui, isRoot: true);
        var commands = world.Gui.Commands;
        for (int i = 0; i < commands.Count; i++) _overlay.Draw(commands[i]);
    }

    private void DrawTree(GameObject go, Rect parent, float scale, UiSystem ui, bool isRoot)
    {
        if (!go.ActiveInHierarchy) return;
        if (!isRoot && go.GetComponent<Canvas>() != null) return; // a nested canvas draws in its own turn
        var rect = isRoot ? parent : go.GetComponent<UiRect>() is { } r ? r.LayoutIn(parent) : parent;
        if (!isRoot) DrawElement(go, new Rect(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale), scale, ui);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) DrawTree(children[i].GameObject, rect, scale, ui, isRoot: false);
    }

    private void DrawElement(GameObject go, Rect px, float scale, UiSystem ui)
    {
        var selectable = go.GetComponent<UiSelectable>();
        bool live = selectable is { IsActiveAndEnabled: true };
        var tint = live ? selectable!.CurrentTint : Hornwick.Engine.Core.Color.White;
        var image = go.GetComponent<UiImage>();
        bool drewImage = false;
        if (image is { IsActiveAndEnabled: true })
        {
            DrawImage(image, px, image.Color * tint, scale);
            drewImage = true;
        }
        if (go.GetComponent<Hornwick.Engine.Rendering.MapView>() is { IsActiveAndEnabled: true } map && _world != null)
            _valleyMap.Draw(map, px, scale, _world.Render.Registry);
        if (selectable is UiSlider slider && live) DrawSlider(slider, px, tint);
        else if (selectable is UiButton && live && !drewImage) DrawPanel(px, new Hornwick.Engine.Core.Color(0.2f, 0.24f, 0.3f, 0.9f) * tint, 10 * scale);
        if (go.GetComponent<UiText>() is { IsActiveAndEnabled: true } text)
        {
            var color = GlSpace.ToRaylib(text.Color);
            RlColor? outline = text.Outline ? GlSpace.ToRaylib(text.OutlineColor.WithAlpha(text.OutlineColor.A * text.Color.A)) : null;
            _text.Draw(text.Text, px, text.FontSize * scale, text.Alignment, color, text.Bold, outline);
        }
        if (live && ui.FocusVisible && ui.Focus == selectable)
            Raylib.DrawRectangleRoundedLinesEx(Inflate(px, 4 * scale), 0.2f, 8, MathF.Max(2f, 3 * scale), new RlColor(255, 220, 90, 255));
    }

    private void DrawImage(UiImage image, Rect px, Hornwick.Engine.Core.Color color, float scale)
    {
        var c = GlSpace.ToRaylib(color);
        if (c.A == 0 || px.Width <= 0 || px.Height <= 0) return;
        float fill = image.FillAmount;
        if (fill <= 0) return;
        if (image.FillMethod == FillMethod.Radial && fill < 1f)
        {
            if (image.Picture == null)
            {
                Raylib.DrawCircleSector(px.Center, MathF.Min(px.Width, px.Height) / 2, -90, -90 + 360 * fill, 36, c);
                return;
            }
            DrawPicture(image.Picture, px, c);
            // The unfilled part is shaded over, clockwise from the top.
            Raylib.DrawCircleSector(px.Center, MathF.Max(px.Width, px.Height) * 0.72f, -90 + 360 * fill, 270, 36, new RlColor(0, 0, 0, 150));
            return;
        }
        var visible = px;
        if (fill < 1f)
        {
            visible = image.FillMethod == FillMethod.Vertical
                ? new Rect(px.X, px.YMax - px.Height * fill, px.Width, px.Height * fill)
                : new Rect(px.X, px.Y, px.Width * fill, px.Height);
        }
        if (image.Picture == null)
        {
            if (image.CornerRadius > 0 && fill >= 1f) DrawPanel(px, color, image.CornerRadius * scale);
            else if (image.CornerRadius > 0) { Scissor(visible); DrawPanel(px, color, image.CornerRadius * scale); Raylib.EndScissorMode(); }
            else Raylib.DrawRectangleRec(ToRl(visible), c);
            return;
        }
        if (fill < 1f) Scissor(visible);
        DrawPicture(image.Picture, px, c, image.Rotation);
        if (fill < 1f) Raylib.EndScissorMode();
    }

    private void DrawSlider(UiSlider slider, Rect px, Hornwick.Engine.Core.Color tint)
    {
        float h = MathF.Max(4f, px.Height * 0.3f);
        var track = new Rect(px.X, px.Center.Y - h / 2, px.Width, h);
        DrawPanel(track, slider.TrackColor * tint, h / 2);
        var filled = track with { Width = track.Width * slider.NormalizedValue };
        if (filled.Width > 0) DrawPanel(filled, slider.FillColor * tint, h / 2);
        float knob = MathF.Max(8f, px.Height * 0.45f);
        var at = new Vector2(track.X + track.Width * slider.NormalizedValue, px.Center.Y);
        Raylib.DrawCircleV(at, knob + 1.5f, new RlColor(0, 0, 0, 90));
        Raylib.DrawCircleV(at, knob, GlSpace.ToRaylib(slider.HandleColor * tint));
    }

    private void DrawPicture(string name, Rect rect, RlColor color, float degrees = 0)
    {
        if (PictureDrawer.Draw(name, rect, color, degrees) || !_unknownPictures.Add(name)) return;
        _world?.Log.Write($"No picture named \"{name}\"; drawing a placeholder.");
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

    private static void Scissor(Rect r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    private static Rectangle Inflate(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    internal static Rectangle ToRl(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    public void Dispose()
    {
        _valleyMap.Dispose();
        _fonts.Dispose();
    }
}

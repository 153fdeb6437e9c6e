/*
 * Paints one interface element at a time, in layers that cover each other: image, map, slider or
 * button face, text, then the focus outline. BeginFrame hands over the world, which maps and log
 * messages need, before DrawElement is called. Children are not visited; InterfacePainter walks
 * the tree and passes each rectangle already in pixels. Partly filled images are clipped through
 * Scissor, which depends on the shift set while a panel is painted into a texture.
 */
using Hornwick.Desktop.Render;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Raylib_cs;
using System.Numerics;
using Rect = Hornwick.Engine.Core.Rect;
using RlColor = Raylib_cs.Color;

namespace Hornwick.Desktop.Ui;

/// <summary>Draws one interface element in its screen rectangle: its image or plain panel, a map, a slider, a button's face, its text and focus ring.</summary>
internal sealed class ElementPainter : IDisposable
{
    private readonly TextPainter _text;
    /// <summary>
    /// Names already reported, so a missing picture is logged once rather than every frame.
    /// </summary>
    private readonly HashSet<string> _unknownPictures = new();
    private readonly ValleyMapDrawer _valleyMap = new();
    private World? _world;

    public ElementPainter(TextPainter text) => _text = text;

    /// <summary>Where the target's corner lies on screen while a panel is painted into its own texture; clipping follows it.</summary>
    public int ShiftX { get; set; }
    /// <summary>
    /// InterfacePainter sets both shifts around painting into a texture and puts them back to 0
    /// afterwards; a leftover value would misplace clipping on the screen.
    /// </summary>
    public int ShiftY { get; set; }

    public void BeginFrame(World world) => _world = world;

    public void DrawElement(GameObject go, Rect px, float scale, UiSystem ui)
    {
        var selectable = go.GetComponent<UiSelectable>();
        bool live = selectable is { IsActiveAndEnabled: true };
        // A disabled control keeps its plain colours and gets no slider, button face or focus
        // outline. The tint does not reach the text.
        var tint = live ? selectable!.CurrentTint : Hornwick.Engine.Core.Color.White;
        var image = go.GetComponent<UiImage>();
        bool drewImage = false;
        if (image is { IsActiveAndEnabled: true })
        {
            DrawImage(image, px, image.Color * tint, scale);
            // Set even when the image turns out transparent or empty, so such a button still gets
            // no fallback panel.
            drewImage = true;
        }
        if (go.GetComponent<Hornwick.Engine.Rendering.MapView>() is { IsActiveAndEnabled: true } map && _world != null)
            _valleyMap.Draw(map, px, scale, _world.Render.Registry);
        if (selectable is UiSlider slider && live) DrawSlider(slider, px, tint);
        else if (selectable is UiButton && live && !drewImage) InterfacePainter.DrawPanel(px, new Hornwick.Engine.Core.Color(0.2f, 0.24f, 0.3f, 0.9f) * tint, 10 * scale);
        if (go.GetComponent<UiText>() is { IsActiveAndEnabled: true } text)
        {
            var color = GlSpace.ToRaylib(text.Color);
            // The outline fades with its text: outline alpha 0.8 and text alpha 0.5 give 0.4.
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
                // Angles start at the top and run clockwise, so a fill of 0.25 covers -90 to 0
                // degrees, the upper right quarter.
                Raylib.DrawCircleSector(px.Center, MathF.Min(px.Width, px.Height) / 2, -90, -90 + 360 * fill, 36, c);
                return;
            }
            // Drawn whole first, because the shade goes over it. A radius of 0.72 of the longer
            // side reaches a square's corners, which lie about 0.707 away.
            DrawPicture(image.Picture, px, c);
            // The unfilled part is shaded over, clockwise from the top.
            Raylib.DrawCircleSector(px.Center, MathF.Max(px.Width, px.Height) * 0.72f, -90 + 360 * fill, 270, 36, new RlColor(0, 0, 0, 150));
            return;
        }
        var visible = px;
        if (fill < 1f)
        {
            // Vertical fill rises from the bottom edge: at 0.25 of a 100 pixel height, the top 75
            // pixels stay empty. Otherwise it grows from the left.
            visible = image.FillMethod == FillMethod.Vertical
                ? new Rect(px.X, px.YMax - px.Height * fill, px.Width, px.Height * fill)
                : new Rect(px.X, px.Y, px.Width * fill, px.Height);
        }
        if (image.Picture == null)
        {
            // A partly filled rounded panel is drawn at full size and clipped, so its corners keep
            // their shape and the cut edge stays straight.
            if (image.CornerRadius > 0 && fill >= 1f) InterfacePainter.DrawPanel(px, color, image.CornerRadius * scale);
            else if (image.CornerRadius > 0) { Scissor(visible); InterfacePainter.DrawPanel(px, color, image.CornerRadius * scale); Raylib.EndScissorMode(); }
            else Raylib.DrawRectangleRec(InterfacePainter.ToRl(visible), c);
            return;
        }
        // The picture keeps its full rectangle and is cut off rather than squeezed. Begin and end
        // must stay under the same condition.
        if (fill < 1f) Scissor(visible);
        DrawPicture(image.Picture, px, c, image.Rotation);
        if (fill < 1f) Raylib.EndScissorMode();
    }

    private void DrawSlider(UiSlider slider, Rect px, Hornwick.Engine.Core.Color tint)
    {
        // For a height of 40 the track is 12 thick and the knob's radius 18; the minimums keep
        // small sliders visible.
        float h = MathF.Max(4f, px.Height * 0.3f);
        var track = new Rect(px.X, px.Center.Y - h / 2, px.Width, h);
        InterfacePainter.DrawPanel(track, slider.TrackColor * tint, h / 2);
        var filled = track with { Width = track.Width * slider.NormalizedValue };
        if (filled.Width > 0) InterfacePainter.DrawPanel(filled, slider.FillColor * tint, h / 2);
        float knob = MathF.Max(8f, px.Height * 0.45f);
        // The knob's centre travels the whole track, so at either end it sticks out past the
        // rectangle.
        var at = new Vector2(track.X + track.Width * slider.NormalizedValue, px.Center.Y);
        Raylib.DrawCircleV(at, knob + 1.5f, new RlColor(0, 0, 0, 90));
        Raylib.DrawCircleV(at, knob, GlSpace.ToRaylib(slider.HandleColor * tint));
    }

    public void DrawPicture(string name, Rect rect, RlColor color, float degrees = 0)
    {
        // Add runs only after drawing fails, and returns false for a name seen before, which skips
        // the message.
        if (PictureDrawer.Draw(name, rect, color, degrees) || !_unknownPictures.Add(name)) return;
        _world?.Log.Write($"No picture named \"{name}\"; drawing a placeholder.");
    }

    /// <summary>
    /// Clipping is in the target's own pixels: a left edge at 340.6 with ShiftX 300 becomes 40.
    /// </summary>
    private void Scissor(Rect r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X) - ShiftX, (int)MathF.Floor(r.Y) - ShiftY, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    private static Rectangle Inflate(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    public void Dispose() => _valleyMap.Dispose();
}

/*
 * Paints immediate-mode GUI commands and two host displays, the frame-rate tag and the stack of
 * notices, straight in screen pixels. Draw picks shapes by command kind, handing text to the
 * TextPainter and pictures to the callback given at construction. Extent works out the area the
 * same command may touch, so its choice of text alignment has to match Draw's. The tag and the
 * notices scale from a 1280 by 720 layout, and the tag keeps its last number and text between
 * frames.
 */
using Hornwick.Desktop.Host;
using Hornwick.Desktop.Render;
using Hornwick.Engine.UI;
using Raylib_cs;
using Rect = Hornwick.Engine.Core.Rect;
using RlColor = Raylib_cs.Color;

namespace Hornwick.Desktop.Ui;

/// <summary>What is drawn over the canvases in screen pixels: the immediate-mode commands and the host's notices.</summary>
internal sealed class OverlayPainter
{
    private readonly TextPainter _text;
    private readonly Action<string, Rect, RlColor> _picture;

    public OverlayPainter(TextPainter text, Action<string, Rect, RlColor> picture)
    {
        _text = text;
        _picture = picture;
    }

    public void Draw(in GuiCommand cmd)
    {
        switch (cmd.Kind)
        {
            case GuiCommandKind.Box:
                Raylib.DrawRectangleRec(InterfacePainter.ToRl(cmd.Rect), GlSpace.ToRaylib(cmd.Color));
                break;
            case GuiCommandKind.Picture:
                if (cmd.Picture != null) _picture(cmd.Picture, cmd.Rect, GlSpace.ToRaylib(cmd.Color));
                break;
            case GuiCommandKind.Label:
                DrawLabel(cmd.Text, cmd.Rect, cmd.Style);
                break;
            case GuiCommandKind.Bar:
                Raylib.DrawRectangleRec(InterfacePainter.ToRl(cmd.Rect), GlSpace.ToRaylib(cmd.Background));
                // The fill lies over the full-width background and is clamped: a 200 pixel bar
                // fills 50 pixels at 0.25 and stops at 200 for a Fill of 1.5.
                Raylib.DrawRectangleRec(InterfacePainter.ToRl(cmd.Rect with { Width = cmd.Rect.Width * Math.Clamp(cmd.Fill, 0f, 1f) }), GlSpace.ToRaylib(cmd.Color));
                break;
            case GuiCommandKind.Button:
                var face = cmd.State switch
                {
                    SelectableState.Hovered => new Hornwick.Engine.Core.Color(0.3f, 0.36f, 0.45f, 0.95f),
                    SelectableState.Pressed => new Hornwick.Engine.Core.Color(0.14f, 0.17f, 0.22f, 0.95f),
                    SelectableState.Disabled => new Hornwick.Engine.Core.Color(0.25f, 0.25f, 0.25f, 0.6f),
                    _ => new Hornwick.Engine.Core.Color(0.22f, 0.27f, 0.34f, 0.92f),
                };
                InterfacePainter.DrawPanel(cmd.Rect, face, 8f);
                // Overrides the style's own alignment; Extent makes the same substitution, so the
                // two must change together.
                DrawLabel(cmd.Text, cmd.Rect, cmd.Style with { Alignment = TextAnchor.MiddleCenter });
                break;
        }
    }

    /// <summary>The pixels a drawing may touch: its rectangle, and its text where it reaches past.</summary>
    public static Rect Extent(in GuiCommand cmd, TextPainter text)
    {
        var r = cmd.Rect;
        if (cmd.Kind is not (GuiCommandKind.Label or GuiCommandKind.Button) || string.IsNullOrEmpty(cmd.Text)) return r;
        var alignment = cmd.Kind == GuiCommandKind.Button ? TextAnchor.MiddleCenter : cmd.Style.Alignment;
        var t = text.Extent(cmd.Text, r, cmd.Style.FontSize, alignment, cmd.Style.Bold, cmd.Style.Outline);
        // Union of both rectangles: a box from 100 to 200 with text from 90 to 215 gives x0 90 and
        // width 125.
        float x0 = MathF.Min(r.X, t.X), y0 = MathF.Min(r.Y, t.Y);
        return new Rect(x0, y0, MathF.Max(r.XMax, t.XMax) - x0, MathF.Max(r.YMax, t.YMax) - y0);
    }

    private void DrawLabel(string? text, Rect rect, GuiStyle style)
    {
        if (string.IsNullOrEmpty(text)) return;
        // The outline takes the text's alpha, so both fade together: 0.5 becomes 127. Null stands
        // for no outline.
        RlColor? outline = style.Outline ? new RlColor(0, 0, 0, (int)(style.Color.A * 255)) : null;
        _text.Draw(text, rect, style.FontSize, style.Alignment, GlSpace.ToRaylib(style.Color), style.Bold, outline);
    }

    /// <summary>
    /// A frame rate is not negative, so the first call differs from this and builds the text.
    /// </summary>
    private int _fpsShown = -1;
    private string _fpsText = "";

    /// <summary>The frame-rate counter: a small dark tag in the bottom-right corner, where no screen puts a control.</summary>
    public void DrawFrameRate(int fps, int width, int height)
    {
        // Formatted again only when the number changes, so a steady rate makes no new string each
        // frame.
        if (fps != _fpsShown)
        {
            _fpsShown = fps;
            _fpsText = fps.ToString(System.Globalization.CultureInfo.InvariantCulture) + " FPS";
        }
        // The smaller ratio wins, so extra width alone does not enlarge the tag: 2560 by 720 gives
        // 1, 1920 by 1080 gives 1.5.
        float scale = MathF.Min(width / 1280f, height / 720f);
        var box = new Rect(width - 120 * scale, height - 36 * scale, 110 * scale, 28 * scale);
        InterfacePainter.DrawPanel(box, new Hornwick.Engine.Core.Color(0.08f, 0.09f, 0.11f, 0.75f), 8 * scale);
        var color = fps >= 50 ? new RlColor(170, 235, 140, 255) : fps >= 30 ? new RlColor(246, 194, 68, 255) : new RlColor(240, 110, 90, 255);
        _text.Draw(_fpsText, box, 18 * scale, TextAnchor.MiddleCenter, color, bold: true);
    }

    public void DrawNotices(NoticeBoard board, double now, int width, int height)
    {
        board.Expire(now);
        float scale = MathF.Min(width / 1280f, height / 720f);
        float size = 24 * scale, y = height - 90 * scale;
        // Runs from the end of the list, so the last notice sits lowest and earlier ones stack
        // above it. At scale 1 on a 720 high screen the first box spans 620 to 664, and each
        // further one lies 52 higher.
        for (int i = board.Notices.Count - 1; i >= 0; i--)
        {
            var (text, shown) = board.Notices[i];
            float a = NoticeBoard.Opacity(shown, now);
            var measured = _text.Measure(text, size, bold: false);
            var box = new Rect(width / 2f - measured.X / 2 - 18 * scale, y - 10 * scale, measured.X + 36 * scale, size + 20 * scale);
            InterfacePainter.DrawPanel(box, new Hornwick.Engine.Core.Color(0.08f, 0.09f, 0.11f, 0.82f * a), 12 * scale);
            _text.Draw(text, box, size, TextAnchor.MiddleCenter, new RlColor(255, 255, 255, (int)(255 * a)), bold: false);
            y -= box.Height + 8 * scale;
        }
    }
}

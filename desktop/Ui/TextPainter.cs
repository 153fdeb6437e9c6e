using Hornwick.Engine.UI;
using Raylib_cs;
using System.Numerics;
using Rect = Hornwick.Engine.Core.Rect;

namespace Hornwick.Desktop.Ui;

/// <summary>Draws text inside a rectangle: word-wrapped to its width, aligned by a text anchor, optionally outlined.</summary>
internal sealed class TextPainter
{
    private readonly FontSet _fonts;
    private const int MaxCached = 2000;

    private readonly Dictionary<(string, int, int, bool), string[]> _wrapped = new();
    // A text that fits on one line is the same single line at any size and width: numbers that grow as they
    // rise, labels that pulse, keep one array each instead of one per size.
    private readonly Dictionary<string, string[]> _oneLine = new(StringComparer.Ordinal);

    public TextPainter(FontSet fonts) => _fonts = fonts;

    public static float Spacing(float size) => size / 30f;

    public Vector2 Measure(string text, float size, bool bold) =>
        Raylib.MeasureTextEx(bold ? _fonts.Bold : _fonts.Regular, text, size, Spacing(size));

    public void Draw(string text, Rect rect, float size, TextAnchor anchor, Color color, bool bold, Color? outline = null)
    {
        if (string.IsNullOrEmpty(text) || size < 1f || color.A == 0) return;
        var font = bold ? _fonts.Bold : _fonts.Regular;
        var lines = Wrap(text, rect.Width, size, bold);
        float spacing = Spacing(size);
        for (int i = 0; i < lines.Length; i++)
        {
            var at = LineAt(lines, i, rect, size, anchor, font, out _);
            if (outline is { } o && o.A > 0)
            {
                float d = OutlineWidth(size);
                for (int k = 0; k < 8; k++)
                {
                    var offset = new Vector2(MathF.Cos(k * MathF.PI / 4), MathF.Sin(k * MathF.PI / 4)) * d;
                    Raylib.DrawTextEx(font, lines[i], at + offset, size, spacing, o);
                }
            }
            Raylib.DrawTextEx(font, lines[i], at, size, spacing, color);
        }
    }

    /// <summary>The pixels a text drawn so may touch: its lines where they stand, with the outline and room for glyphs that reach past their advance.</summary>
    public Rect Extent(string text, Rect rect, float size, TextAnchor anchor, bool bold, bool outline)
    {
        if (string.IsNullOrEmpty(text) || size < 1f) return rect;
        var font = bold ? _fonts.Bold : _fonts.Regular;
        var lines = Wrap(text, rect.Width, size, bold);
        float pad = size * 0.25f + (outline ? OutlineWidth(size) : 0) + 1;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < lines.Length; i++)
        {
            var at = LineAt(lines, i, rect, size, anchor, font, out float w);
            x0 = MathF.Min(x0, at.X - pad);
            y0 = MathF.Min(y0, at.Y - pad);
            x1 = MathF.Max(x1, at.X + w + pad);
            y1 = MathF.Max(y1, at.Y + size + pad);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    private static float OutlineWidth(float size) => MathF.Max(1f, size / 16f);

    // Where line i of a block starts: the block stands by the anchor's row, each line by its column, on whole pixels.
    private static Vector2 LineAt(string[] lines, int i, Rect rect, float size, TextAnchor anchor, Font font, out float width)
    {
        float lineHeight = size * 1.15f;
        float blockHeight = lines.Length * lineHeight - (lineHeight - size);
        int column = (int)anchor % 3, row = (int)anchor / 3;
        float y = row switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - blockHeight) / 2f,
            _ => rect.YMax - blockHeight,
        };
        for (int k = 0; k < i; k++) y += lineHeight; // summed line by line, as the lines were always placed
        width = Raylib.MeasureTextEx(font, lines[i], size, Spacing(size)).X;
        float x = column switch
        {
            0 => rect.X,
            1 => rect.X + (rect.Width - width) / 2f,
            _ => rect.XMax - width,
        };
        return new Vector2(MathF.Round(x), MathF.Round(y));
    }

    /// <summary>Lines that fit the width, breaking at spaces (a single over-long word stays whole).</summary>
    private string[] Wrap(string text, float width, float size, bool bold)
    {
        if (text.AsSpan().IndexOfAny('\r', '\n') < 0 && (width <= 0 || Measure(text, size, bold).X <= width)) return OneLine(text);
        var key = (text, (int)width, (int)(size * 10), bold);
        if (_wrapped.TryGetValue(key, out var cached)) return cached;
        if (_wrapped.Count > MaxCached) _wrapped.Clear();
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r", "").Split('\n'))
        {
            if (width <= 0 || Measure(paragraph, size, bold).X <= width)
            {
                lines.Add(paragraph);
                continue;
            }
            var current = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && Measure(candidate, size, bold).X > width)
                {
                    lines.Add(current);
                    current = word;
                }
                else
                {
                    current = candidate;
                }
            }
            lines.Add(current);
        }
        var result = lines.ToArray();
        _wrapped[key] = result;
        return result;
    }

    private string[] OneLine(string text)
    {
        if (_oneLine.TryGetValue(text, out var line)) return line;
        if (_oneLine.Count > MaxCached) _oneLine.Clear();
        return _oneLine[text] = [text];
    }
}

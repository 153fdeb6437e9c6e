using Hornwick.Engine.UI;

namespace Hornwick.Desktop.Ui;

/// <summary>
/// One immediate-mode drawing folded into a number: its kind, rectangle, colours, text, picture, fill, style and
/// state. Two drawings with the same number draw the same pixels.
/// </summary>
internal static class CommandLook
{
    public static ulong Of(in GuiCommand c)
    {
        ulong h = LookHash.Mix(0x452821E638D01377, (ulong)c.Kind, (ulong)c.State);
        h = LookHash.Mix(h, LookHash.Bits(c.Rect.X, c.Rect.Y), LookHash.Bits(c.Rect.Width, c.Rect.Height));
        h = LookHash.Mix(h, LookHash.Bits(c.Color.R, c.Color.G), LookHash.Bits(c.Color.B, c.Color.A));
        h = LookHash.Mix(h, LookHash.Bits(c.Background.R, c.Background.G), LookHash.Bits(c.Background.B, c.Background.A));
        h = LookHash.Mix(h, Text(c.Text), Text(c.Picture));
        var s = c.Style;
        h = LookHash.Mix(h, LookHash.Bits(c.Fill, s.FontSize), (ulong)s.Alignment | (s.Bold ? 0x100ul : 0) | (s.Outline ? 0x200ul : 0));
        return LookHash.Mix(h, LookHash.Bits(s.Color.R, s.Color.G), LookHash.Bits(s.Color.B, s.Color.A));
    }

    /// <summary>A run of drawings folded in order: the same drawings in another order draw other pixels.</summary>
    public static ulong Fold(ulong h, ulong next) => LookHash.Mix(h, next, 0x9E37);

    // 64-bit FNV-1a over the letters: no allocation, the same in every run of the program.
    private static ulong Text(string? text)
    {
        if (text == null) return 0x51ED;
        ulong h = 0xCBF29CE484222325;
        foreach (char ch in text) h = (h ^ ch) * 0x100000001B3;
        return h;
    }
}

using Raylib_cs;
using System.Runtime.InteropServices;

namespace Hornwick.Desktop.Ui;

/// <summary>
/// The regular and bold fonts' glyph pictures in one texture, with a small white square the interface's shapes
/// are drawn from: text in either weight and panels, bars and pictures then share one texture, so the interface
/// is submitted in a few draw calls instead of one per change between them. The glyphs are the fonts' own,
/// copied pixel for pixel with a clear gap around each font's block, so they sample as before.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private const int Gap = 8, WhiteSize = 4;

    private readonly Rectangle* _regularRecs, _boldRecs;

    private FontAtlas(Texture2D texture, Font regular, Font bold, int boldTop, int whiteTop)
    {
        Texture = texture;
        _regularRecs = CopyRecs(regular, 0);
        _boldRecs = CopyRecs(bold, boldTop);
        Regular = regular with { Texture = texture, Recs = _regularRecs };
        Bold = bold with { Texture = texture, Recs = _boldRecs };
        // The middle of the white square: bilinear sampling there reads only white.
        WhiteTexel = new Rectangle(1, whiteTop + 1, 1, 1);
    }

    public Texture2D Texture { get; }
    public Font Regular { get; }
    public Font Bold { get; }
    public Rectangle WhiteTexel { get; }

    /// <summary>Both fonts' atlases stacked in one texture (the originals stay loaded: they own the glyph data); null if either cannot be read back.</summary>
    public static FontAtlas? Combine(Font regular, Font bold)
    {
        var top = Raylib.LoadImageFromTexture(regular.Texture);
        var bottom = Raylib.LoadImageFromTexture(bold.Texture);
        try
        {
            if (top.Format != PixelFormat.UncompressedGrayAlpha || bottom.Format != PixelFormat.UncompressedGrayAlpha || top.Data == null || bottom.Data == null)
                return null;
            int width = Math.Max(top.Width, bottom.Width), boldTop = top.Height + Gap, whiteTop = boldTop + bottom.Height + Gap;
            // Clear as the fonts' own atlases are: full grey, no cover.
            var combined = Raylib.GenImageColor(width, whiteTop + WhiteSize, new Color(255, 255, 255, 0));
            Raylib.ImageFormat(ref combined, PixelFormat.UncompressedGrayAlpha);
            var pixels = (byte*)combined.Data;
            Copy(top, pixels, width, 0);
            Copy(bottom, pixels, width, boldTop);
            for (int y = whiteTop; y < whiteTop + WhiteSize; y++)
                for (int x = 0; x < WhiteSize; x++) pixels[(y * width + x) * 2 + 1] = 255;
            var texture = Raylib.LoadTextureFromImage(combined);
            Raylib.UnloadImage(combined);
            if (texture.Id == 0) return null;
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return new FontAtlas(texture, regular, bold, boldTop, whiteTop);
        }
        finally
        {
            Raylib.UnloadImage(top);
            Raylib.UnloadImage(bottom);
        }
    }

    /// <summary>Shapes drawn from now on take the white square of this texture.</summary>
    public void DrawShapesFromAtlas() => Raylib.SetShapesTexture(Texture, WhiteTexel);

    /// <summary>Shapes go back to raylib's own white texture (the world's passes draw with it).</summary>
    public static void DrawShapesPlain() => Raylib.SetShapesTexture(
        new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        new Rectangle(0, 0, 1, 1));

    private static void Copy(Image from, byte* into, int intoWidth, int top)
    {
        var source = (byte*)from.Data;
        long rowBytes = from.Width * 2L;
        for (int y = 0; y < from.Height; y++)
            Buffer.MemoryCopy(source + y * rowBytes, into + ((long)(top + y) * intoWidth) * 2, rowBytes, rowBytes);
    }

    private static Rectangle* CopyRecs(Font font, int top)
    {
        var recs = (Rectangle*)NativeMemory.Alloc((nuint)Math.Max(1, font.GlyphCount), (nuint)sizeof(Rectangle));
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var r = font.Recs[i];
            recs[i] = r with { Y = r.Y + top };
        }
        return recs;
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(Texture);
        NativeMemory.Free(_regularRecs);
        NativeMemory.Free(_boldRecs);
    }
}

using Raylib_cs;
using System.Diagnostics;

namespace Hornwick.Desktop.Ui;

/// <summary>
/// The interface's regular and bold fonts: a system TrueType font found through fontconfig, rasterised
/// large (64 px) with bilinear filtering so it stays clean from small labels to titles. Falls back on the
/// built-in font when no system font is found.
/// </summary>
internal sealed class FontSet : IDisposable
{
    public const int LoadSize = 64;

    private readonly bool _ownsRegular, _ownsBold;
    private readonly Font _loadedRegular, _loadedBold;
    private readonly FontAtlas? _atlas;

    public FontSet()
    {
        var codepoints = Codepoints();
        (_loadedRegular, _ownsRegular) = Load(FindFont("DejaVu Sans"), codepoints);
        (_loadedBold, _ownsBold) = Load(FindFont("DejaVu Sans:bold"), codepoints);
        if (!_ownsBold && _ownsRegular) _loadedBold = _loadedRegular;
        if (_ownsRegular && _ownsBold) _atlas = FontAtlas.Combine(_loadedRegular, _loadedBold);
        Regular = _atlas?.Regular ?? _loadedRegular;
        Bold = _atlas?.Bold ?? _loadedBold;
    }

    public Font Regular { get; }
    public Font Bold { get; }

    /// <summary>
    /// While on, raylib's shapes are drawn from the fonts' texture, so text and shapes between them need no change
    /// of texture. Off puts shapes back on raylib's own white texture.
    /// </summary>
    public void ShapesWithText(bool on)
    {
        if (_atlas == null) return;
        if (on) _atlas.DrawShapesFromAtlas();
        else FontAtlas.DrawShapesPlain();
    }
    public bool IsSystemFont => _ownsRegular;

    /// <summary>Latin letters with accents, and the symbols the game's texts use.</summary>
    internal static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 0xA0; c <= 0x17F; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x00D7]);
        return list.ToArray();
    }

    /// <summary>The file fontconfig picks for a pattern, or null (no fontconfig, or nothing found).</summary>
    internal static string? FindFont(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                ArgumentList = { "-f", "%{file}", pattern },
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var p = Process.Start(info);
            if (p == null) return null;
            var path = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(3000)) return null;
            bool usable = p.ExitCode == 0 && path.Length > 0 && File.Exists(path)
                && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
            return usable ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }

    private static (Font, bool) Load(string? path, int[] codepoints)
    {
        if (path != null)
        {
            var font = Raylib.LoadFontEx(path, LoadSize, codepoints, codepoints.Length);
            if (font.Texture.Id != 0 && font.GlyphCount > 0)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return (font, true);
            }
        }
        return (Raylib.GetFontDefault(), false);
    }

    public void Dispose()
    {
        _atlas?.Dispose();
        if (_ownsRegular) Raylib.UnloadFont(_loadedRegular);
        if (_ownsBold && _loadedBold.Texture.Id != _loadedRegular.Texture.Id) Raylib.UnloadFont(_loadedBold);
    }
}

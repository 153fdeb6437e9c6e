/*
 * Draws one picture twice into an off-screen texture, first with two separately loaded fonts and
 * then with the atlas combined from them, and demands identical pixels. The test finds the fonts,
 * opens a hidden window, loads and combines them, and has Draw render and read back both versions.
 * The window must be open before fonts are loaded, since their textures live in its graphics
 * context, and must close last. raylib's window is global to the process, hence the shared window
 * collection.
 */
using System.Numerics;
using Hornwick.Desktop.Tests.Window;
using Hornwick.Desktop.Ui;
using Raylib_cs;

namespace Hornwick.Desktop.Tests.Ui;

/// <summary>
/// The fonts' combined texture changes nothing on screen: text in both weights and shapes drawn from its white
/// square come out pixel for pixel as with each font's own texture and raylib's own white texture.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FontAtlasTests
{
    private const int Width = 360, Height = 150;

    [SkippableFact]
    public void Text_and_shapes_from_the_combined_texture_match_the_separate_ones_pixel_for_pixel()
    {
        Display.Require();
        var regularPath = FontSet.FindFont("DejaVu Sans");
        var boldPath = FontSet.FindFont("DejaVu Sans:bold");
        // Skipping comes before the window is opened, so there is nothing to clean up on a machine
        // without these fonts.
        Skip.If(regularPath == null || boldPath == null, "no system font to combine");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, Height, "font atlas test");
        Assert.True(Raylib.IsWindowReady(), "the font test's window did not open");   // else drawing crashes the test process
        try
        {
            var codepoints = FontSet.Codepoints();
            var regular = Raylib.LoadFontEx(regularPath!, FontSet.LoadSize, codepoints, codepoints.Length);
            var bold = Raylib.LoadFontEx(boldPath!, FontSet.LoadSize, codepoints, codepoints.Length);
            // Bilinear filtering mixes neighbouring texels, so a glyph packed too close to another
            // in the combined texture would show as a differing edge pixel.
            Raylib.SetTextureFilter(regular.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureFilter(bold.Texture, TextureFilter.Bilinear);
            // Disposed on leaving the try block, which is before the finally closes the window, so
            // the graphics context still exists at that point.
            using var atlas = FontAtlas.Combine(regular, bold);
            Assert.NotNull(atlas);

            var apart = Draw(regular, bold, null);
            var together = Draw(atlas!.Regular, atlas.Bold, atlas);

            Assert.Equal(apart.Length, together.Length);
            int differing = 0;
            for (int i = 0; i < apart.Length; i++)
                if (!apart[i].Equals(together[i])) differing++;
            Assert.Equal(0, differing);
            // The picture is not empty: text and shapes were drawn.
            Assert.True(apart.Count(c => c.R > 200 && c.G > 200 && c.B > 200) > 500);
            Raylib.UnloadFont(regular);
            Raylib.UnloadFont(bold);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static Color[] Draw(Font regular, Font bold, FontAtlas? shapesFrom)
    {
        var target = Raylib.LoadRenderTexture(Width, Height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(40, 60, 90, 255));
        // Changes where raylib takes its white texels for shapes. This is global state, so it is
        // set back below before the atlas can be disposed.
        shapesFrom?.DrawShapesFromAtlas();
        Raylib.DrawRectangleRounded(new Rectangle(10, 10, 200, 40), 0.4f, 8, new Color(20, 26, 30, 184));
        // The half-pixel start and scaled size make glyph edges fall between texels, and the
        // accented letters must have survived the combining too.
        Raylib.DrawTextEx(regular, "Wolves prowl 5 m ÀéÜ", new Vector2(14.5f, 16), 21, 0.7f, Color.White);
        Raylib.DrawRectangleRec(new Rectangle(10, 60, 150, 12), new Color(230, 60, 50, 255));
        Raylib.DrawTextEx(bold, "CONTROLS Wheel zoom", new Vector2(12, 80), 26, 0.9f, new Color(250, 194, 46, 255));
        Raylib.DrawCircleV(new Vector2(300, 60), 30, new Color(255, 255, 255, 200));
        Raylib.DrawTextEx(bold, "29", new Vector2(280, 100), 40, 1.3f, Color.White);
        if (shapesFrom != null) FontAtlas.DrawShapesPlain();
        Raylib.EndTextureMode();
        // Render textures read back upside down in raylib. Both pictures are flipped alike, so the
        // comparison needs no correction.
        var image = Raylib.LoadImageFromTexture(target.Texture);
        var colors = new Color[Width * Height];
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) colors[y * Width + x] = Raylib.GetImageColor(image, x, y);
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        return colors;
    }
}

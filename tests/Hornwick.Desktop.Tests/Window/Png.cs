/*
 * Decodes a screenshot into a managed colour array and measures how much of a rectangle passes a
 * colour test. Load fills the array once, Share samples it through At, and Luma gives the tests a
 * brightness to compare.
 */
using Raylib_cs;

namespace Hornwick.Desktop.Tests.Window;

/// <summary>A decoded screenshot with the colour checks the window tests use (channels 0..1).</summary>
internal sealed class Png
{
    private readonly Color[] _pixels;

    private Png(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    public static Png Load(string path)
    {
        Assert.True(File.Exists(path), $"No screenshot at {path}");
        // The image is held in native memory, so the finally block frees it even when the width
        // check throws.
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, $"{path} is not a readable image");
            var pixels = new Color[image.Width * image.Height];
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                    pixels[y * image.Width + x] = Raylib.GetImageColor(image, x, y);
            return new Png(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public (float R, float G, float B) At(int x, int y)
    {
        // Rows lie one after another, so x must stay below Width: a larger x would land in the
        // next row.
        var c = _pixels[y * Width + x];
        return (c.R / 255f, c.G / 255f, c.B / 255f);
    }

    /// <summary>Share of pixels in a rectangle that pass a test, sampled on a grid of <paramref name="grid"/>² points.</summary>
    public double Share(int x0, int y0, int x1, int y1, Func<(float R, float G, float B), bool> test, int grid = 20)
    {
        int total = 0, passed = 0;
        // Integer division makes the grid approximate: 1280 pixels with grid 60 give a step of 21
        // and 61 columns. The minimum of 1 keeps the loops moving in small rectangles.
        int stepX = Math.Max(1, (x1 - x0) / grid), stepY = Math.Max(1, (y1 - y0) / grid);
        for (int y = y0; y < y1; y += stepY)
            for (int x = x0; x < x1; x += stepX)
            {
                total++;
                if (test(At(x, y))) passed++;
            }
        return total == 0 ? 0 : (double)passed / total;
    }

    public static float Luma((float R, float G, float B) c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
}

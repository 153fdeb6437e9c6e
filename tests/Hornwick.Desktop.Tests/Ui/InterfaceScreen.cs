using Hornwick.Desktop.Ui;
using Hornwick.Engine.Core;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Hornwick.Desktop.Tests.Ui;

/// <summary>A hidden window in the test process to draw the interface in, and its pixels read back and compared.</summary>
internal static class InterfaceScreen
{
    // Rounding: a panel's texture keeps each layer's colour in 8 bits, as the screen does, but at other steps.
    public const int MaxChannelDifference = 2;

    public static void Open(int width, int height, Action body)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, "interface test");
        // Drawing without a window would crash the whole test process instead of failing this test.
        Assert.True(Raylib.IsWindowReady(), "the interface test's window did not open");
        try
        {
            body();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>One frame of the interface over a world stand-in whose colours change across the screen, so blending shows.</summary>
    public static RlColor[] Frame(InterfacePainter painter, World world, int width, int height)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new RlColor(90, 140, 70, 255));
        Raylib.DrawRectangleGradientH(0, 0, width, height, new RlColor(40, 90, 160, 255), new RlColor(200, 180, 60, 255));
        painter.ShapesWithText(true);
        painter.Draw(world, width, height);
        painter.ShapesWithText(false);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var colors = new RlColor[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++) colors[y * width + x] = Raylib.GetImageColor(image, x, y);
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        return colors;
    }

    public static int Channel(RlColor a, RlColor b) =>
        Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Abs(a.B - b.B));

    /// <summary>How many pixels differ plainly (by more than 40 in a channel): what a change a player sees moves.</summary>
    public static int Differing(RlColor[] a, RlColor[] b)
    {
        int count = 0;
        for (int i = 0; i < a.Length; i++)
            if (Channel(a[i], b[i]) > 40) count++;
        return count;
    }

    /// <summary>No pixel differs by more than the rounding allows; <paramref name="why"/> names the worst.</summary>
    public static bool Near(RlColor[] expected, RlColor[] actual, int width, out string why)
    {
        int worst = 0, at = -1;
        for (int i = 0; i < expected.Length; i++)
        {
            int d = Channel(expected[i], actual[i]);
            if (d > worst) (worst, at) = (d, i);
        }
        why = $"pixel ({at % width}, {at / width}) differs by {worst} in a channel";
        return worst <= MaxChannelDifference;
    }
}

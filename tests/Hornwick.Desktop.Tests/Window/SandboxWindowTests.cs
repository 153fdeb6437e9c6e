/*
 * Runs sandbox scenes in a real window and checks the result from outside, by screenshot colours
 * or by the log. Each test starts the game with a fresh data folder, requires exit code 0 and only
 * then looks at the output. Colour checks use shares of a region with some tolerance, so small
 * changes in the scenery do not break them, while a misplaced or mirrored element does.
 */
using Hornwick.Game.Levels.Sandbox;

namespace Hornwick.Desktop.Tests.Window;

/// <summary>The real game in a window: what its screenshots show, at the default and a larger size.</summary>
[Collection(WindowCollection.Name)]
public sealed class SandboxWindowTests
{
    private static bool IsSky((float R, float G, float B) c) => c.B > c.R + 0.08f && c.B > 0.55f;
    private static bool IsGround((float R, float G, float B) c) => c.G > c.B + 0.03f;
    /// <summary>
    /// Ink and panel leave a gap between luma 0.3 and 0.75, so blended pixels at letter edges count
    /// as neither.
    /// </summary>
    private static bool IsTextInk((float R, float G, float B) c) => Png.Luma(c) > 0.75f;
    private static bool IsPanel((float R, float G, float B) c) => Png.Luma(c) < 0.3f;

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    public void A_sandbox_frame_shows_sky_above_ground_and_the_hud_inside_the_window(int width, int height)
    {
        Display.Require();
        var dir = Display.TempFolder();
        var shot = Path.Combine(dir, "frame.png");
        var args = new List<string> { "--scene", SandboxScene.Name, "--frames", "120", "--screenshot", shot, "--windowed" };
        // The 1280 case passes no size, so it also checks the game's default.
        if (width != 1280) args.AddRange(["--size", $"{width}x{height}"]);
        var (code, _, stderr) = GameProcess.Run(args, dir);
        Assert.True(code == 0, $"exit {code}: {stderr}");

        var png = Png.Load(shot);
        Assert.Equal((width, height), (png.Width, png.Height));
        // The HUD is laid out for 1280x720 and scaled by the smaller ratio. At 1600x900 s is 1.25,
        // so X(38) gives 47 after truncation.
        float s = Math.Min(width / 1280f, height / 720f);
        int X(float reference) => (int)(reference * s);

        // Sky across the top, between the HUD panel (top left) and the corner map (top right).
        Assert.InRange(png.Share(X(470), 4, width - X(240), X(60), IsSky), 0.9, 1.0);
        // Ground in the lower middle: grass, trees, bushes and animals, not sky.
        Assert.InRange(png.Share(width / 4, height * 2 / 3, width * 3 / 4, height - 8, IsGround), 0.6, 1.0);

        // The title: light letters on the dark panel, laid out at the scaled place.
        var title = (x0: X(38), y0: X(34), x1: X(330), y1: X(68));
        // Letter strokes are thin, so the grid is fine: at 1280x720 the box is 292 by 34 pixels
        // and is sampled at every second column and every row.
        double ink = png.Share(title.x0, title.y0, title.x1, title.y1, IsTextInk, grid: 120);
        Assert.InRange(ink, 0.04, 0.6);
        Assert.InRange(png.Share(title.x0, title.y0, title.x1, title.y1, IsPanel, grid: 60), 0.3, 0.96);

        // The button sits in the bottom-right corner, inside the window, in its own green.
        static bool IsButtonGreen((float R, float G, float B) c) => c.G > c.R + 0.12f && c.G > c.B + 0.1f && c.G < 0.7f;
        // A thin strip just inside the button's top edge. At 1280x720 the button spans x 1050 to
        // 1250 from y 626, and the strip covers x 1110 to 1240 from y 632 to 638.
        int bx0 = width - X(30 + 200) + X(60), bx1 = width - X(30) - X(10), by = height - X(30 + 64) + X(6);
        Assert.InRange(png.Share(bx0, by, bx1, by + X(6), IsButtonGreen), 0.8, 1.0);
    }

    [SkippableFact]
    public void The_world_is_not_mirrored_plus_x_shows_on_the_right()
    {
        Display.Require();
        var dir = Display.TempFolder();
        var shot = Path.Combine(dir, "axes.png");
        var (code, _, stderr) = GameProcess.Run(["--scene", SandboxAxesScene.Name, "--frames", "20", "--screenshot", shot], dir);
        Assert.True(code == 0, $"exit {code}: {stderr}");
        var png = Png.Load(shot);
        static bool Red((float R, float G, float B) c) => c.R > 0.5f && c.G < 0.25f && c.B < 0.25f;
        static bool Blue((float R, float G, float B) c) => c.B > 0.5f && c.R < 0.25f && c.G < 0.35f;
        static bool Yellow((float R, float G, float B) c) => c.R > 0.55f && c.G > 0.5f && c.B < 0.25f;
        // These pixel positions are fixed for 1280x720, so the run must keep the default size; the
        // fresh data folder holds no remembered one.
        Assert.True(png.Share(640, 250, 1280, 470, Red) > 0.05, "the +X block should be on the right");
        // Exactly zero: red on the left would mean that the X axis is flipped.
        Assert.Equal(0, png.Share(0, 250, 640, 470, Red));
        Assert.True(png.Share(0, 250, 640, 470, Blue) > 0.05, "the -X block should be on the left");
        Assert.True(png.Share(440, 0, 840, 300, Yellow) > 0.05, "the +Y block should be above the centre");
        // No yellow may appear from row 380 down, which also catches a picture drawn upside down.
        Assert.Equal(0, png.Share(0, 380, 1280, 720, Yellow));
    }

    [SkippableFact]
    public void Every_named_picture_is_drawn_without_a_placeholder()
    {
        Display.Require();
        var dir = Display.TempFolder();
        var (code, _, stderr) = GameProcess.Run(["--scene", SandboxPicturesScene.Name, "--frames", "5"], dir);
        Assert.True(code == 0, $"exit {code}: {stderr}");
        // Read from the log because a placeholder would be hard to tell from a real picture by
        // colour shares.
        Assert.DoesNotContain("No picture named", Display.Log(dir));
    }
}

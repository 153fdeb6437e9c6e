/*
 * Draws the grove scene for 20 frames and judges the screenshot by colour shares: needle green may
 * cover at most 35% of the frame, and goat-pale pixels must fill at least 8% of a central box.
 */
using Hornwick.Game.Levels.Sandbox;

namespace Hornwick.Desktop.Tests.Window;

/// <summary>A crown right in front of the camera is drawn see-through: the goat behind it shows, the screen never fills with green.</summary>
[Collection(WindowCollection.Name)]
public sealed class GroveWindowTests
{
    /// <summary>
    /// Dark and mostly green: (0.2, 0.4, 0.2) passes with a luma of 0.318. The goat test needs a
    /// luma above 0.63, so no pixel counts as both.
    /// </summary>
    private static bool IsNeedles((float R, float G, float B) c) => c.G > c.R + 0.08f && c.G > c.B + 0.04f && Png.Luma(c) < 0.5f;
    private static bool IsGoat((float R, float G, float B) c) => Png.Luma(c) > 0.63f && c.G - c.B < 0.1f && c.B < c.R + 0.05f;

    [SkippableFact]
    public void A_pine_between_the_camera_and_the_goat_lets_the_goat_show_through()
    {
        Display.Require();
        var dir = Display.TempFolder();
        var shot = Path.Combine(dir, "grove.png");
        var (code, _, stderr) = GameProcess.Run(["--scene", SandboxGroveScene.Name, "--frames", "20", "--screenshot", shot, "--windowed"], dir);
        Assert.True(code == 0, $"exit {code}: {stderr}");

        var png = Png.Load(shot);
        Assert.InRange(png.Share(0, 0, png.Width, png.Height, IsNeedles, grid: 60), 0, 0.35);
        Assert.InRange(png.Share(png.Width * 2 / 5, png.Height * 2 / 5, png.Width * 3 / 5, png.Height * 4 / 5, IsGoat, grid: 60), 0.08, 1);
    }
}

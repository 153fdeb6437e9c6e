using Hornwick.Game.Levels.Sandbox;

namespace Hornwick.Desktop.Tests.Window;

/// <summary>The soft shadows under animals, and the option that turns them off, in the real window.</summary>
[Collection(WindowCollection.Name)]
public sealed class ShadowWindowTests
{
    private static Png Frame(bool shadows)
    {
        var dir = Display.TempFolder();
        Directory.CreateDirectory(Path.Combine(dir, "config"));
        File.WriteAllText(Path.Combine(dir, "config", "window.json"),
            "{ \"Graphics\": { \"BlobShadows\": " + (shadows ? "true" : "false") + " } }");
        var shot = Path.Combine(dir, "shadows.png");
        var (code, _, stderr) = GameProcess.Run(["--scene", SandboxShadowsScene.Name, "--frames", "20", "--screenshot", shot, "--windowed"], dir);
        Assert.True(code == 0, $"exit {code}: {stderr}");
        return Png.Load(shot);
    }

    [SkippableFact]
    public void The_ground_darkens_softly_under_the_animals_only_with_shadows_on()
    {
        Display.Require();
        var on = Frame(shadows: true);
        var off = Frame(shadows: false);

        // Pixels clearly darker with the option on, and how much darker at most.
        int darker = 0, far = 0;
        float deepest = 0;
        for (int y = 0; y < on.Height; y += 2)
            for (int x = 0; x < on.Width; x += 2)
            {
                float d = Png.Luma(off.At(x, y)) - Png.Luma(on.At(x, y));
                if (d < 0.06f) continue;
                darker++;
                deepest = MathF.Max(deepest, d);
                if (y < on.Height / 4 || y > on.Height * 3 / 4) far++; // the animals stand in the middle band
            }
        Assert.InRange(darker, 300, 20000);
        Assert.Equal(0, far);
        Assert.InRange(deepest, 0.1f, 0.5f); // a shade on the grass, never a black hole
    }
}

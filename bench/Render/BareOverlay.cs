/*
 * Prepares a lake sheet and a map texture from SandboxGround once, then draws them over each frame
 * of the sandbox scene. DrawWater belongs inside the 3D pass and uses the caller's material;
 * DrawScreen works in pixels and belongs after that pass has ended. The panel's texts are fixed,
 * while the bar follows the time passed in and the map follows the eye, yaw and markers. The
 * window must be open from construction to Dispose.
 */
using Hornwick.Game.Levels.Sandbox;
using Raylib_cs;
using System.Numerics;

namespace Hornwick.Bench.Render;

/// <summary>The bare scene's lake and screen furniture: the water sheet, the corner map with its dots, and the HUD.</summary>
internal sealed class BareOverlay : IDisposable
{
    private readonly Mesh _water;
    private readonly Texture2D _map;

    public BareOverlay()
    {
        var c = SandboxGround.LakeCenter;
        // Half the side of a square sheet, reaching past the lake's radius: a radius of 10 gives a
        // sheet 32 wide, lying at height 0.
        float r = SandboxGround.LakeRadius * 1.6f;
        var water = new BareMesh();
        const int n = 18;
        for (int z = 0; z <= n; z++)
            for (int x = 0; x <= n; x++)
                water.Vertex(new Vector3(c.X - r + 2 * r * x / n, 0, c.Y - r + 2 * r * z / n), Vector3.UnitY, new Color(51, 115, 153, 217));
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                int i = z * (n + 1) + x;
                water.Index(i, i + n + 1, i + 1);
                water.Index(i + 1, i + n + 1, i + n + 2);
            }
        _water = water.Upload();
        var image = Raylib.GenImageColor(256, 256, Color.Black);
        for (int v = 0; v < 256; v++)
            for (int u = 0; u < 256; u++)
            {
                // 256 pixels span 400 units from -200, so pixel 0 samples -200 and pixel 128
                // samples 0. Rows follow growing Z.
                float h = SandboxGround.HeightAt(-200 + u * 400f / 256, -200 + v * 400f / 256);
                Raylib.ImageDrawPixel(ref image, u, v, h < 1 ? new Color(210, 195, 140, 255) : new Color(92, 148, 61, 255));
            }
        // The texture holds its own copy of the pixels on the GPU, so the image can be released
        // straight away.
        _map = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>Inside the 3D pass, after the solid world.</summary>
    public void DrawWater(Material material)
    {
        // Solid drawing still queued has to go out before blending and depth writes change. With
        // depth writes off the sheet tints what lies below it without covering later drawing in
        // the depth buffer.
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        Raylib.DrawMesh(_water, material, Matrix4x4.Identity);
        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
    }

    public void DrawScreen(Font font, float time, Vector3 eye, float yawDegrees, IReadOnlyList<Vector3> markers, int width, int height)
    {
        var map = new Rectangle(width - 220, 20, 200, 200);
        Raylib.DrawRectangleRounded(new Rectangle(map.X - 4, map.Y - 4, 208, 208), 0.14f, 8, new Color(13, 15, 18, 217));
        // The turned picture and the dots near the border reach beyond the map's square; the
        // scissor cuts them off there.
        Raylib.BeginScissorMode((int)map.X, (int)map.Y, 200, 200);
        Raylib.DrawRectangleRec(map, new Color(190, 219, 242, 255));
        // The negative source height flips the picture so that growing Z points up, as for the
        // dots. It turns about its own centre, and at 300 pixels a side it covers the map at any
        // angle: its edges stay 150 from the centre, while the map's corners lie about 141 away.
        Raylib.DrawTexturePro(_map, new Rectangle(64, 64, 128, -128), new Rectangle(map.X + 100, map.Y + 100, 300, 300), new Vector2(150, 150), -yawDegrees, Color.White);
        // Every sixth animal carries a marker; those within 70 units show, turned with the view.
        float turn = -yawDegrees * MathF.PI / 180f, cos = MathF.Cos(turn), sin = MathF.Sin(turn);
        foreach (var p in markers)
        {
            var offset = new Vector2(p.X - eye.X, -(p.Z - eye.Z)) * (100f / 70f);
            // Turned by the same angle as the picture: at yaw 90 a dot 50 pixels right of the
            // centre moves to 50 above it.
            var at = new Vector2(map.X + 100 + offset.X * cos - offset.Y * sin, map.Y + 100 + offset.X * sin + offset.Y * cos);
            if (at.X < map.X || at.Y < map.Y || at.X >= map.X + 200 || at.Y >= map.Y + 200) continue;
            // A dark disc one pixel larger gives the red dot its rim.
            Raylib.DrawCircleV(at, 6, new Color(0, 0, 0, 160));
            Raylib.DrawCircleV(at, 5, new Color(242, 64, 51, 255));
        }
        // DrawTriangle wants its corners counterclockwise on screen, so the tip is followed by the
        // left corner and then the right; in the other order it would be culled. The bolt's
        // triangles keep the same rule.
        Raylib.DrawTriangle(new Vector2(map.X + 100, map.Y + 91), new Vector2(map.X + 94, map.Y + 107), new Vector2(map.X + 106, map.Y + 107), Color.White);
        Raylib.EndScissorMode();
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(map.X - 4, map.Y - 4, 208, 208), 0.14f, 8, 2, new Color(240, 230, 200, 220));

        Raylib.DrawRectangleRounded(new Rectangle(20, 20, 420, 120), 0.2f, 8, new Color(20, 26, 30, 184));
        Raylib.DrawTextEx(font, "Hornwick sandbox", new Vector2(38, 32), 32, 1, new Color(255, 242, 209, 255));
        Raylib.DrawTextEx(font, "300 animals · 3000 trees", new Vector2(38, 72), 20, 0.7f, Color.LightGray);
        var bolt = new Color(255, 209, 51, 255);
        Raylib.DrawTriangle(new Vector2(40, 104), new Vector2(30, 118), new Vector2(38, 118), bolt);
        Raylib.DrawTriangle(new Vector2(36, 130), new Vector2(46, 114), new Vector2(38, 114), bolt);
        Raylib.DrawRectangleRounded(new Rectangle(70, 108, 350, 18), 1f, 8, new Color(0, 0, 0, 140));
        // The fill swings between 0.1 and 1 of 346 pixels, from 34.6 wide to the full track less a
        // 2 pixel margin.
        Raylib.DrawRectangleRounded(new Rectangle(72, 110, 346 * (0.55f + 0.45f * MathF.Sin(time * 0.6f)), 14), 1f, 8, new Color(250, 194, 46, 255));
        Raylib.DrawRectangleRounded(new Rectangle(width - 230, height - 94, 200, 64), 0.5f, 8, new Color(51, 115, 71, 242));
        // The column repeats after four while each ellipse rises 2 pixels, so the fifth sits above
        // the first, 8 pixels higher.
        for (int i = 0; i < 5; i++) Raylib.DrawEllipse(width - 200 + i % 4 * 6, height - 64 - i * 2, 4, 5, Color.White);
        Raylib.DrawTextEx(font, "Howl", new Vector2(width - 165, height - 80), 30, 1, Color.White);
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(_water);
        Raylib.UnloadTexture(_map);
    }
}

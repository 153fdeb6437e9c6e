using System.Numerics;
using Raylib_cs;

namespace Hornwick.Desktop.Ui;

/// <summary>
/// A panel painted once into its own texture and shown from it until it changes. The texture keeps colours
/// multiplied by their coverage, so shown over the world it blends exactly as the panel's own drawing would.
/// </summary>
internal sealed class PanelTexture : IDisposable
{
    // GL's names for the blend factors: raylib takes the numbers.
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private RenderTexture2D _target;
    private bool _loaded;

    /// <summary>The screen pixels it covers: whole pixels, so every glyph and edge lands where it would on screen.</summary>
    public int X { get; private set; }
    public int Y { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Start painting the screen area given; what is drawn until <see cref="EndPaint"/> goes into the texture.</summary>
    public void BeginPaint(int x, int y, int width, int height)
    {
        if (!_loaded || width != _target.Texture.Width || height != _target.Texture.Height)
        {
            if (_loaded) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(width, height);
            _loaded = true;
        }
        (X, Y, Width, Height) = (x, y, width, height);
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Colour as on screen, coverage summed as layers over each other do.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.PushMatrix();
        Rlgl.Translatef(-x, -y, 0);
    }

    /// <summary>The panel covers no pixel of the screen: show nothing until it is painted again.</summary>
    public void PaintNothing() => (Width, Height) = (0, 0);

    public void EndPaint()
    {
        Rlgl.PopMatrix();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Whether showing it draws anything: painted, and over some pixel of the screen.</summary>
    public bool HasPixels => _loaded && Width > 0 && Height > 0;

    /// <summary>Show what was painted where it was painted.</summary>
    public void Show()
    {
        if (!HasPixels) return;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        ShowInPlace();
        Raylib.EndBlendMode();
    }

    /// <summary>Show it with premultiplied blending already set by the caller (so neighbouring panels share it).</summary>
    public void ShowInPlace()
    {
        if (!HasPixels) return;
        // A render texture lies bottom up: a negative height turns it the right way.
        Raylib.DrawTextureRec(_target.Texture, new Rectangle(0, 0, Width, -Height), new Vector2(X, Y), Color.White);
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_target);
        _loaded = false;
    }
}

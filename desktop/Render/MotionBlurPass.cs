using Raylib_cs;

namespace Hornwick.Desktop.Render;

/// <summary>
/// Cheap motion blur: the scene is drawn into a texture and blended into an accumulation texture that
/// keeps a fading trace of earlier frames. Only costs anything while switched on.
/// </summary>
internal sealed class MotionBlurPass : IDisposable
{
    private RenderTexture2D _scene;
    private RenderTexture2D _accumulated;
    private int _width, _height;
    private bool _primed;

    public bool Active { get; private set; }

    /// <summary>Start drawing the scene off screen; call <see cref="End"/> when it is drawn.</summary>
    public void Begin(int width, int height)
    {
        if (width != _width || height != _height || _scene.Id == 0)
        {
            Release();
            _scene = Raylib.LoadRenderTexture(width, height);
            _accumulated = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_accumulated.Texture, TextureFilter.Bilinear);
            (_width, _height) = (width, height);
            _primed = false;
        }
        Active = true;
        Raylib.BeginTextureMode(_scene);
    }

    /// <summary>Blend the new frame over the trace and show the result on screen, stretched to its size.</summary>
    public void End(float amount, int screenWidth, int screenHeight)
    {
        Raylib.EndTextureMode();
        var flipped = new Rectangle(0, 0, _width, -_height);
        Raylib.BeginTextureMode(_accumulated);
        byte alpha = _primed ? (byte)Math.Clamp((int)((1f - amount) * 255f), 10, 255) : (byte)255;
        Raylib.DrawTextureRec(_scene.Texture, flipped, System.Numerics.Vector2.Zero, new Color(255, 255, 255, (int)alpha));
        Raylib.EndTextureMode();
        _primed = true;
        ScaledWorldPass.Stretch(_accumulated.Texture, _width, _height, screenWidth, screenHeight, Color.White);
        Active = false;
    }

    /// <summary>Blur switched off: the next time it starts from a clean frame.</summary>
    public void Reset() => _primed = false;

    private void Release()
    {
        if (_scene.Id != 0) Raylib.UnloadRenderTexture(_scene);
        if (_accumulated.Id != 0) Raylib.UnloadRenderTexture(_accumulated);
        _scene = default;
        _accumulated = default;
    }

    public void Dispose() => Release();
}

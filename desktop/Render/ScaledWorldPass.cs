using Raylib_cs;

namespace Hornwick.Desktop.Render;

/// <summary>
/// Draws the world into a smaller texture and stretches it over the window (bilinear), for the
/// resolution-scale option. The interface is drawn afterwards at full size, so text stays sharp.
/// </summary>
internal sealed class ScaledWorldPass : IDisposable
{
    private RenderTexture2D _target;
    private int _width, _height;

    /// <summary>Start drawing the world at <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Begin(int width, int height)
    {
        if (width != _width || height != _height || _target.Id == 0)
        {
            Release();
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            (_width, _height) = (width, height);
        }
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Finish and stretch the picture over the screen.</summary>
    public void End(int screenWidth, int screenHeight)
    {
        Raylib.EndTextureMode();
        Stretch(_target.Texture, _width, _height, screenWidth, screenHeight, Color.White);
    }

    /// <summary>Draw a render texture (stored upside down) over the whole screen.</summary>
    public static void Stretch(Texture2D texture, int width, int height, int screenWidth, int screenHeight, Color tint) =>
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, screenWidth, screenHeight),
            System.Numerics.Vector2.Zero, 0f, tint);

    private void Release()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }

    public void Dispose() => Release();
}

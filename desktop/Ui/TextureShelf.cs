namespace Hornwick.Desktop.Ui;

/// <summary>Panel textures put aside when their panel was forgotten, handed out again before a new one is made.</summary>
internal sealed class TextureShelf : IDisposable
{
    private const int Keep = 8;
    private readonly Stack<PanelTexture> _spare = new();

    public PanelTexture Take() => _spare.TryPop(out var texture) ? texture : new PanelTexture();

    public void Return(PanelTexture? texture)
    {
        if (texture == null) return;
        if (_spare.Count < Keep) _spare.Push(texture);
        else texture.Dispose();
    }

    public void Dispose()
    {
        foreach (var texture in _spare) texture.Dispose();
        _spare.Clear();
    }
}

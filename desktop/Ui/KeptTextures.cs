namespace Hornwick.Desktop.Ui;

/// <summary>An entry of a table of painted textures: when it was last seen, and its texture if it has one.</summary>
internal interface IKeptTexture
{
    int LastFrame { get; }
    PanelTexture? Texture { get; }
}

/// <summary>What the tables of painted panels and runs do alike: forget what was not seen for a while, give back at the end.</summary>
internal static class KeptTextures
{
    /// <summary>Entries not seen for <paramref name="afterFrames"/> leave the table; their textures go on the shelf.</summary>
    public static void Forget<TKey, TEntry>(Dictionary<TKey, TEntry> entries, List<TKey> forgotten, int frame, int afterFrames, TextureShelf shelf)
        where TKey : notnull where TEntry : struct, IKeptTexture
    {
        foreach (var (key, entry) in entries)
            if (frame - entry.LastFrame > afterFrames) forgotten.Add(key);
        foreach (var key in forgotten)
        {
            shelf.Return(entries[key].Texture);
            entries.Remove(key);
        }
        forgotten.Clear();
    }

    public static void Dispose<TKey, TEntry>(Dictionary<TKey, TEntry> entries, TextureShelf shelf)
        where TKey : notnull where TEntry : struct, IKeptTexture
    {
        foreach (var entry in entries.Values) entry.Texture?.Dispose();
        entries.Clear();
        shelf.Dispose();
    }
}

namespace Hornwick.Engine.Storage;

/// <summary>
/// Small files replaced whole: written to a temp file beside them (created owner-only and exclusively,
/// so a link planted at the temp name is never followed), forced to disk, renamed over the old file,
/// and the folder synced. A failure leaves the old file as it was and no temp file behind.
/// </summary>
public static class AtomicFile
{
    /// <summary>Throws IOException or UnauthorizedAccessException.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = path + ".tmp";
        try
        {
            WriteSynced(temp, bytes, OpenNew);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw;
        }
        FolderSync.Flush(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
    }

    /// <summary>Remove a temp file a killed run may have left.</summary>
    public static void RemoveLeftoverTemp(string path) => TryDelete(path + ".tmp");

    internal static FileStream OpenNew(string path) => new(path, OwnerOnly.NewFile());

    /// <summary>A new file holding exactly these bytes, on disk when this returns.</summary>
    internal static void WriteSynced(string path, ReadOnlySpan<byte> bytes, Func<string, FileStream> open)
    {
        // A temp file left by a killed run would make the exclusive create fail; a link there is removed, not followed.
        File.Delete(path);
        using var stream = open(path);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    internal static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* nothing more to do */ }
    }
}

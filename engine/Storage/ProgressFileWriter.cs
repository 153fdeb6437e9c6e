namespace Hornwick.Engine.Storage;

/// <summary>
/// Replaces the progress file so that a crash at any moment leaves either the old or the new
/// file complete: write a temp file beside it, force it to disk, then swap it in by rename,
/// keeping the previous file as the backup.
/// </summary>
internal sealed class ProgressFileWriter
{
    private readonly string _path;
    private readonly string _tempPath;
    private readonly string _backupPath;

    public ProgressFileWriter(string path)
    {
        _path = path;
        _tempPath = path + ".tmp";
        _backupPath = path + ".bak";
    }

    /// <summary>Opens the temp file; tests swap it for a device that fails like a full disk.</summary>
    public Func<string, FileStream> OpenTemp { get; set; } = path => new FileStream(path, OwnerOnly.NewFile());

    /// <summary>Throws IOException or UnauthorizedAccessException; the file on disk is then unchanged.</summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        // A temp file left by a killed run would make the exclusive create fail.
        File.Delete(_tempPath);
        try
        {
            using (var stream = OpenTemp(_tempPath))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(_path)) File.Replace(_tempPath, _path, _backupPath, ignoreMetadataErrors: true);
            else File.Move(_tempPath, _path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(_tempPath);
            throw;
        }
    }

    public void RemoveLeftoverTemp() => TryDelete(_tempPath);

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* nothing more to do */ }
    }
}

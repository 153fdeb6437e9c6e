namespace Hornwick.Engine.Storage;

/// <summary>
/// Replaces the progress file so that a crash at any moment leaves a complete file and, once the
/// first save is done, a complete backup: the new file goes to a temp file forced to disk; the file
/// it replaces is written out as the backup (from memory, so a damaged disk copy is never passed on)
/// and renamed over the old backup; only then is the temp file renamed over the main file. The first
/// save writes its backup last. Each rename is followed by a sync of the folder.
/// </summary>
internal sealed class ProgressFileWriter
{
    private readonly string _path;
    private readonly string _folder;
    private readonly string _tempPath;
    private readonly string _backupPath;
    private readonly string _backupTempPath;
    private byte[]? _mainOnDisk;
    private byte[]? _backupOnDisk;

    public ProgressFileWriter(string path)
    {
        _path = path;
        _folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        _tempPath = path + ".tmp";
        _backupPath = path + ".bak";
        _backupTempPath = _backupPath + ".tmp";
    }

    /// <summary>Opens a temp file; tests swap it for a device that fails like a full disk.</summary>
    public Func<string, FileStream> OpenTemp { get; set; } = AtomicFile.OpenNew;

    /// <summary>Called after each step on disk ("temp", "backup", "main"); tests look at the folder there.</summary>
    public Action<string>? StepDone { get; set; }

    /// <summary>What the loader found on disk: the main file's and the backup's verified bytes, or null.</summary>
    public void Know(byte[]? main, byte[]? backup)
    {
        _mainOnDisk = main;
        _backupOnDisk = backup;
    }

    /// <summary>Throws IOException or UnauthorizedAccessException; the main file on disk is then unchanged.</summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        var next = bytes.ToArray();
        try
        {
            AtomicFile.WriteSynced(_tempPath, next, OpenTemp);
            StepDone?.Invoke("temp");
            if (_mainOnDisk is not null && !SameBytes(_mainOnDisk, _backupOnDisk)) WriteBackup(_mainOnDisk);
            File.Move(_tempPath, _path, overwrite: true);
            FolderSync.Flush(_folder);
            _mainOnDisk = next;
            StepDone?.Invoke("main");
            // The very first save has no earlier file to keep: its backup is the new file itself.
            if (_backupOnDisk is null) WriteBackup(next);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RemoveLeftoverTemp();
            throw;
        }
    }

    private void WriteBackup(byte[] bytes)
    {
        AtomicFile.WriteSynced(_backupTempPath, bytes, OpenTemp);
        File.Move(_backupTempPath, _backupPath, overwrite: true);
        FolderSync.Flush(_folder);
        _backupOnDisk = bytes;
        StepDone?.Invoke("backup");
    }

    public void RemoveLeftoverTemp()
    {
        AtomicFile.TryDelete(_tempPath);
        AtomicFile.TryDelete(_backupTempPath);
    }

    private static bool SameBytes(byte[] a, byte[]? b) => b is not null && a.AsSpan().SequenceEqual(b);
}

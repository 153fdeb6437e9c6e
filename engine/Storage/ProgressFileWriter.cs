namespace Hornwick.Engine.Storage;

/// <summary>
/// Replaces the progress file so that a crash at any moment leaves a complete file and, once the
/// first save is done, a complete backup: the new file goes to a temp file forced to disk; the file
/// it replaces is written out as the backup (from memory, so a damaged disk copy is never passed on)
/// and renamed over the old backup; only then is the temp file renamed over the main file. The first
/// save writes its backup last. Each rename is followed by a sync of the folder. What is on disk is
/// kept in buffers used again, and the steps go straight to the C library where it can, so a save in
/// play leaves no garbage.
/// </summary>
internal sealed class ProgressFileWriter
{
    private readonly string _path;
    private readonly string _folder;
    private readonly string _tempPath;
    private readonly string _backupPath;
    private readonly string _backupTempPath;
    private readonly byte[] _pathZ, _folderZ, _tempPathZ, _backupPathZ, _backupTempPathZ;
    private readonly HeldBytes _mainOnDisk = new(), _backupOnDisk = new();

    public ProgressFileWriter(string path)
    {
        _path = path;
        _folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        _tempPath = path + ".tmp";
        _backupPath = path + ".bak";
        _backupTempPath = _backupPath + ".tmp";
        (_pathZ, _folderZ, _tempPathZ) = (DirectFile.Encoded(_path), DirectFile.Encoded(_folder), DirectFile.Encoded(_tempPath));
        (_backupPathZ, _backupTempPathZ) = (DirectFile.Encoded(_backupPath), DirectFile.Encoded(_backupTempPath));
    }

    /// <summary>Opens a temp file; tests swap it for a device that fails like a full disk. Unset: the usual way.</summary>
    public Func<string, FileStream>? OpenTemp { get; set; }

    /// <summary>Called after each step on disk ("temp", "backup", "main"); tests look at the folder there.</summary>
    public Action<string>? StepDone { get; set; }

    private bool Direct => OpenTemp is null && DirectFile.Available;

    /// <summary>What the loader found on disk: the main file's and the backup's verified bytes, or null.</summary>
    public void Know(byte[]? main, byte[]? backup)
    {
        _mainOnDisk.Set(main);
        _backupOnDisk.Set(backup);
    }

    /// <summary>Throws IOException or UnauthorizedAccessException; the main file on disk is then unchanged.</summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        try
        {
            WriteNew(_tempPath, _tempPathZ, bytes);
            StepDone?.Invoke("temp");
            if (_mainOnDisk.Known && !_mainOnDisk.Same(_backupOnDisk)) WriteBackup(_mainOnDisk.Span);
            Move(_tempPath, _tempPathZ, _path, _pathZ);
            _mainOnDisk.Set(bytes);
            StepDone?.Invoke("main");
            // The very first save has no earlier file to keep: its backup is the new file itself.
            if (!_backupOnDisk.Known) WriteBackup(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RemoveLeftoverTemp();
            throw;
        }
    }

    private void WriteBackup(ReadOnlySpan<byte> bytes)
    {
        WriteNew(_backupTempPath, _backupTempPathZ, bytes);
        Move(_backupTempPath, _backupTempPathZ, _backupPath, _backupPathZ);
        _backupOnDisk.Set(bytes);
        StepDone?.Invoke("backup");
    }

    private void WriteNew(string path, byte[] pathZ, ReadOnlySpan<byte> bytes)
    {
        if (Direct) DirectFile.WriteNew(pathZ, bytes);
        else AtomicFile.WriteSynced(path, bytes, OpenTemp ?? AtomicFile.OpenNew);
    }

    private void Move(string from, byte[] fromZ, string to, byte[] toZ)
    {
        if (Direct) DirectFile.Replace(fromZ, toZ);
        else File.Move(from, to, overwrite: true);
        if (Direct) DirectFile.SyncFolder(_folderZ);
        else FolderSync.Flush(_folder);
    }

    public void RemoveLeftoverTemp()
    {
        AtomicFile.TryDelete(_tempPath);
        AtomicFile.TryDelete(_backupTempPath);
    }
}

using System.Text;

namespace Hornwick.Engine.Storage;

/// <summary>
/// Loads the progress file, else its backup, else nothing. A file that cannot be understood is
/// renamed aside (never deleted, so a player's data can still be rescued) and the whole load
/// is reported in one log line.
/// </summary>
internal sealed class ProgressFileLoader
{
    private readonly string _path;
    private readonly Func<DateTime> _utcClock;
    private readonly StringBuilder _report = new();

    public ProgressFileLoader(string path, Func<DateTime> utcClock)
    {
        _path = path;
        _utcClock = utcClock;
    }

    public string BackupPath => _path + ".bak";

    /// <summary>What to write to the log, or "" when the main file loaded cleanly or nothing was saved yet.</summary>
    public string Report => _report.ToString();

    /// <summary>False when a file exists but could not be read at all: it must then never be overwritten.</summary>
    public bool SafeToWrite { get; private set; } = true;

    /// <summary>The bytes of the main file when it loaded, else null.</summary>
    public byte[]? MainBytes { get; private set; }

    /// <summary>The bytes of the backup when it was loaded in place of the main file, else null.</summary>
    public byte[]? BackupBytes { get; private set; }

    /// <summary>The loaded file has no check yet (an earlier version wrote it): save it again at once.</summary>
    public bool NeedsRewrite { get; private set; }

    public ProgressSnapshot Load()
    {
        var main = TryLoad(_path);
        if (main.Values is not null)
        {
            MainBytes = main.Bytes;
            return main.Values;
        }
        if (main.Outcome == Outcome.Missing && !File.Exists(BackupPath)) return new ProgressSnapshot();
        if (main.Outcome == Outcome.Missing) Note($"{Name(_path)} was missing");

        var backup = TryLoad(BackupPath);
        if (backup.Values is not null)
        {
            Note($"loaded {Name(BackupPath)}");
            BackupBytes = backup.Bytes;
            return backup.Values;
        }
        if (SafeToWrite) Note("starting with no saved progress");
        return new ProgressSnapshot();
    }

    private (ProgressSnapshot? Values, Outcome Outcome, byte[]? Bytes) TryLoad(string path)
    {
        byte[]? bytes;
        try
        {
            if (!File.Exists(path)) return (null, Outcome.Missing, null);
            bytes = ReadCapped(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SafeToWrite = false;
            Note($"{Name(path)} could not be read ({e.Message}); progress is kept in memory only and the file is left as it is");
            return (null, Outcome.Unreadable, null);
        }

        if (bytes is null)
        {
            KeepAside(path, $"larger than {FileProgressStore.MaxFileBytes} bytes");
            return (null, Outcome.Corrupt, null);
        }
        var values = new ProgressSnapshot();
        if (ProgressFileFormat.TryParse(bytes, values, out var problem, out var version))
        {
            if (version == ProgressFileFormat.UncheckedVersion)
            {
                NeedsRewrite = true;
                Note($"{Name(path)} is in the earlier format without a check; it is saved again with one");
            }
            return (values, Outcome.Loaded, bytes);
        }
        KeepAside(path, problem);
        return (null, Outcome.Corrupt, null);
    }

    /// <summary>The file's bytes, or null when it holds more than the cap.</summary>
    private static byte[]? ReadCapped(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var cap = FileProgressStore.MaxFileBytes;
        if (stream.Length > cap) return null;
        // Read at most one byte past the cap, in case the file grows or reports no length.
        var buffer = new byte[Math.Max(0, (int)stream.Length) + 1];
        int total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (buffer.Length > cap) return null;
                Array.Resize(ref buffer, Math.Min(cap + 1, buffer.Length * 2));
            }
            int read = stream.Read(buffer, total, buffer.Length - total);
            if (read == 0) break;
            total += read;
        }
        if (total > cap) return null;
        Array.Resize(ref buffer, total);
        return buffer;
    }

    private void KeepAside(string path, string problem)
    {
        try
        {
            var aside = KeptAside.Move(path, _utcClock());
            Note($"{Name(path)} was unreadable ({problem}), kept as {Name(aside)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left in place, so it must not be replaced by what this run writes.
            SafeToWrite = false;
            Note($"{Name(path)} was unreadable ({problem}) and could not be kept aside ({e.Message}); progress is kept in memory only");
        }
    }

    private void Note(string part)
    {
        _report.Append(_report.Length == 0 ? "Saved progress: " : "; ").Append(part);
    }

    private static string Name(string path) => Path.GetFileName(path);

    private enum Outcome { Loaded, Missing, Corrupt, Unreadable }
}

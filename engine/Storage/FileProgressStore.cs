using System.Buffers;
using Hornwick.Engine.Core;

namespace Hornwick.Engine.Storage;

/// <summary>
/// Saved progress in "progress.json" in the data folder. Values live in memory; the runtime's
/// end-of-frame flush writes the file only when something changed. A disk that refuses writes
/// never stops play: the values stay in memory and the problem is logged once.
/// </summary>
public sealed class FileProgressStore : IProgressStore, IDisposable
{
    public const string FileName = "progress.json";

    /// <summary>Bigger files are not read (a runaway or foreign file must not stall the start).</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    private readonly ProgressSnapshot _values;
    private readonly ProgressFileWriter _writer;
    private readonly Action<string> _log;
    private readonly ArrayBufferWriter<byte> _buffer = new(HeldBytes.Room);
    private readonly ProgressFileEncoder _encoder = new();
    private readonly bool _mayWrite;
    private bool _changed;
    private bool _waitingForChange;
    private bool _failing;
    private bool _disposed;

    /// <param name="folder">The data folder; it is not created here.</param>
    /// <param name="log">Where the store's few log lines go.</param>
    /// <param name="utcClock">Wall-clock time from the host, used only to name files kept aside.</param>
    public FileProgressStore(string folder, Action<string> log, Func<DateTime> utcClock)
    {
        FilePath = Path.Combine(folder, FileName);
        _log = log;
        _writer = new ProgressFileWriter(FilePath);
        var loader = new ProgressFileLoader(FilePath, utcClock);
        _values = loader.Load();
        _mayWrite = loader.SafeToWrite;
        if (loader.Report.Length > 0) _log(loader.Report);
        if (!_mayWrite) return;
        _writer.RemoveLeftoverTemp();
        _writer.Know(loader.MainBytes, loader.BackupBytes);
        if (loader.NeedsRewrite) MarkChanged();
    }

    public FileProgressStore(string folder, DevLog log, Func<DateTime> utcClock) : this(folder, log.Write, utcClock) { }

    public string FilePath { get; }

    internal ProgressFileWriter Writer => _writer;

    public int GetInt(string key, int absent = 0) => _values.Ints.TryGetValue(key, out var v) ? v : absent;

    public string GetString(string key, string absent = "") => _values.Strings.TryGetValue(key, out var v) ? v : absent;

    public IEnumerable<KeyValuePair<string, int>> Ints => _values.Ints;

    public IEnumerable<KeyValuePair<string, string>> Strings => _values.Strings;

    public bool HasKey(string key) => _values.Ints.ContainsKey(key) || _values.Strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.Ints.TryGetValue(key, out var old) && old == value) return;
        _values.Strings.Remove(key);
        _values.Ints[key] = value;
        MarkChanged();
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (_values.Strings.TryGetValue(key, out var old) && string.Equals(old, value, StringComparison.Ordinal)) return;
        _values.Ints.Remove(key);
        _values.Strings[key] = value;
        MarkChanged();
    }

    public void DeleteKey(string key)
    {
        if (_values.Ints.Remove(key) | _values.Strings.Remove(key)) MarkChanged();
    }

    public void DeleteAll()
    {
        if (_values.Ints.Count == 0 && _values.Strings.Count == 0) return;
        _values.Ints.Clear();
        _values.Strings.Clear();
        MarkChanged();
    }

    /// <summary>After a failed write, the next attempt waits for the next change, so a dead disk costs nothing per frame.</summary>
    public void FlushIfChanged()
    {
        if (_changed && !_waitingForChange) Flush();
    }

    /// <summary>Write pending changes, whatever happened before; the last chance at exit.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        if (_changed) Flush();
        _disposed = true;
    }

    private void MarkChanged()
    {
        _changed = true;
        _waitingForChange = false;
    }

    private void Flush()
    {
        if (!_mayWrite) return;
        _encoder.Write(_values, _buffer);
        if (_buffer.WrittenCount > MaxFileBytes)
        {
            Failed($"the values need {_buffer.WrittenCount} bytes, more than the {MaxFileBytes} a load accepts");
            return;
        }
        try
        {
            _writer.Write(_buffer.WrittenSpan);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e.Message);
            return;
        }
        _changed = false;
        if (_failing) _log($"Saved progress: {FileName} written again");
        _failing = false;
    }

    private void Failed(string reason)
    {
        _waitingForChange = true;
        if (_failing) return;
        _failing = true;
        _log($"Saved progress: could not write {FileName} ({reason}); progress is kept in memory until a write succeeds");
    }
}

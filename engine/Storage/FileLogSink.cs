using System.Text;

namespace Hornwick.Engine.Storage;

/// <summary>
/// Appends developer-log lines to "hornwick.log" in the data folder; add <see cref="Write"/>
/// with DevLog.AddSink. A log bigger than the limit is moved to "hornwick.log.1" first.
/// Logging never fails the game: a file that cannot be opened or written is given up on (the host
/// still has standard error). A symbolic link at the log's name is never followed.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    public const string FileName = "hornwick.log";
    public const long RotateBytes = 1024 * 1024;

    private readonly Func<DateTime>? _clock;
    private readonly byte[] _newline = "\n"u8.ToArray();
    private FileStream? _stream;

    /// <param name="clock">Optional host wall clock; when given, each line starts with its UTC time.</param>
    public FileLogSink(string folder, Func<DateTime>? clock = null)
    {
        _clock = clock;
        FilePath = Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(FilePath) && new FileInfo(FilePath).Length > RotateBytes)
                File.Move(FilePath, FilePath + ".1", overwrite: true);
            _stream = NoFollowOpen.Append(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _stream = null;
            Problem = e.Message;
        }
    }

    public string FilePath { get; }

    /// <summary>Why the file is not being written, or "".</summary>
    public string Problem { get; private set; } = "";

    /// <summary>False when the file could not be opened or a write failed; lines are then dropped.</summary>
    public bool IsWriting => _stream is not null;

    public void Write(string line)
    {
        if (_stream is null) return;
        var text = _clock is null ? line : $"{_clock().ToUniversalTime():yyyy-MM-dd'T'HH:mm:ss.fff'Z'} {line}";
        try
        {
            // One entry is one line, whatever the text holds.
            _stream.Write(Encoding.UTF8.GetBytes(text.ReplaceLineEndings(" ")));
            _stream.Write(_newline);
            _stream.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Problem = e.Message;
            Close();
        }
    }

    public void Dispose() => Close();

    private void Close()
    {
        var stream = _stream;
        _stream = null;
        try { stream?.Dispose(); }
        catch (IOException) { /* the data was flushed line by line already */ }
    }
}

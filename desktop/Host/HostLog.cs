using Hornwick.Engine.Storage;

namespace Hornwick.Desktop.Host;

/// <summary>
/// Where every line of a run goes from its first moment: the log file in the data folder and standard
/// error. The last lines are also kept in memory for the crash report.
/// </summary>
internal sealed class HostLog
{
    public const int KeptLines = 40;

    private readonly FileLogSink? _file;
    private readonly TextWriter _stderr;
    private readonly Queue<string> _last = new();
    private readonly Lock _gate = new();

    public HostLog(FileLogSink? file, TextWriter stderr)
    {
        _file = file;
        _stderr = stderr;
    }

    public FileLogSink? File => _file;

    /// <summary>May be called from any thread (the crash handler and signal handlers write too).</summary>
    public void Write(string line)
    {
        lock (_gate)
        {
            if (_last.Count == KeptLines) _last.Dequeue();
            _last.Enqueue(line);
            _file?.Write(line);
            try { _stderr.WriteLine(line); }
            catch (IOException) { /* a closed terminal must not stop the game */ }
        }
    }

    /// <summary>The most recent lines, oldest first.</summary>
    public string[] LastLines()
    {
        lock (_gate) return _last.ToArray();
    }
}

namespace Hornwick.Engine.Core;

/// <summary>
/// The developer log: plain lines, never shown to the player. Lines are kept in memory
/// (tests read them) and passed to the host's sinks (file, standard error).
/// </summary>
public sealed class DevLog
{
    private const int Keep = 4096;
    private readonly List<string> _lines = new(Keep); // all the room it keeps, so a line written in play never grows it
    private readonly List<Action<string>> _sinks = new();

    public IReadOnlyList<string> Lines => _lines;

    public void AddSink(Action<string> sink) => _sinks.Add(sink);

    public void Write(string line)
    {
        if (_lines.Count >= Keep) _lines.RemoveRange(0, Keep / 2);
        _lines.Add(line);
        foreach (var s in _sinks)
        {
            try { s(line); }
            catch (IOException) { /* a full disk must not stop the game */ }
        }
    }

    public bool Contains(string line) => _lines.Contains(line);
    public void Clear() => _lines.Clear();
}

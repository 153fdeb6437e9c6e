namespace Hornwick.Engine.Storage;

/// <summary>A store that lives in memory only, for tests and the benchmark.</summary>
public sealed class MemoryProgressStore : IProgressStore
{
    // Room for every key play saves, so the first save of one (the time played, half a minute in) makes no garbage.
    private const int Room = 64;

    private readonly Dictionary<string, int> _ints = new(Room, StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(Room, StringComparer.Ordinal);

    public int GetInt(string key, int absent = 0) => _ints.TryGetValue(key, out var v) ? v : absent;
    public void SetInt(string key, int value) { _strings.Remove(key); _ints[key] = value; }
    public string GetString(string key, string absent = "") => _strings.TryGetValue(key, out var v) ? v : absent;
    public void SetString(string key, string value) { _ints.Remove(key); _strings[key] = value; }
    public bool HasKey(string key) => _ints.ContainsKey(key) || _strings.ContainsKey(key);
    public void DeleteKey(string key) { _ints.Remove(key); _strings.Remove(key); }
    public void DeleteAll() { _ints.Clear(); _strings.Clear(); }
    public void FlushIfChanged() { }
    public IEnumerable<KeyValuePair<string, int>> Ints => _ints;
    public IEnumerable<KeyValuePair<string, string>> Strings => _strings;
}

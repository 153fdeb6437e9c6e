using Hornwick.Engine.Storage;

namespace Hornwick.Game.Playtest.Soak;

/// <summary>
/// The saved progress of a soak: a store in memory that counts its wipes, so the soak can tell the
/// menu's reset (which ends by deleting every key) from any other write that takes the quest back.
/// </summary>
public sealed class WatchedStore : IProgressStore
{
    private readonly MemoryProgressStore _inner = new();

    /// <summary>How many times every key was deleted at once.</summary>
    public int Wipes { get; private set; }

    public int GetInt(string key, int absent = 0) => _inner.GetInt(key, absent);
    public void SetInt(string key, int value) => _inner.SetInt(key, value);
    public string GetString(string key, string absent = "") => _inner.GetString(key, absent);
    public void SetString(string key, string value) => _inner.SetString(key, value);
    public bool HasKey(string key) => _inner.HasKey(key);
    public void DeleteKey(string key) => _inner.DeleteKey(key);

    public void DeleteAll()
    {
        Wipes++;
        _inner.DeleteAll();
    }

    public void FlushIfChanged() { }
    public IEnumerable<KeyValuePair<string, int>> Ints => _inner.Ints;
    public IEnumerable<KeyValuePair<string, string>> Strings => _inner.Strings;

    /// <summary>Every key of another store, as a game started again finds what the last run saved.</summary>
    public void CopyFrom(IProgressStore other)
    {
        foreach (var (k, v) in other.Ints) _inner.SetInt(k, v);
        foreach (var (k, v) in other.Strings) _inner.SetString(k, v);
    }
}

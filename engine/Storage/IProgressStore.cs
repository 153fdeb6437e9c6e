namespace Hornwick.Engine.Storage;

/// <summary>The key-value settings store that holds saved progress. Absent keys read 0 and "".</summary>
public interface IProgressStore
{
    int GetInt(string key, int absent = 0);
    void SetInt(string key, int value);
    string GetString(string key, string absent = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Every saved integer, in no particular order (recordings and state hashes read them).</summary>
    IEnumerable<KeyValuePair<string, int>> Ints { get; }

    /// <summary>Every saved string, in no particular order.</summary>
    IEnumerable<KeyValuePair<string, string>> Strings { get; }

    /// <summary>Write to disk if anything changed since the last flush (called at the end of every frame).</summary>
    void FlushIfChanged();
}

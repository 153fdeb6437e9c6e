/*
 * Runs the same list of actions against the memory store and the file store and compares what each
 * key reads as. A case pairs an action with the expected end state, and Check tests that state
 * through HasKey, GetInt and GetString. The file store is then disposed and opened again on the
 * same folder, so the second check covers what was written to and loaded from disk.
 */
using Hornwick.Engine.Storage;

namespace Hornwick.Engine.Tests.Storage;

/// <summary>Both stores behave the same; the file store also reads back the same after a restart.</summary>
public sealed class StoreRoundTripTests : IDisposable
{
    /// <summary>
    /// This default and the string one below differ from every value the cases store, so getting
    /// one back means that the key holds no value of that type.
    /// </summary>
    private const int AbsentInt = -99;
    private const string AbsentString = "<absent>";
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = new();

    /// <summary>What a key should read as afterwards: an int, a string, or absent (both null).</summary>
    private sealed record Expect(string Key, int? Int = null, string? Text = null);

    /// <summary>
    /// Theory rows carry the case name, and the test looks up the action and its expectations here.
    /// Expected describes the state after the whole action, so an overwritten key is listed with
    /// its last value and a deleted one with no value.
    /// </summary>
    private static readonly Dictionary<string, (Action<IProgressStore> Act, Expect[] Expected)> _cases = new()
    {
        ["ints"] = (s => { s.SetInt("Quest", 3); s.SetInt("min", int.MinValue); s.SetInt("max", int.MaxValue); s.SetInt("zero", 0); },
            [new("Quest", 3), new("min", int.MinValue), new("max", int.MaxValue), new("zero", 0)]),
        ["strings"] = (s => { s.SetString("FreeModeLock", "locked"); s.SetString("empty", ""); s.SetString("quoted", "a \"b\" \\ c\n\t\0 d"); },
            [new("FreeModeLock", Text: "locked"), new("empty", Text: ""), new("quoted", Text: "a \"b\" \\ c\n\t\0 d")]),
        ["unicode"] = (s => { s.SetString("name", "Gëmsbök 山羊 🐐"); s.SetInt("ключ 🐐", 7); s.SetString("", "empty key"); },
            [new("name", Text: "Gëmsbök 山羊 🐐"), new("ключ 🐐", 7), new("", Text: "empty key")]),
        ["overwrite same type"] = (s => { s.SetInt("a", 1); s.SetInt("a", 2); s.SetString("b", "x"); s.SetString("b", "y"); },
            [new("a", 2), new("b", Text: "y")]),
        ["overwrite other type"] = (s => { s.SetInt("a", 1); s.SetString("a", "now text"); s.SetString("b", "x"); s.SetInt("b", 5); },
            [new("a", Text: "now text"), new("b", 5)]),
        ["delete key"] = (s => { s.SetInt("a", 1); s.SetString("b", "x"); s.SetInt("keep", 4); s.DeleteKey("a"); s.DeleteKey("b"); s.DeleteKey("never set"); },
            [new("a"), new("b"), new("never set"), new("keep", 4)]),
        ["delete all"] = (s => { s.SetInt("a", 1); s.SetString("b", "x"); s.DeleteAll(); s.SetInt("after", 9); },
            [new("a"), new("b"), new("after", 9)]),
        ["never set"] = (_ => { }, [new("Quest"), new("Tutorial")]),
        ["delete then set again"] = (s => { s.SetInt("a", 1); s.DeleteKey("a"); s.SetString("a", "back"); },
            [new("a", Text: "back")]),
    };

    /// <summary>
    /// Crosses two stores with nine cases, giving 18 rows. A case added to the dictionary runs
    /// against both stores without further changes.
    /// </summary>
    public static TheoryData<string, string> StoresAndCases()
    {
        var data = new TheoryData<string, string>();
        foreach (var store in new[] { "memory", "file" })
            foreach (var name in _cases.Keys) data.Add(store, name);
        return data;
    }

    [Theory]
    [MemberData(nameof(StoresAndCases))]
    public void Values_read_back_as_written(string storeKind, string caseName)
    {
        var (act, expected) = _cases[caseName];
        var store = Open(storeKind);
        act(store);
        // This check comes before the flush, so values must be readable as soon as they are set.
        Check(store, expected);

        store.FlushIfChanged();
        if (store is FileProgressStore file)
        {
            // Disposing comes first so that the new store starts from the finished file. The empty
            // log afterwards shows that neither saving nor loading reported a problem.
            file.Dispose();
            Check(Open(storeKind), expected);
            Assert.Empty(_log);
        }
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("file")]
    public void Absent_value_of_the_other_type_reads_as_the_given_default(string storeKind)
    {
        var store = Open(storeKind);
        store.SetInt("n", 7);
        store.SetString("s", "text");

        // A key that holds the other type counts as present for HasKey, yet its value is not
        // converted: the getter returns the default, which is "" or 0 when none is given.
        Assert.Equal("", store.GetString("n"));
        Assert.Equal("fallback", store.GetString("n", "fallback"));
        Assert.Equal(0, store.GetInt("s"));
        Assert.Equal(12, store.GetInt("s", 12));
        Assert.True(store.HasKey("n"));
        Assert.True(store.HasKey("s"));
    }

    /// <summary>
    /// A file store opened again sees the same folder, while a memory store starts empty, which is
    /// why the reopening check is limited to the file store.
    /// </summary>
    private IProgressStore Open(string kind) =>
        kind == "memory" ? new MemoryProgressStore() : new FileProgressStore(_folder.Path, _log.Add, () => DateTime.UnixEpoch);

    private static void Check(IProgressStore store, Expect[] expected)
    {
        foreach (var e in expected)
        {
            // The condition chooses between two demands: a key with an expected value must exist,
            // and one with neither must not. An expected "" is not null, so the key "empty" has to
            // be present.
            Assert.True(e.Int is not null || e.Text is not null ? store.HasKey(e.Key) : !store.HasKey(e.Key), $"HasKey(\"{e.Key}\")");
            // Both getters are tried on each key. For ("Quest", 3), GetInt must give 3 and
            // GetString must give "<absent>", which also proves that an overwrite with the other
            // type left no old value behind.
            Assert.Equal(e.Int ?? AbsentInt, store.GetInt(e.Key, AbsentInt));
            Assert.Equal(e.Text ?? AbsentString, store.GetString(e.Key, AbsentString));
        }
    }

    public void Dispose() => _folder.Dispose();
}

using Hornwick.Engine.Storage;

namespace Hornwick.StoreCrashWriter;

/// <summary>
/// One saved step of the crash writer: a counter, a text naming the same number, and padding
/// whose length follows the number, so a file mixing two steps cannot pass for one.
/// </summary>
public static class CounterState
{
    public const string CounterKey = "Counter";
    public const string EchoKey = "Echo";
    public const string PadKey = "Pad";

    public static void Save(IProgressStore store, int counter)
    {
        store.SetInt(CounterKey, counter);
        store.SetString(EchoKey, Echo(counter));
        store.SetString(PadKey, Pad(counter));
    }

    /// <summary>The counter the store holds, or null when its keys disagree with each other.</summary>
    public static int? ReadConsistent(IProgressStore store)
    {
        if (!store.HasKey(CounterKey)) return store.HasKey(EchoKey) || store.HasKey(PadKey) ? null : 0;
        int counter = store.GetInt(CounterKey, -1);
        bool agree = store.GetString(EchoKey) == Echo(counter) && store.GetString(PadKey) == Pad(counter);
        return agree ? counter : null;
    }

    private static string Echo(int counter) => $"step {counter}";

    // Between 0 and ~12 KiB, so writes differ in size and take different times.
    private static string Pad(int counter) => new((char)('a' + counter % 26), counter * 37 % 12_000);
}

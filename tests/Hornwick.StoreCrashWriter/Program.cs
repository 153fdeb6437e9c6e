using Hornwick.Engine.Storage;
using Hornwick.StoreCrashWriter;

// Usage: Hornwick.StoreCrashWriter <data folder>
// Continues from the saved counter and saves every next step, as fast as the disk allows,
// until the crash test kills it. "ready" on standard output marks the start of the writes.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Hornwick.StoreCrashWriter <data folder>");
    return 2;
}

using var store = new FileProgressStore(args[0], Console.Error.WriteLine, () => DateTime.UtcNow);
if (CounterState.ReadConsistent(store) is not { } counter)
{
    Console.Error.WriteLine("saved state is inconsistent");
    return 3;
}

Console.Out.WriteLine("ready");
Console.Out.Flush();
while (true)
{
    CounterState.Save(store, ++counter);
    store.FlushIfChanged();
}

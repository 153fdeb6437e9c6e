namespace Hornwick.Engine.Core;

/// <summary>
/// What the game keeps for the life of the process (selected goat, first-launch flags,
/// cached instances). One per runtime, so parallel test runtimes never share it.
/// </summary>
public sealed class SessionState
{
    private static int s_slotsGiven;
    private object?[] _parts = new object?[16];

    /// <summary>The session's one instance of <typeparamref name="T"/>, made on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        int slot = Slot<T>.Index;
        if (slot >= _parts.Length) Array.Resize(ref _parts, Math.Max(slot + 1, _parts.Length * 2));
        return (T)(_parts[slot] ??= new T());
    }

    // Each kind of part has its own place in every session's array, numbered once per process the first time the
    // kind is asked for: a read is an array index, not a look-up by type. The number only says where a part lives;
    // every runtime keeps its own parts, so runtimes side by side still share nothing.
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref s_slotsGiven) - 1;
    }
}

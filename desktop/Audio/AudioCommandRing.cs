namespace Hornwick.Desktop.Audio;

/// <summary>
/// A bounded first-in first-out hand-off between exactly one writer (the game's thread) and one reader (the
/// audio thread), without locks: the writer never waits on the reader. Each side owns its own counter and
/// publishes it with a release write, so a slot is read only after it was fully written.
/// </summary>
internal sealed class AudioCommandRing
{
    private readonly AudioCommand[] _slots;
    private readonly int _mask;
    private long _written;
    private long _read;

    /// <param name="capacity">A power of two.</param>
    public AudioCommandRing(int capacity)
    {
        if (capacity < 2 || (capacity & (capacity - 1)) != 0) throw new ArgumentOutOfRangeException(nameof(capacity), capacity, "A power of two of at least 2.");
        _slots = new AudioCommand[capacity];
        _mask = capacity - 1;
    }

    public int Capacity => _slots.Length;

    /// <summary>Commands written and not yet read (a snapshot).</summary>
    public int Count => (int)(Volatile.Read(ref _written) - Volatile.Read(ref _read));

    /// <summary>Writer side: false when the ring is full (the reader has stalled); the command is not kept.</summary>
    public bool TryWrite(in AudioCommand command)
    {
        long written = _written;
        if (written - Volatile.Read(ref _read) >= _slots.Length) return false;
        _slots[written & _mask] = command;
        Volatile.Write(ref _written, written + 1);
        return true;
    }

    /// <summary>Reader side: the oldest command, if any.</summary>
    public bool TryRead(out AudioCommand command)
    {
        long read = _read;
        if (read >= Volatile.Read(ref _written))
        {
            command = default;
            return false;
        }
        long slot = read & _mask;
        command = _slots[slot];
        _slots[slot] = default; // let go of the recipe
        Volatile.Write(ref _read, read + 1);
        return true;
    }
}

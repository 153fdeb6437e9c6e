namespace Hornwick.Engine.Storage;

/// <summary>
/// A copy of some bytes (a file as it stands on disk) in a buffer that is used again: setting it anew only grows the
/// buffer when the bytes outgrow it, so keeping what each save wrote makes no garbage.
/// </summary>
internal sealed class HeldBytes
{
    /// <summary>Room at the first copy: a progress file in play is well under this, and grows as keys are first saved.</summary>
    public const int Room = 4096;

    private byte[] _buffer = [];
    private int _length = -1;

    /// <summary>Some bytes are held (not "none").</summary>
    public bool Known => _length >= 0;

    public ReadOnlySpan<byte> Span => Known ? _buffer.AsSpan(0, _length) : default;

    public void Set(ReadOnlySpan<byte> bytes)
    {
        if (_buffer.Length < bytes.Length) _buffer = new byte[Math.Max(Room, bytes.Length * 2)];
        bytes.CopyTo(_buffer);
        _length = bytes.Length;
    }

    /// <summary>Null holds none.</summary>
    public void Set(byte[]? bytes)
    {
        if (bytes is null) _length = -1;
        else Set(bytes.AsSpan());
    }

    public bool Same(HeldBytes other) => Known && other.Known && Span.SequenceEqual(other.Span);
}

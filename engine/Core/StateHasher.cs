using System.Numerics;

namespace Hornwick.Engine.Core;

/// <summary>
/// A 64-bit hash built value by value, for telling whether two runs reached the same state. Floats
/// are hashed by their exact bits: a replay must match to the last bit, not nearly.
/// </summary>
public struct StateHasher
{
    private ulong _hash;
    private bool _started;

    public void Add(ulong value)
    {
        if (!_started) (_hash, _started) = (0x243F6A8885A308D3UL, true);
        _hash = BitOperations.RotateLeft(_hash ^ value * 0x9E3779B97F4A7C15UL, 29) * 0xBF58476D1CE4E5B9UL;
    }

    public void Add(long value) => Add((ulong)value);
    public void Add(int value) => Add((ulong)(uint)value);
    public void Add(bool value) => Add(value ? 1UL : 2UL);
    public void Add(float value) => Add((ulong)(uint)BitConverter.SingleToInt32Bits(value));
    public void Add(double value) => Add((ulong)BitConverter.DoubleToInt64Bits(value));

    public void Add(string value)
    {
        Add(value.Length);
        foreach (char c in value) Add((ulong)c);
    }

    public void Add(Vector3 value)
    {
        Add(value.X);
        Add(value.Y);
        Add(value.Z);
    }

    public void Add(Quaternion value)
    {
        Add(value.X);
        Add(value.Y);
        Add(value.Z);
        Add(value.W);
    }

    /// <summary>The hash of everything added, with a last mix so nearby inputs land far apart.</summary>
    public readonly ulong Value
    {
        get
        {
            ulong z = _hash;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }
    }
}

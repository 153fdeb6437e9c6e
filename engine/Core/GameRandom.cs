using System.Numerics;

namespace Hornwick.Engine.Core;

/// <summary>
/// The runtime's one seeded random source (xoshiro128**), so the same seed and inputs
/// replay the same run. Integer ranges exclude the upper bound; float ranges include both ends.
/// </summary>
public sealed class GameRandom
{
    private uint _s0, _s1, _s2, _s3;

    public GameRandom(ulong seed) => Reseed(seed);

    public void Reseed(ulong seed)
    {
        // SplitMix64 spreads any seed, including 0, over the whole state.
        ulong x = seed;
        ulong Next()
        {
            x += 0x9E3779B97F4A7C15UL;
            ulong z = x;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }
        ulong a = Next(), b = Next();
        _s0 = (uint)a; _s1 = (uint)(a >> 32); _s2 = (uint)b; _s3 = (uint)(b >> 32);
    }

    /// <summary>The generator's state, for the per-step state hash.</summary>
    internal void AddTo(ref StateHasher h)
    {
        h.Add(((ulong)_s1 << 32) | _s0);
        h.Add(((ulong)_s3 << 32) | _s2);
    }

    public uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0; _s3 ^= _s1; _s1 ^= _s2; _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>min ≤ n &lt; max; returns min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        return min + (int)((ulong)NextUInt() * (ulong)(uint)(max - min) >> 32);
    }

    /// <summary>min ≤ x ≤ max.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>0 ≤ x ≤ 1.</summary>
    public float Value => NextUInt() / (float)uint.MaxValue;

    public Vector2 InsideUnitCircle
    {
        get
        {
            float a = Range(0f, MathF.PI * 2f), r = MathF.Sqrt(Value);
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }

    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }
}

namespace Hornwick.Desktop.Ui;

/// <summary>The mixing step the interface's look numbers are folded with: strong, in 64 bits, and order matters.</summary>
internal static class LookHash
{
    public static ulong Mix(ulong h, ulong a, ulong b)
    {
        ulong x = h ^ (a * 0x9E3779B97F4A7C15) ^ (b * 0xC2B2AE3D27D4EB4F + 0x165667B19E3779F9);
        x ^= x >> 30;
        x *= 0xBF58476D1CE4E5B9;
        x ^= x >> 27;
        x *= 0x94D049BB133111EB;
        x ^= x >> 31;
        return x;
    }

    public static ulong Bits(float f) => BitConverter.SingleToUInt32Bits(f);

    public static ulong Bits(float a, float b) => Bits(a) << 32 | Bits(b);
}

using System.Numerics;

namespace Hornwick.Engine.Tests.Core;

/// <summary>Two vectors equal bit for bit (a sign of zero or the last place counts), with what made them in the failure.</summary>
internal static class SameBits
{
    public static void Assert(Vector3 expected, Vector3 actual, string made)
    {
        bool same = BitConverter.SingleToInt32Bits(expected.X) == BitConverter.SingleToInt32Bits(actual.X)
            && BitConverter.SingleToInt32Bits(expected.Y) == BitConverter.SingleToInt32Bits(actual.Y)
            && BitConverter.SingleToInt32Bits(expected.Z) == BitConverter.SingleToInt32Bits(actual.Z);
        Xunit.Assert.True(same, $"{made}: the framework gives {expected:R}, ours {actual:R}");
    }
}

using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Engine.Tests.Core;

/// <summary>
/// Our blend of two points must give the framework's bits exactly (where the processor fuses multiply-add, as every
/// machine the game is built and tested on does), or cameras and sky fades of a replay drift from earlier runs.
/// </summary>
public sealed class VectorLerpTests
{
    [Theory]
    [InlineData(1e-4, 0.0, 1.0)]
    [InlineData(1.0, 0.0, 1.0)]
    [InlineData(500.0, 0.0, 1.0)]
    [InlineData(500.0, -2.0, 3.0)]
    [InlineData(1e9, 0.0, 1.0)]
    public void A_blend_has_the_framework_bits(double size, double lowest, double highest)
    {
        var random = new Random(104_729 + (int)Math.Log10(size) * 3 + (int)lowest);
        float Any() => (float)((random.NextDouble() * 2 - 1) * size);
        for (int i = 0; i < 200_000; i++)
        {
            var a = new Vector3(Any(), Any(), Any());
            var b = i % 5 == 0 ? a + new Vector3(Any(), 0, 0) * 1e-3f : new Vector3(Any(), Any(), Any());
            float t = i % 9 == 0 ? (i / 9 % 3) * 0.5f : (float)(lowest + random.NextDouble() * (highest - lowest));
            SameBits.Assert(Vector3.Lerp(a, b, t), VectorLerp.Between(a, b, t), $"{a} to {b} at {t:R}");
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    public void The_ends_and_the_middle_of_equal_and_zero_points_have_the_framework_bits(float t)
    {
        var points = new[] { Vector3.Zero, new Vector3(-0f, 0f, -0f), new Vector3(1e-40f, -3f, 7.25f), new Vector3(3e38f, -3e38f, 1f) };
        foreach (var a in points)
            foreach (var b in points)
                SameBits.Assert(Vector3.Lerp(a, b, t), VectorLerp.Between(a, b, t), $"{a} to {b} at {t:R}");
    }
}

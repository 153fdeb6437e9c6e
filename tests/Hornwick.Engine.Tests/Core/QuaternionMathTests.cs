/*
 * Compares QuaternionMath.Rotate with Vector3.Transform, which serves as the reference, and
 * requires identical bits through SameBits. One theory sweeps seeded random rotations and vectors
 * across several magnitudes; the other walks a fixed table of edge values. Both pass the
 * framework's result as expected and put the inputs in the failure text, so a mismatch can be
 * reproduced from the message.
 */
using System.Numerics;
using Hornwick.Engine.Core;

namespace Hornwick.Engine.Tests.Core;

/// <summary>
/// Our rotation of a vector must give the framework's bits exactly, or every pose, camera and collider of a replay
/// drifts from the runs recorded before it.
/// </summary>
public sealed class QuaternionMathTests
{
    [Theory]
    [InlineData(1e-6, true)]
    [InlineData(1e-2, true)]
    [InlineData(1.0, true)]
    [InlineData(1.0, false)]
    [InlineData(50.0, true)]
    [InlineData(3000.0, true)]
    [InlineData(3000.0, false)]
    [InlineData(1e12, false)]
    public void A_turned_vector_has_the_framework_bits(double size, bool unitRotation)
    {
        // Fixed seeds make a failure repeatable. Doubling the truncated exponent leaves room for
        // the flag, so the rows get different seeds: size 3000 gives 7919 + 3 * 2 = 7925
        // unnormalised and 7926 normalised.
        var random = new Random(7919 + (int)Math.Log10(size) * 2 + (unitRotation ? 1 : 0));
        float Any(double scale) => (float)((random.NextDouble() * 2 - 1) * scale);
        for (int i = 0; i < 200_000; i++)
        {
            var q = new Quaternion(Any(1), Any(1), Any(1), Any(1));
            if (unitRotation) q = Quaternion.Normalize(q);
            // Cycles through a general vector, one on the Y axis, one with a zero Y, and a fixed Z
            // axis vector that draws no random numbers. Adding or reordering draws changes all
            // later inputs of the row.
            var v = (i % 4) switch
            {
                0 => new Vector3(Any(size), Any(size), Any(size)),
                1 => new Vector3(0, Any(size), 0),
                2 => new Vector3(Any(size), 0, -Any(size)),
                _ => Vector3.UnitZ * (float)size,
            };
            SameBits.Assert(Vector3.Transform(v, q), QuaternionMath.Rotate(v, q), $"{v} turned by {q}");
        }
    }

    /// <summary>
    /// Negative zeros are here because they equal zero as floats yet differ in bits. The values
    /// around 1e-40 lie below the smallest normal float, about 1.2e-38, and the last rotation has a
    /// squared length of 14.25, so it is far from unit length.
    /// </summary>
    public static TheoryData<Vector3, Quaternion> Edges => new()
    {
        { Vector3.Zero, Quaternion.Identity },
        { new Vector3(-0f, -0f, -0f), Quaternion.Identity },
        { new Vector3(-0f, 0f, -0f), new Quaternion(-0f, 0f, -0f, -1f) },
        { Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2) },
        { Vector3.UnitY, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI) },
        { Vector3.UnitZ, Quaternion.CreateFromYawPitchRoll(0.3f, -1.2f, 2.5f) },
        { new Vector3(1e-40f, -1e-42f, 3e-39f), Quaternion.CreateFromYawPitchRoll(1.1f, 0.2f, -0.7f) },
        { new Vector3(12.5f, -3f, 7f), default },
        { new Vector3(12.5f, -3f, 7f), new Quaternion(2f, -1f, 0.5f, 3f) },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void Zeros_axes_tiny_and_unnormalised_values_have_the_framework_bits(Vector3 v, Quaternion q) =>
        SameBits.Assert(Vector3.Transform(v, q), QuaternionMath.Rotate(v, q), $"{v} turned by {q}");
}

using System.Numerics;
using System.Runtime.CompilerServices;

namespace Hornwick.Engine.Core;

/// <summary>
/// A point part-way between two others, as a · (1 − t) + b · t with the first product fused into the sum: the bits
/// <c>Vector3.Lerp(Vector3, Vector3, float)</c> gives on processors that fuse multiply-add (every 64-bit
/// desktop processor of the last decade), and the same bits on any other. The framework's version calls a vector
/// helper that ahead-of-time code cannot hold, so the methods using it (the goat's camera among them, every frame)
/// were compiled again while the level started.
/// </summary>
public static class VectorLerp
{
    // Inlined where it is used, as the framework's own is.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 Between(Vector3 a, Vector3 b, float t)
    {
        float keep = 1f - t;
        return new Vector3(
            MathF.FusedMultiplyAdd(a.X, keep, b.X * t),
            MathF.FusedMultiplyAdd(a.Y, keep, b.Y * t),
            MathF.FusedMultiplyAdd(a.Z, keep, b.Z * t));
    }
}

using System.Numerics;
using System.Runtime.CompilerServices;

namespace Hornwick.Engine.Core;

/// <summary>
/// A vector turned by a rotation in plain single-precision arithmetic: the same bits as
/// <c>Vector3.Transform(Vector3, Quaternion)</c> (the point as the quaternion (x, y, z, 1), turned as
/// q * p * conjugate(q), each product rounded and summed in the same order). The framework's version calls a vector
/// helper that ahead-of-time code cannot hold, so every method of ours that used it was compiled again while the
/// level started; this one stays in the compiled image.
/// </summary>
public static class QuaternionMath
{
    // Inlined where it is used, as the framework's own is: it sits in the innermost loops of poses and colliders.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 Rotate(Vector3 v, Quaternion q)
    {
        // p * conjugate(q), with p = (v, 1): the conjugate's vector part is negated, so its products change sign.
        float cx = -q.X, cy = -q.Y, cz = -q.Z, cw = q.W;
        float mx = cx + cw * v.X + cz * v.Y - cy * v.Z;
        float my = cy - cz * v.X + cw * v.Y + cx * v.Z;
        float mz = cz + cy * v.X - cx * v.Y + cw * v.Z;
        float mw = cw - cx * v.X - cy * v.Y - cz * v.Z;
        // q * m; the scalar part is not wanted.
        return new Vector3(
            mx * q.W + mw * q.X + mz * q.Y - my * q.Z,
            my * q.W - mz * q.X + mw * q.Y + mx * q.Z,
            mz * q.W + my * q.X - mx * q.Y + mw * q.Z);
    }
}

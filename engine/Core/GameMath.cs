/*
 * Stateless helpers for rotations, angles and smoothing over System.Numerics types. Callers work
 * in degrees, and radians appear only inside the calculations. Wrap360 underlies DeltaAngle,
 * through which LerpAngle and SmoothDampAngle take the short way round; the angle and vector forms
 * of SmoothDamp both run through the scalar one. The caller owns the spring's velocity and must
 * pass the same variable back on each step.
 */
using System.Numerics;

namespace Hornwick.Engine.Core;

/// <summary>Angles in degrees and the small interpolation helpers the game's numbers are written in.</summary>
public static class GameMath
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Rotation from Euler degrees: roll about Z, then pitch about X, then yaw about Y.</summary>
    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>
    /// The rightmost factor acts first. ToEuler's formulas assume this order, so the two must
    /// change together.
    /// </summary>
    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Deg2Rad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * Deg2Rad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll * Deg2Rad);

    /// <summary>Euler degrees (each 0..360) of a rotation made by <see cref="Euler(Vector3)"/>.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Matrix elements of the rotation, Y*X*Z order.
        float sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch, yaw, roll;
        // Within about a quarter degree of straight up or down, yaw and roll turn about the same
        // axis. The whole turn is then given to yaw, with roll 0, which also keeps Asin away from
        // values rounded past 1.
        if (MathF.Abs(sinPitch) > 0.99999f)
        {
            pitch = MathF.CopySign(MathF.PI / 2f, sinPitch);
            yaw = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            roll = 0;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(2f * (q.X * q.Z + q.W * q.Y), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            roll = MathF.Atan2(2f * (q.X * q.Y + q.W * q.Z), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        // Negative angles come back wrapped: a pitch of -30 is returned as 330.
        return new Vector3(Wrap360(pitch * Rad2Deg), Wrap360(yaw * Rad2Deg), Wrap360(roll * Rad2Deg));
    }

    /// <summary>Rotation whose +Z looks along <paramref name="forward"/> with +Y as near <paramref name="up"/> as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        // The cross product vanishes when up is parallel to forward. World Z then stands in for
        // up, or X becomes the right axis when forward itself lies along Z.
        if (r.LengthSquared() < 1e-10f) r = Vector3.Cross(Vector3.UnitZ, f).LengthSquared() > 1e-10f ? Vector3.Cross(Vector3.UnitZ, f) : Vector3.UnitX;
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // The rows are the right, up and forward axes, as System.Numerics multiplies row vectors.
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static float Wrap360(float deg)
    {
        // The remainder keeps the sign of its input, so -450 gives -90 here and 270 after the
        // correction.
        deg %= 360f;
        return deg < 0 ? deg + 360f : deg;
    }

    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// An empty range gives 0 instead of dividing by zero. A reversed range works: from 10 to 0,
    /// the value 5 gives 0.5.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0 : Clamp01((v - a) / (b - a));

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var d = target - current;
        float len = d.Length();
        // Lands exactly on the target once within reach, so it does not overshoot. The zero-length
        // test prevents a division by zero when maxDistance is negative.
        return len <= maxDistance || len == 0 ? target : current + d / len * maxDistance;
    }

    /// <summary>Shortest signed difference between two angles, in -180..180.</summary>
    public static float DeltaAngle(float current, float target)
    {
        // From 350 to 10 the wrapped difference is 20; from 10 to 350 it is 340, returned as -20.
        // Exactly half a turn gives +180.
        float d = Wrap360(target - current);
        return d > 180f ? d - 360f : d;
    }

    /// <summary>
    /// The result is not wrapped: halfway from 350 to 10 is 360.
    /// </summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    /// <summary>Critically damped spring towards a target (the usual game smoothing).</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // A cheap approximation of e to the power -x: at x = 1 it gives 0.3683 against 0.3679.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float origTarget = target;
        float maxChange = maxSpeed * smoothTime;
        // Limits speed by pulling the target nearer: maxSpeed 10 and smoothTime 0.5 let the spring
        // see at most 5 units.
        change = Math.Clamp(change, -maxChange, maxChange);
        target = current - change;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // True when the step has reached or passed the real target on the far side, so the value
        // is pinned there instead of oscillating.
        if (origTarget - current > 0f == output > origTarget)
        {
            output = origTarget;
            // Output now equals the target, so this yields 0; the deltaTime test avoids 0/0, which
            // is NaN.
            velocity = deltaTime > 0 ? (output - origTarget) / deltaTime : 0;
        }
        return output;
    }

    public static float SmoothDampAngle(float current, float target, ref float velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        // Moves the target onto current's own turn, so 350 towards 10 aims at 370 and the result
        // may leave 0..360.
        target = current + DeltaAngle(current, target);
        return SmoothDamp(current, target, ref velocity, smoothTime, deltaTime, maxSpeed);
    }

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        float vx = velocity.X, vy = velocity.Y, vz = velocity.Z;
        var r = new Vector3(
            SmoothDamp(current.X, target.X, ref vx, smoothTime, deltaTime),
            SmoothDamp(current.Y, target.Y, ref vy, smoothTime, deltaTime),
            SmoothDamp(current.Z, target.Z, ref vz, smoothTime, deltaTime));
        velocity = new Vector3(vx, vy, vz);
        return r;
    }

    /// <summary>Turn from one rotation towards another by at most the given degrees.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        if (angle <= 0.0001f) return to;
        // With 90 degrees between them and a limit of 30, this goes a third of the way.
        return Quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    public static float Angle(Quaternion a, Quaternion b)
    {
        // A quaternion and its negative are the same rotation, hence the absolute value; the cap
        // stops rounding from pushing Acos out of range.
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        // The dot product is the cosine of half the angle, hence the doubling. Differences under
        // about 0.16 degrees count as 0, which makes RotateTowards snap to its goal.
        return dot > 0.999999f ? 0f : MathF.Acos(dot) * 2f * Rad2Deg;
    }

    /// <summary>Unsigned angle in degrees between two vectors.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float denom = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        // A vector of almost no length has no direction, so the angle is taken as 0.
        if (denom < 1e-15f) return 0;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / denom, -1f, 1f)) * Rad2Deg;
    }
}

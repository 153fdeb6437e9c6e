using System.Numerics;

namespace Hornwick.Game.Combat;

/// <summary>The level arc in front of a fighter in which its strikes land and towards which it aims.</summary>
public static class AttackArc
{
    /// <summary>
    /// Whether the level direction <paramref name="to"/> lies within half of <paramref name="arcDegrees"/>
    /// either side of <paramref name="facing"/>. A point right on top of the fighter counts as in front.
    /// </summary>
    public static bool Contains(Vector2 facing, Vector2 to, float arcDegrees)
    {
        if (arcDegrees >= 360f || to.LengthSquared() < 1e-8f) return true;
        if (facing.LengthSquared() < 1e-8f) return false;
        return Vector2.Dot(Vector2.Normalize(facing), Vector2.Normalize(to)) >= MathF.Cos(arcDegrees * 0.5f * MathF.PI / 180f) - 1e-5f;
    }

    /// <summary>Signed level angle in degrees from <paramref name="facing"/> to <paramref name="to"/>; positive turns right (clockwise seen from above).</summary>
    public static float SignedAngle(Vector3 facing, Vector3 to)
    {
        float a = MathF.Atan2(to.X, to.Z) - MathF.Atan2(facing.X, facing.Z);
        while (a > MathF.PI) a -= 2 * MathF.PI;
        while (a < -MathF.PI) a += 2 * MathF.PI;
        return a * 180f / MathF.PI;
    }
}

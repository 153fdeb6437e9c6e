using Hornwick.Engine.Core;

namespace Hornwick.Game.Levels.Sandbox;

/// <summary>The sandbox's landscape: rolling hills around a lake basin, ringed by higher ground.</summary>
public static class SandboxGround
{
    public const float Size = 400f;
    public const float Cell = 4f;
    public const int Points = 101;
    public const float WaterLevel = 0f;
    public static readonly System.Numerics.Vector2 LakeCenter = new(-85f, 70f);
    public const float LakeRadius = 45f;

    /// <summary>Ground height at a world point (the origin is the centre of the map).</summary>
    public static float HeightAt(float x, float z)
    {
        float hills = 4.5f * MathF.Sin(x * 0.021f + 1.3f) * MathF.Cos(z * 0.017f - 0.4f)
                    + 2.2f * MathF.Sin(x * 0.053f + z * 0.031f)
                    + 1.1f * MathF.Sin(z * 0.09f + MathF.Sin(x * 0.04f) * 2f);
        float d = System.Numerics.Vector2.Distance(new(x, z), LakeCenter);
        float basin = -7.5f * MathF.Exp(-(d * d) / (2f * LakeRadius * LakeRadius * 0.45f));
        float edge = MathF.Max(MathF.Abs(x), MathF.Abs(z)) / (Size / 2f);
        float rim = 18f * GameMath.Clamp01((edge - 0.72f) / 0.28f) * GameMath.Clamp01((edge - 0.72f) / 0.28f);
        return 3f + hills + basin + rim;
    }

    public static bool IsDry(float x, float z) => HeightAt(x, z) > WaterLevel + 1.2f;

    /// <summary>The open meadow in the middle of the map, kept clear of trees so the animals there can be seen.</summary>
    public const float MeadowRadius = 42f;

    public static bool InMeadow(float x, float z) => x * x + z * z < MeadowRadius * MeadowRadius;
}

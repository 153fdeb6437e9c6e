namespace Hornwick.Game.Levels.MainScene;

/// <summary>
/// The valley's ground height at any point: rolling meadows, a river along the west, the north
/// hill, a flat yard around the home, and mountains at the rim that keep the goat in.
/// </summary>
public static class LandShape
{
    public const float Half = 200f;

    public static float RiverX(float z) => -40f + 8f * MathF.Sin(z * 0.02f);

    public static float RiverDistance(float x, float z) => MathF.Abs(x - RiverX(z));

    public static float Height(float x, float z)
    {
        float h = 2.2f * MathF.Sin(x * 0.031f) * MathF.Cos(z * 0.027f) + 1.3f * MathF.Sin((x + z) * 0.05f)
            + 0.6f * MathF.Sin(x * 0.11f + 1.3f) * MathF.Sin(z * 0.09f);
        float river = RiverDistance(x, z);
        h -= 4.2f * MathF.Exp(-(river / 9f) * (river / 9f));
        h += Bump(x, z, -130, 140, 45, 22);   // the north hill
        h += Bump(x, z, 165, 165, 40, 9);     // the far ridge
        float yard = MathF.Sqrt(x * x + z * z);
        if (yard < 34) h = Lerp(0.4f, h, Smooth((yard - 18) / 16f));
        float rim = MathF.Max(MathF.Abs(x), MathF.Abs(z)) - 165f;
        if (rim > 0) h += rim * rim * 0.05f;
        return h;
    }

    private static float Bump(float x, float z, float cx, float cz, float radius, float height)
    {
        float dx = x - cx, dz = z - cz;
        return height * MathF.Exp(-(dx * dx + dz * dz) / (radius * radius));
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0, 1);
        return t * t * (3 - 2 * t);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}

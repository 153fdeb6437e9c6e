using System.Numerics;

namespace Hornwick.Bench.Render;

/// <summary>A bare animal of box parts: body, head, four legs swinging with the gait, a few small parts; fewer parts far away.</summary>
internal static class BareAnimal
{
    /// <summary>How many parts to draw at this distance from the eye.</summary>
    public static int PartsAt(float distance) => distance > 45 ? 2 : distance > 26 ? 6 : 11;

    /// <summary>The unit cube's placement for part <paramref name="p"/>, legs turned by <paramref name="swing"/> radians.</summary>
    public static Matrix4x4 Part(int p, float swing) => p switch
    {
        0 => Matrix4x4.CreateScale(0.42f, 0.45f, 1.2f) * Matrix4x4.CreateTranslation(0, 0.72f, 0),
        1 => Matrix4x4.CreateScale(0.26f, 0.28f, 0.34f) * Matrix4x4.CreateTranslation(0, 1.05f, 0.75f),
        < 6 => Matrix4x4.CreateScale(0.11f, 0.5f, 0.11f) * Matrix4x4.CreateTranslation(0, -0.25f, 0)
               * Matrix4x4.CreateRotationX(p % 2 == 0 ? swing : -swing) * Matrix4x4.CreateTranslation(p % 2 == 0 ? -0.15f : 0.15f, 0.5f, p < 4 ? 0.5f : -0.5f),
        _ => Matrix4x4.CreateScale(0.08f, 0.1f, 0.2f) * Matrix4x4.CreateTranslation(0.05f * p - 0.3f, 1.2f, 0.7f),
    };
}

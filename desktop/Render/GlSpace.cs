using System.Numerics;
using EngineColor = Hornwick.Engine.Core.Color;

namespace Hornwick.Desktop.Render;

/// <summary>
/// The engine's frame is left-handed (+X right, +Y up, +Z forward); OpenGL's is right-handed.
/// Mirroring X on the way in keeps +X on the right of the screen. Matrices here are System.Numerics
/// (row vectors); raylib wants the transpose.
/// </summary>
internal static class GlSpace
{
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 ToGl(Vector3 v) => new(-v.X, v.Y, v.Z);

    /// <summary>An engine model matrix as raylib's transform for <c>DrawMesh</c>.</summary>
    public static Matrix4x4 ForDraw(in Matrix4x4 engineModel) => Matrix4x4.Transpose(engineModel * Mirror);

    /// <summary>An engine model matrix as one instance of the instanced shader, tinted.</summary>
    public static Matrix4x4 ForInstance(in Matrix4x4 engineModel, EngineColor tint)
    {
        var m = engineModel * Mirror;
        m.M14 = tint.R;
        m.M24 = tint.G;
        m.M34 = tint.B;
        return Matrix4x4.Transpose(m);
    }

    public static Raylib_cs.Color ToRaylib(EngineColor c) => new(
        (byte)Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.A * 255f + 0.5f), 0, 255));

    public static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);
}

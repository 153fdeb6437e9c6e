using Hornwick.Engine.Rendering;
using Raylib_cs;
using System.Numerics;

namespace Hornwick.Desktop.Render;

/// <summary>The sky as a screen-space gradient that follows the horizon as the camera pitches.</summary>
internal static class SkyDrawer
{
    public static void Draw(RenderSettings settings, in FrameView view, int width, int height)
    {
        var top = GlSpace.ToRaylib(settings.SkyTop);
        var horizon = GlSpace.ToRaylib(settings.SkyHorizon);
        // Below the horizon the fog colour shows wherever the ground does not: a plain clear gives it.
        Raylib.ClearBackground(GlSpace.ToRaylib(settings.FogColor));

        // Where the horizon crosses the screen's centre column, from the camera's pitch.
        float tanHalf = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        float pitchSin = Math.Clamp(Vector3.Dot(view.Forward, Vector3.UnitY), -0.999f, 0.999f);
        float pitchTan = pitchSin / MathF.Sqrt(1f - pitchSin * pitchSin);
        float horizonY = height * 0.5f * (1f + pitchTan / tanHalf);
        int h = (int)Math.Clamp(horizonY, 0, height);
        if (h <= 0) return;
        // The gradient spans the upper sky; past the screen top it is cut, not squeezed. Opaque, so
        // blending is off: in software GL a blended full-screen quad costs milliseconds.
        float span = height * 0.9f;
        float topY = horizonY - span;
        var visibleTop = topY < 0 ? LerpColor(top, horizon, -topY / span) : top;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        int from = (int)MathF.Max(0, topY);
        if (from > 0) Raylib.DrawRectangle(0, 0, width, from + 1, top);
        Raylib.DrawRectangleGradientV(0, from, width, h - from, visibleTop, horizon);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private static Raylib_cs.Color LerpColor(Raylib_cs.Color a, Raylib_cs.Color b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)255);
}

using Hornwick.Engine.Rendering;
using Raylib_cs;
using System.Numerics;

namespace Hornwick.Desktop.Render;

/// <summary>
/// Rain streaks, snow flakes and wind-blown dust in a box around the camera. Particles have no state:
/// each one's place is a fixed random start moved by its velocity and wrapped into the box, so they stay
/// put in the world while the box follows the viewer.
/// </summary>
internal static class ParticleDrawer
{
    private const int RainBudget = 1800, SnowBudget = 1400, WindBudget = 500;

    public static void Draw(RenderSettings settings, in FrameView view, float time, RenderStats stats)
    {
        DrawField(settings.Rain, view, time, RainBudget, stats);
        DrawField(settings.Snow, view, time, SnowBudget, stats);
        DrawField(settings.Wind, view, time, WindBudget, stats);
    }

    private static void DrawField(ParticleField field, in FrameView view, float time, int budget, RenderStats stats)
    {
        if (!field.Enabled || field.Density <= 0) return;
        int count = (int)(budget * field.Density);
        float r = MathF.Max(2f, field.Radius), h = MathF.Max(2f, field.Height);
        var c = GlSpace.ToRaylib(field.Color);
        var velocity = field.Drift - new Vector3(0, field.FallSpeed, 0);
        var center = view.Position + view.Forward * (r * 0.5f);
        // A streak is drawn along the motion; flakes are small crosses facing the camera.
        var streak = field.Kind switch
        {
            ParticleKind.Rain => velocity * 0.035f,
            ParticleKind.Wind => Vector3.Normalize(velocity) * 1.4f,
            _ => Vector3.Zero,
        };
        float flake = 0.06f;
        var right = view.Right * flake;
        var up = view.Up * flake;

        Rlgl.Begin(DrawMode.Lines);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int i = 0; i < count; i++)
        {
            uint s = Hash((uint)i * 3u + (uint)field.Kind * 7919u);
            var start = new Vector3(Unit(s), Unit(Hash(s)), Unit(Hash(s ^ 0x9e3779b9u))) * new Vector3(2 * r, h, 2 * r);
            var p = start + velocity * (time * (0.8f + 0.4f * Unit(Hash(s + 17u))));
            p = new Vector3(Wrap(p.X - center.X, r), Wrap(p.Y - center.Y, h * 0.5f), Wrap(p.Z - center.Z, r)) + center;
            if (field.Kind == ParticleKind.Snow)
            {
                Line(p - right, p + right);
                Line(p - up, p + up);
            }
            else
            {
                Line(p, p + streak);
            }
        }
        Rlgl.End();
        stats.Instances += count;
    }

    private static void Line(Vector3 a, Vector3 b)
    {
        var ga = GlSpace.ToGl(a);
        var gb = GlSpace.ToGl(b);
        Rlgl.Vertex3f(ga.X, ga.Y, ga.Z);
        Rlgl.Vertex3f(gb.X, gb.Y, gb.Z);
    }

    private static float Wrap(float v, float half)
    {
        float span = 2 * half;
        v = (v + half) % span;
        if (v < 0) v += span;
        return v - half;
    }

    private static float Unit(uint h) => (h & 0xffffff) / 16777216f;

    private static uint Hash(uint x)
    {
        x ^= x >> 16;
        x *= 0x7feb352d;
        x ^= x >> 15;
        x *= 0x846ca68b;
        x ^= x >> 16;
        return x;
    }
}

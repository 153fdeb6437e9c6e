/*
 * Draws an interface picture chosen by name from a few filled shapes, with no image file behind
 * it. Draw sets up a Sketch that maps a -1 to 1 square (y down) onto the target rectangle, then a
 * switch runs the shapes for the name; later shapes cover earlier ones, so their order matters.
 * Names not listed there go to ControlIcons, then AnimalIcons, and last to a placeholder. Star,
 * Crescent and Zed build the shapes that need computed points or are made of several strokes.
 */
using Raylib_cs;

namespace Hornwick.Desktop.Ui;

/// <summary>The named pictures of the interface, drawn from shapes in the tint colour (details a shade darker).</summary>
internal static class PictureDrawer
{
    /// <summary>
    /// Draw a picture, turned <paramref name="degrees"/> clockwise; false when the name is unknown (a neutral
    /// placeholder is drawn instead). Pictures made of triangles, lines and circles turn exactly.
    /// </summary>
    public static bool Draw(string name, Hornwick.Engine.Core.Rect rect, Color tint, float degrees = 0)
    {
        // The square takes the shorter side and is centred: in a 60 by 40 rectangle one unit is 20
        // pixels, so x 0.5 lies 10 pixels right of the centre.
        var s = new Sketch(rect, degrees);
        var dark = Sketch.Shade(tint, 0.6f);
        // White whatever the tint, but tied to its alpha so highlights fade with the picture: 255
        // gives 216.
        var light = new Color(255, 255, 255, (int)(tint.A * 0.85f));
        switch (name)
        {
            case "paw":
                // An ellipse's centre turns with the picture while its radii stay along the screen
                // axes.
                s.Ellipse(0, 0.35f, 0.42f, 0.34f, tint);
                s.Ellipse(-0.62f, -0.12f, 0.17f, 0.22f, tint);
                s.Ellipse(-0.24f, -0.5f, 0.17f, 0.23f, tint);
                s.Ellipse(0.24f, -0.5f, 0.17f, 0.23f, tint);
                s.Ellipse(0.62f, -0.12f, 0.17f, 0.22f, tint);
                return true;
            case "heart":
                s.Circle(-0.42f, -0.25f, 0.45f, tint);
                s.Circle(0.42f, -0.25f, 0.45f, tint);
                s.Tri(-0.85f, -0.08f, 0.85f, -0.08f, 0, 0.85f, tint);
                s.Circle(-0.5f, -0.38f, 0.12f, light);
                return true;
            case "drop":
            case "water":
                s.Circle(0, 0.3f, 0.55f, tint);
                // The base at y 0.05 is as wide as the circle is there, about 0.49 to each side,
                // so the point runs into the round part without a step.
                s.Tri(-0.5f, 0.05f, 0.5f, 0.05f, 0, -0.9f, tint);
                s.Ellipse(-0.2f, 0.35f, 0.1f, 0.18f, light);
                return true;
            case "meat":
            case "food":
                // The bone comes first so that the meat covers its inner end; its colour is fixed
                // and takes just the alpha from the tint.
                s.Line(0.2f, -0.2f, 0.72f, -0.72f, 0.16f, new Color(245, 240, 225, (int)tint.A));
                s.Circle(0.78f, -0.62f, 0.13f, new Color(245, 240, 225, (int)tint.A));
                s.Circle(0.62f, -0.8f, 0.13f, new Color(245, 240, 225, (int)tint.A));
                s.Ellipse(-0.18f, 0.18f, 0.62f, 0.5f, tint);
                s.Ellipse(-0.28f, 0.1f, 0.3f, 0.22f, dark);
                return true;
            case "bolt":
                // Six numbers give Fan a single triangle. The bolt's outline is not convex, so it
                // is put together from four of them.
                s.Fan(tint, 0.15f, -0.95f, -0.55f, 0.12f, 0.02f, 0.12f);
                s.Fan(tint, -0.1f, 0.95f, 0.55f, -0.12f, -0.02f, -0.12f);
                s.Fan(tint, 0.15f, -0.95f, 0.02f, 0.12f, 0.18f, -0.12f);
                s.Fan(tint, -0.1f, 0.95f, -0.02f, -0.12f, -0.18f, 0.12f);
                return true;
            case "star":
                Star(s, 0.95f, 0.4f, tint);
                return true;
            case "lock":
                // With y down, 180 to 360 degrees is the upper half. The two legs below span 0.32
                // to 0.5, the ring's own radii, and run on to 0.05, under the body that starts at
                // 0.
                s.Ring(0, -0.25f, 0.32f, 0.5f, 180, 360, tint);
                s.Rect(-0.5f, -0.28f, -0.32f, 0.05f, tint);
                s.Rect(0.32f, -0.28f, 0.5f, 0.05f, tint);
                s.Rounded(-0.7f, 0, 0.7f, 0.9f, 0.25f, tint);
                s.Circle(0, 0.38f, 0.12f, dark);
                s.Rect(-0.05f, 0.38f, 0.05f, 0.65f, dark);
                return true;
            case "home":
                s.Tri(-0.95f, -0.05f, 0.95f, -0.05f, 0, -0.9f, tint);
                // The walls begin at -0.1, a little above the roof's base at -0.05, so no gap
                // shows between them.
                s.Rect(-0.7f, -0.1f, 0.7f, 0.85f, tint);
                s.Rect(-0.18f, 0.3f, 0.18f, 0.85f, dark);
                return true;
            case "moon":
            case "sleep":
                Crescent(s, tint);
                if (name == "sleep") Zed(s, 0.45f, -0.5f, 0.22f, tint);
                return true;
            case "sun":
                // Eight rays, 45 degrees apart, start at 0.6 and leave a gap of 0.1 around the
                // disc of radius 0.5.
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4;
                    s.Line(MathF.Cos(a) * 0.6f, MathF.Sin(a) * 0.6f, MathF.Cos(a) * 0.95f, MathF.Sin(a) * 0.95f, 0.14f, tint);
                }
                s.Circle(0, 0, 0.5f, tint);
                return true;
            case "coin":
                s.Circle(0, 0, 0.9f, tint);
                s.Ring(0, 0, 0.66f, 0.76f, 0, 360, dark);
                Star(s, 0.42f, 0.18f, dark);
                return true;
            case "pointer":
                // An arrowhead pointing right, notched at the back, with a dark rim to read on any ground.
                s.Fan(dark, 1f, 0, -0.78f, -0.82f, -0.38f, 0, -0.78f, 0.82f);
                // The smaller head over the dark one leaves the rim. Both fans start at the tip,
                // which splits the shape along the line to the notch; starting at a back corner
                // would fill the notch in.
                s.Fan(tint, 0.8f, 0, -0.62f, -0.64f, -0.28f, 0, -0.62f, 0.64f);
                return true;
            case "arrow":
                s.Rect(-0.85f, -0.2f, 0.2f, 0.2f, tint);
                s.Tri(0.1f, -0.6f, 0.1f, 0.6f, 0.9f, 0, tint);
                return true;
            case "wood":
                s.Rounded(-0.85f, -0.55f, 0.75f, -0.05f, 0.5f, tint);
                s.Rounded(-0.75f, 0.1f, 0.85f, 0.6f, 0.5f, tint);
                s.Circle(0.62f, -0.3f, 0.2f, dark);
                s.Circle(-0.62f, 0.35f, 0.2f, dark);
                return true;
            default:
                // AnimalIcons is asked only when ControlIcons returns false.
                if (ControlIcons.Draw(name, s, tint) || AnimalIcons.Draw(name, s, tint)) return true;
                s.Ring(0, 0, 0.7f, 0.9f, 0, 360, tint);
                s.Circle(0, 0, 0.2f, tint);
                return false;
        }
    }

    private static void Star(Sketch s, float outer, float inner, Color c)
    {
        // Each step fills one point and the wedge joining it to the centre. The first tip is at
        // -90 degrees, straight up; with radii 0.95 and 0.4 it is (0, -0.95), between inner
        // corners at about (-0.24, -0.32) and (0.24, -0.32).
        for (int i = 0; i < 5; i++)
        {
            float a0 = -MathF.PI / 2 + i * MathF.Tau / 5;
            float a1 = a0 + MathF.PI / 5, am = a0 - MathF.PI / 5;
            s.Tri(MathF.Cos(a0) * outer, MathF.Sin(a0) * outer, MathF.Cos(a1) * inner, MathF.Sin(a1) * inner, MathF.Cos(am) * inner, MathF.Sin(am) * inner, c);
            s.Tri(0, 0, MathF.Cos(a1) * inner, MathF.Sin(a1) * inner, MathF.Cos(am) * inner, MathF.Sin(am) * inner, c);
        }
    }

    /// <summary>A thick arc that thins to points at both ends, opening to the upper right.</summary>
    private static void Crescent(Sketch s, Color c)
    {
        // The arc runs from 80 to 330 degrees in 20 strips. The outer radius stays 0.88 while the
        // inner one follows a sine: 0.88 at both ends, where the arc closes to a point, and 0.28
        // halfway, where it is 0.6 thick.
        const int steps = 20;
        for (int i = 0; i < steps; i++)
        {
            float t0 = (float)i / steps, t1 = (float)(i + 1) / steps;
            float a0 = (80f + t0 * 250f) * MathF.PI / 180f, a1 = (80f + t1 * 250f) * MathF.PI / 180f;
            float in0 = 0.88f - 0.6f * MathF.Sin(MathF.PI * t0), in1 = 0.88f - 0.6f * MathF.Sin(MathF.PI * t1);
            float ox0 = MathF.Cos(a0) * 0.88f, oy0 = MathF.Sin(a0) * 0.88f, ox1 = MathF.Cos(a1) * 0.88f, oy1 = MathF.Sin(a1) * 0.88f;
            float ix0 = MathF.Cos(a0) * in0, iy0 = MathF.Sin(a0) * in0, ix1 = MathF.Cos(a1) * in1, iy1 = MathF.Sin(a1) * in1;
            // Two triangles sharing a diagonal fill the strip; at either end of the arc one of
            // them shrinks to nothing.
            s.Tri(ox0, oy0, ox1, oy1, ix1, iy1, c);
            s.Tri(ox0, oy0, ix1, iy1, ix0, iy0, c);
        }
    }

    private static void Zed(Sketch s, float x, float y, float size, Color c)
    {
        // The size is half the letter's width and height: 0.22 around x 0.45 reaches from 0.23 to
        // 0.67. Sketch.Line keeps strokes at least one pixel thick in small pictures.
        s.Line(x - size, y - size, x + size, y - size, 0.1f, c);
        s.Line(x + size, y - size, x - size, y + size, 0.1f, c);
        s.Line(x - size, y + size, x + size, y + size, 0.1f, c);
    }
}

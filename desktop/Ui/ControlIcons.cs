/*
 * Paints the interface's built-in symbols from a few flat shapes each, picked by exact name.
 * Coordinates run from about -1 to 1 around the icon's centre with y growing downward, and the
 * Sketch passed in does the actual drawing. Later shapes cover earlier ones, so the order of calls
 * within a symbol matters. The result tells the caller whether the name was known.
 */
using Raylib_cs;

namespace Hornwick.Desktop.Ui;

/// <summary>The interface's own symbols: media and window controls, tools, and plain shapes.</summary>
internal static class ControlIcons
{
    public static bool Draw(string name, Sketch s, Color tint)
    {
        var dark = Sketch.Shade(tint, 0.6f);
        // The highlight's opacity follows the tint's, so it fades with the icon: alpha 255 gives
        // 216.
        var light = new Color(255, 255, 255, (int)(tint.A * 0.85f));
        switch (name)
        {
            case "pause":
                s.Rounded(-0.6f, -0.75f, -0.2f, 0.75f, 0.3f, tint);
                s.Rounded(0.2f, -0.75f, 0.6f, 0.75f, 0.3f, tint);
                return true;
            case "play":
                s.Tri(-0.55f, -0.8f, -0.55f, 0.8f, 0.8f, 0, tint);
                return true;
            case "close":
                s.Line(-0.7f, -0.7f, 0.7f, 0.7f, 0.28f, tint);
                s.Line(-0.7f, 0.7f, 0.7f, -0.7f, 0.28f, tint);
                return true;
            case "check":
                s.Line(-0.75f, 0.05f, -0.2f, 0.6f, 0.28f, tint);
                // Starts slightly before the first stroke's end, so the two overlap at the corner.
                s.Line(-0.25f, 0.62f, 0.8f, -0.6f, 0.28f, tint);
                return true;
            case "gear":
                // Eight spokes 45 degrees apart; i = 2 points to (0, 0.92). The disc drawn next
                // hides their inner part, leaving only the ends as teeth.
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4;
                    s.Line(0, 0, MathF.Cos(a) * 0.92f, MathF.Sin(a) * 0.92f, 0.3f, tint);
                }
                s.Circle(0, 0, 0.68f, tint);
                s.Circle(0, 0, 0.28f, dark);
                return true;
            case "sound":
            case "mute":
                s.Rect(-0.85f, -0.3f, -0.45f, 0.3f, tint);
                s.Fan(tint, -0.5f, -0.3f, 0.05f, -0.8f, 0.05f, 0.8f, -0.5f, 0.3f);
                // Both names share the speaker body; only what stands to its right differs.
                if (name == "sound")
                {
                    s.Ring(0.05f, 0, 0.35f, 0.47f, -55, 55, tint);
                    s.Ring(0.05f, 0, 0.62f, 0.74f, -55, 55, tint);
                }
                else
                {
                    s.Line(0.3f, -0.35f, 0.9f, 0.35f, 0.16f, tint);
                    s.Line(0.3f, 0.35f, 0.9f, -0.35f, 0.16f, tint);
                }
                return true;
            case "camera":
                s.Rounded(-0.9f, -0.45f, 0.9f, 0.7f, 0.25f, tint);
                s.Rect(-0.35f, -0.65f, 0.2f, -0.4f, tint);
                s.Circle(0, 0.12f, 0.38f, dark);
                s.Circle(0, 0.12f, 0.22f, tint);
                return true;
            case "map":
                s.Fan(tint, -0.9f, -0.7f, -0.3f, -0.85f, -0.3f, 0.7f, -0.9f, 0.85f);
                // Shares its side edges with the outer two folds, so the sheet has no gaps; the
                // darker colour sets it apart.
                s.Fan(dark, -0.3f, -0.85f, 0.3f, -0.7f, 0.3f, 0.85f, -0.3f, 0.7f);
                s.Fan(tint, 0.3f, -0.7f, 0.9f, -0.85f, 0.9f, 0.7f, 0.3f, 0.85f);
                return true;
            case "eye":
                s.Ellipse(0, 0, 0.9f, 0.5f, tint);
                s.Circle(0, 0, 0.35f, dark);
                s.Circle(0.1f, -0.1f, 0.1f, light);
                return true;
            case "bite":
                for (int i = 0; i < 4; i++)
                {
                    // Centres fall at -0.75, -0.25, 0.25 and 0.75; a half-width of 0.22 leaves
                    // 0.06 between teeth.
                    float x = -0.75f + i * 0.5f;
                    s.Tri(x - 0.22f, -0.8f, x + 0.22f, -0.8f, x, -0.1f, tint);
                    s.Tri(x - 0.22f, 0.8f, x + 0.22f, 0.8f, x, 0.1f, tint);
                }
                return true;
            case "circle":
                s.Circle(0, 0, 0.9f, tint);
                return true;
            case "ring":
                // A real hole, unlike the eye's pupil, which is painted in the dark shade.
                s.Ring(0, 0, 0.65f, 0.9f, 0, 360, tint);
                return true;
            case "triangle":
                s.Tri(-0.9f, 0.8f, 0.9f, 0.8f, 0, -0.85f, tint);
                return true;
            case "square":
                s.Rect(-0.85f, -0.85f, 0.85f, 0.85f, tint);
                return true;
            default:
                return false;
        }
    }
}

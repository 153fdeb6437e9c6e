/*
 * Paints an animal's head from simple shapes on a Sketch, picking the recipe by the kind's name.
 * Coordinates are centred on the face and stay within about -1..1, with y growing downwards, so
 * ears have negative y and chins positive. Later shapes cover earlier ones, so each recipe goes
 * from back to front: ears or horns, head, muzzle, then eyes and nose. Colours are either shades
 * of the tint or fixed ones that borrow its alpha, which lets an icon fade as a whole.
 */
using Raylib_cs;

namespace Hornwick.Desktop.Ui;

/// <summary>A front-view head for each animal kind, told apart by ears, horns and snout.</summary>
internal static class AnimalIcons
{
    /// <summary>
    /// Returns false, with nothing drawn, for a kind it does not know, so the caller can show
    /// something else. Names match exactly, so "Wolf" is unknown.
    /// </summary>
    public static bool Draw(string kind, Sketch s, Color tint)
    {
        var dark = Sketch.Shade(tint, 0.55f);
        var pale = Sketch.Shade(tint, 1.35f);
        var eye = new Color(30, 25, 20, (int)tint.A);
        switch (kind)
        {
            case "wolf":
            case "fox":
            case "dog":
                // Three kinds share one face: the dog gets hanging ears, the other two pointed
                // ones, and the fox a near-white muzzle.
                bool fox = kind == "fox", dog = kind == "dog";
                if (dog)
                {
                    s.Ellipse(-0.62f, -0.05f, 0.2f, 0.42f, dark);
                    s.Ellipse(0.62f, -0.05f, 0.2f, 0.42f, dark);
                }
                else
                {
                    // Half the ear's width at its base: the inner corner lands at x = -0.20 for a
                    // fox and -0.12 for a wolf, so the wolf's ear is broader.
                    float w = fox ? 0.26f : 0.3f;
                    s.Tri(-0.72f, -0.95f, -0.72f + w * 2, -0.35f, -0.72f - 0.05f, -0.2f, tint);
                    // Mirrored by negating x with the points in the same order, so the two ears
                    // wind in opposite directions; Tri is given both.
                    s.Tri(0.72f, -0.95f, 0.72f - w * 2, -0.35f, 0.72f + 0.05f, -0.2f, tint);
                }
                // The outline starts at the chin and goes round over the brow from left to right;
                // keep that order when moving points, or the face folds over itself.
                s.Fan(tint, 0, 0.85f, -0.68f, -0.2f, -0.5f, -0.55f, 0.5f, -0.55f, 0.68f, -0.2f);
                s.Fan(fox ? new Color(245, 240, 235, (int)tint.A) : pale, 0, 0.85f, -0.3f, 0.2f, 0.3f, 0.2f);
                Eyes(s, 0.3f, -0.18f, 0.09f, eye);
                s.Circle(0, 0.72f, 0.11f, eye);
                return true;
            case "bear":
                s.Circle(-0.62f, -0.62f, 0.26f, tint);
                s.Circle(0.62f, -0.62f, 0.26f, tint);
                s.Circle(0, 0.05f, 0.78f, tint);
                s.Ellipse(0, 0.35f, 0.36f, 0.28f, pale);
                Eyes(s, 0.32f, -0.15f, 0.09f, eye);
                s.Ellipse(0, 0.25f, 0.13f, 0.09f, eye);
                return true;
            case "boar":
                s.Tri(-0.7f, -0.85f, -0.35f, -0.5f, -0.75f, -0.35f, dark);
                s.Tri(0.7f, -0.85f, 0.35f, -0.5f, 0.75f, -0.35f, dark);
                s.Ellipse(0, 0, 0.75f, 0.7f, tint);
                s.Ellipse(0, 0.42f, 0.36f, 0.26f, pale);
                s.Circle(-0.13f, 0.42f, 0.07f, eye);
                s.Circle(0.13f, 0.42f, 0.07f, eye);
                // The tusks come after the muzzle so that their roots, at y 0.45 to 0.5, lie on
                // top of it while the tips rise to 0.05.
                s.Tri(-0.4f, 0.45f, -0.3f, 0.5f, -0.55f, 0.05f, new Color(250, 245, 230, (int)tint.A));
                s.Tri(0.4f, 0.45f, 0.3f, 0.5f, 0.55f, 0.05f, new Color(250, 245, 230, (int)tint.A));
                Eyes(s, 0.3f, -0.2f, 0.08f, eye);
                return true;
            case "hyena":
                s.Circle(-0.6f, -0.6f, 0.22f, tint);
                s.Circle(0.6f, -0.6f, 0.22f, tint);
                s.Ellipse(0, 0.05f, 0.68f, 0.78f, tint);
                s.Ellipse(0, 0.45f, 0.32f, 0.3f, dark);
                // Spots set unevenly on purpose of looking natural: unlike the other features,
                // these have no mirrored partner.
                s.Circle(-0.4f, -0.3f, 0.08f, dark);
                s.Circle(0.42f, 0.05f, 0.07f, dark);
                s.Circle(-0.45f, 0.15f, 0.06f, dark);
                Eyes(s, 0.27f, -0.2f, 0.08f, eye);
                s.Circle(0, 0.5f, 0.1f, eye);
                return true;
            case "deer":
                s.Line(-0.3f, -0.5f, -0.65f, -0.95f, 0.09f, dark);
                // The side branch starts on the main antler, which passes y = -0.76 at x = -0.5.
                s.Line(-0.5f, -0.75f, -0.85f, -0.7f, 0.08f, dark);
                s.Line(0.3f, -0.5f, 0.65f, -0.95f, 0.09f, dark);
                s.Line(0.5f, -0.75f, 0.85f, -0.7f, 0.08f, dark);
                s.Ellipse(-0.6f, -0.25f, 0.25f, 0.12f, tint);
                s.Ellipse(0.6f, -0.25f, 0.25f, 0.12f, tint);
                s.Fan(tint, 0, 0.9f, -0.42f, -0.1f, -0.32f, -0.5f, 0.32f, -0.5f, 0.42f, -0.1f);
                Eyes(s, 0.22f, -0.18f, 0.08f, eye);
                s.Circle(0, 0.78f, 0.1f, eye);
                return true;
            case "rabbit":
                s.Ellipse(-0.25f, -0.55f, 0.15f, 0.45f, tint);
                s.Ellipse(0.25f, -0.55f, 0.15f, 0.45f, tint);
                // Same centre as the outer ear but smaller radii, leaving a rim of 0.08 at the
                // sides and 0.13 at the ends.
                s.Ellipse(-0.25f, -0.55f, 0.07f, 0.32f, new Color(240, 180, 190, (int)tint.A));
                s.Ellipse(0.25f, -0.55f, 0.07f, 0.32f, new Color(240, 180, 190, (int)tint.A));
                // The head's top is at y = -0.2 and the ears end at -0.1, so it covers their lower
                // ends.
                s.Circle(0, 0.35f, 0.55f, tint);
                Eyes(s, 0.24f, 0.2f, 0.08f, eye);
                s.Circle(0, 0.5f, 0.07f, new Color(220, 120, 140, (int)tint.A));
                return true;
            case "goat":
            case "sheep":
            case "cow":
                if (kind != "sheep")
                {
                    s.Line(-0.25f, -0.55f, -0.7f, -0.95f, 0.14f, dark);
                    s.Line(0.25f, -0.55f, 0.7f, -0.95f, 0.14f, dark);
                }
                s.Ellipse(-0.7f, -0.2f, 0.26f, 0.12f, tint);
                s.Ellipse(0.7f, -0.2f, 0.26f, 0.12f, tint);
                // Six curls at x = -0.5 to 0.5, spaced by their radius so they overlap into one
                // fringe; the face drawn next covers their lower middle.
                if (kind == "sheep")
                    for (int i = 0; i < 6; i++) s.Circle(-0.5f + i * 0.2f, -0.5f, 0.2f, pale);
                s.Ellipse(0, 0.1f, 0.5f, 0.68f, tint);
                s.Ellipse(0, 0.55f, 0.32f, 0.22f, pale);
                if (kind == "goat") s.Tri(-0.12f, 0.7f, 0.12f, 0.7f, 0, 0.98f, dark);
                // The patch reaches over the right eye's place, so it must come before Eyes.
                if (kind == "cow") s.Ellipse(0.2f, -0.2f, 0.2f, 0.14f, dark);
                Eyes(s, 0.24f, -0.05f, 0.08f, eye);
                return true;
            case "chicken":
                s.Circle(-0.1f, -0.72f, 0.16f, new Color(220, 40, 40, (int)tint.A));
                s.Circle(0.12f, -0.75f, 0.16f, new Color(220, 40, 40, (int)tint.A));
                s.Circle(0, 0, 0.62f, tint);
                s.Tri(-0.2f, 0.1f, 0.2f, 0.1f, 0, 0.5f, new Color(240, 170, 40, (int)tint.A));
                // Starts at y = 0.46, just above the beak's tip at 0.5, and so overlaps it.
                s.Ellipse(0, 0.62f, 0.1f, 0.16f, new Color(220, 40, 40, (int)tint.A));
                Eyes(s, 0.25f, -0.15f, 0.08f, eye);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The distance is measured from the middle line, so 0.3 puts the centres 0.6 apart.
    /// </summary>
    private static void Eyes(Sketch s, float apart, float y, float r, Color c)
    {
        s.Circle(-apart, y, r, c);
        s.Circle(apart, y, r, c);
    }
}

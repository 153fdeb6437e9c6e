using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Game.Ui;

namespace Hornwick.Game.Frontend.Ui;

/// <summary>
/// The game's title art: a goat's silhouette standing on a knoll in front of a low sun,
/// built from rounded rectangles.
/// </summary>
public static class GoatEmblem
{
    public static readonly Vector2 DesignSize = new(300, 260);

    /// <summary>Build the emblem as a child of <paramref name="parent"/>, scaled from its 300×260 design.</summary>
    public static GameObject Build(GameObject parent, string name, Vector2 anchor, Vector2 position, float scale, Color goat, Color sun)
    {
        var root = parent.CreateChild(name);
        UiKit.Place(root, anchor, position, DesignSize * scale);

        void Part(string part, float x, float y, float w, float h, Color color, float corner = 0) =>
            UiKit.Box(root, part, UiAnchor.TopLeft, new Vector2(x, y) * scale, new Vector2(w, h) * scale, color, corner * scale);

        Part("Sun", 60, 6, 190, 190, sun, 95);
        // The ground line under the hooves.
        Part("Ground", 36, 208, 228, 12, goat, 6);
        // Legs first so the body covers their tops.
        Part("LegBackFar", 84, 150, 14, 62, goat, 5);
        Part("LegBack", 102, 150, 16, 64, goat, 5);
        Part("LegFrontFar", 170, 150, 14, 62, goat, 5);
        Part("LegFront", 188, 150, 16, 64, goat, 5);
        Part("Body", 70, 98, 150, 70, goat, 32);
        Part("Tail", 58, 90, 24, 16, goat, 8);
        Part("Neck", 186, 68, 40, 62, goat, 16);
        Part("Head", 196, 48, 62, 42, goat, 18);
        Part("Snout", 236, 64, 36, 28, goat, 12);
        Part("Beard", 238, 86, 13, 26, goat, 6);
        Part("Ear", 180, 56, 28, 12, goat, 6);
        // The horn sweeps up and back from the crown: overlapping beads along a curve, thinning to the tip.
        const int beads = 12;
        for (int i = 0; i < beads; i++)
        {
            float t = i / (beads - 1f), u = 1 - t;
            float x = u * u * 222 + 2 * u * t * 214 + t * t * 170;
            float y = u * u * 52 + 2 * u * t * 0 + t * t * 20;
            float d = 17 - 10 * t;
            Part("Horn" + i, x - d / 2, y - d / 2, d, d, goat, d / 2);
        }
        return root;
    }
}

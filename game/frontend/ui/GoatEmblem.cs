using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;

namespace Hornwick.Game.Frontend.Ui;

/// <summary>
/// The game's title art: a goat's silhouette standing on a knoll in front of a low sun,
/// built from rounded rectangles and the painter's crescent picture for the horns.
/// </summary>
public static class GoatEmblem
{
    public static readonly Vector2 DesignSize = new(300, 260);

    /// <summary>Build the emblem as a child of <paramref name="parent"/>, scaled from its 300×260 design.</summary>
    public static GameObject Build(GameObject parent, string name, Vector2 anchor, Vector2 position, float scale, Color goat, Color sun)
    {
        var root = parent.CreateChild(name);
        MenuKit.Place(root, anchor, position, DesignSize * scale);

        void Part(string part, float x, float y, float w, float h, Color color, float corner = 0, string? picture = null) =>
            MenuKit.Box(root, part, UiAnchor.TopLeft, new Vector2(x, y) * scale, new Vector2(w, h) * scale, color, corner * scale, picture);

        Part("Sun", 60, 10, 190, 190, sun, 95);
        Part("Knoll", 10, 205, 280, 70, goat, 35);
        // Legs first so the body covers their tops.
        Part("LegBackFar", 82, 150, 14, 62, goat, 5);
        Part("LegBack", 100, 150, 16, 64, goat, 5);
        Part("LegFrontFar", 170, 150, 14, 62, goat, 5);
        Part("LegFront", 188, 150, 16, 64, goat, 5);
        Part("Body", 70, 98, 150, 70, goat, 32);
        Part("Tail", 58, 92, 26, 18, goat, 9);
        Part("Neck", 186, 68, 40, 62, goat, 16);
        Part("Head", 196, 48, 62, 42, goat, 18);
        Part("Snout", 236, 64, 36, 28, goat, 12);
        Part("Beard", 236, 86, 14, 26, goat, 6);
        Part("Ear", 184, 56, 26, 12, goat, 6);
        Part("HornBack", 186, 6, 46, 52, goat, picture: "moon");
        Part("Horn", 200, 14, 42, 46, goat, picture: "moon");
        return root;
    }
}
